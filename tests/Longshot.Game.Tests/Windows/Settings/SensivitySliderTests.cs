/*
 * Tests the sensitivity slider of the settings window. Moving the slider has three results, each
 * checked apart: an event on the bus, a text and a value in the archive. The constructor
 * subscribes before any window opens, so _raised also collects the event that opening causes.
 */
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Tests.Windows.Settings;

public sealed class SensivitySliderTests : IDisposable
{
    private readonly SettingsFixture _f = new();
    private readonly List<float> _raised = new();

    public SensivitySliderTests() =>
        _f.Bus.AddEventListener<float>(EventStringEnum.OnSensitivityValueChanged, _raised.Add);

    public void Dispose() => _f.Dispose();

    private static Slider Slider => GameObject.Find(SettingTemplate.SliderName)!.GetComponent<Slider>()!;

    private static string Shown => GameObject.Find(SensivitySlider.ValueTextName)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// The three results differ at the low end: 0.01 raises the floor of 0.05, shows "1" and is
    /// saved as 0.01. In the middle, 0.237 is 23.7 hundredths and shows "23", cut and not rounded.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0.05f, "1")]
    [InlineData(0.05f, 0.05f, "5")]
    [InlineData(0.237f, 0.237f, "23")]
    [InlineData(0.999f, 0.999f, "99")]
    [InlineData(0f, 0.05f, "0")]
    public void A_move_raises_at_least_the_floor_shows_hundredths_cut_toward_zero_and_saves_the_value_as_it_is(
        float moved, float raised, string shown)
    {
        _f.OpenSettings(inBattle: true);
        // Opening the window can raise an event for the saved value, so the list is emptied to
        // leave just the move.
        _raised.Clear();

        Slider.Value = moved;

        Assert.Equal(new[] { raised }, _raised);
        Assert.Equal(shown, Shown);
        Assert.Equal(moved, ArchiveData.GetInstance().GetSensivityValue());
    }

    [Fact]
    public void Opening_the_window_puts_the_saved_sensitivity_on_the_slider_and_its_text()
    {
        ArchiveData.GetInstance().SetSensivityValue(0.45f);

        _f.OpenSettings(inBattle: false);

        Assert.Equal(0.45f, Slider.Value);
        Assert.Equal("45", Shown);
        Assert.Equal(new[] { 0.45f }, _raised);

        // The same value again changes nothing, yet the text still shows it.
        UIMainController.instance!.Pop();
        UIMainController.instance.Push(UIType.Setting);
        Assert.Equal("45", Shown);
        // Putting an unchanged value on the slider raises no second event, so the text can't
        // depend on that event alone.
        Assert.Single(_raised);
    }
}
