/*
 * Tests the tabs of the settings window and its graphics and controls pages. The fixture supplies
 * the scenes, and a FakeGameWindow registered as the IGameWindow service records what the pages
 * ask of the window. Tests click buttons by name, then compare the captions with the live state
 * and with the saved settings. Bindings go through KeyBindings.Current, graphics choices through
 * GraphicsSettings.
 */
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Preferences;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Windows;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Tests.Windows.Settings;

public sealed class SettingPagesTests : IDisposable
{
    private readonly SettingsFixture _f = new();
    private readonly FakeGameWindow _window = new();

    /// <summary>
    /// The fake is registered before any scene is loaded, so the pages find it when they look for
    /// the window service.
    /// </summary>
    public SettingPagesTests() => _f.T.World.Services.Set<IGameWindow>(_window);

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The name is also the assertion message, so a failed click says which button was missing or
    /// blocked.
    /// </summary>
    private void Click(string name) => Assert.True(_f.T.Host.Click(name), name);

    /// <summary>
    /// The caption is looked up as a child of the button, because the controls page has many
    /// buttons whose captions share one name.
    /// </summary>
    private static string Caption(string button) => GameObject.Find(button)!.Transform.Find(SettingPage.CaptionName)!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void The_tabs_show_one_page_at_a_time_and_the_window_opens_on_the_first()
    {
        _f.OpenSettings(inBattle: false);
        Assert.True(_f.IsShown(SettingTabs.GeneralPageName));
        Assert.False(_f.IsShown(SettingTabs.GraphicsPageName));

        Click(SettingTabs.ControlsTabName);
        Assert.True(_f.IsShown(SettingTabs.ControlsPageName));
        Assert.False(_f.IsShown(SettingTabs.GeneralPageName));

        Click(SettingTabs.GraphicsTabName);
        Assert.True(_f.IsShown(SettingTabs.GraphicsPageName));
        Assert.False(_f.IsShown(SettingTabs.ControlsPageName));
    }

    [Fact]
    public void Graphics_choices_apply_at_once_and_again_after_a_restart()
    {
        _f.OpenSettings(inBattle: false);
        Click(SettingTabs.GraphicsTabName);

        // Each click moves a choice one step on from its default, so the expected values below
        // depend on those defaults and on the order of the choices. A frame cap of 0 means
        // uncapped.
        Click(GraphicsPage.FrameCapButtonName); // 60 -> uncapped
        Assert.Equal(0, Application.TargetFrameRate);
        Assert.Equal("Uncapped", Caption(GraphicsPage.FrameCapButtonName));
        Click(GraphicsPage.FullscreenButtonName);
        Assert.True(_window.IsFullscreen);
        // Fullscreen is switched on first so that this click can show it being left.
        Click(GraphicsPage.WindowSizeButtonName); // 1334x750 -> 1600x900, which leaves fullscreen
        Assert.Equal((1600, 900), _window.Size);
        Assert.False(_window.IsFullscreen);
        Click(GraphicsPage.QualityButtonName); // medium -> high
        Assert.Equal(2, Application.QualityLevel);
        Click(GraphicsPage.ShowFpsButtonName);
        Assert.True(GameConfig.isShowFps);

        // A restart: the app starts from its defaults, then applies what was saved.
        Application.TargetFrameRate = AppEnvironment.DefaultTargetFrameRate;
        // The live values are put back by hand, so that only ApplySaved can bring the saved
        // choices in again.
        GameConfig.isShowFps = false;
        GraphicsSettings.ApplySaved();
        Assert.Equal(0, Application.TargetFrameRate);
        Assert.True(GameConfig.isShowFps);
        Assert.Equal((1600, 900), GraphicsSettings.WindowSize);
        // Choosing a size must also save that fullscreen is off, or a restart would go back to it.
        Assert.False(GraphicsSettings.Fullscreen);
        Assert.Equal(2, GraphicsSettings.Quality);
    }

    [Theory]
    [InlineData(GraphicsSettings.FrameCapKey, "45", 60)]
    [InlineData(GraphicsSettings.FieldOfViewKey, "500", 90)]
    [InlineData(GraphicsSettings.FieldOfViewKey, "NaN", 60)]
    public void Saved_graphics_values_out_of_range_come_back_sane(string key, string stored, float expected)
    {
        if (key == GraphicsSettings.FrameCapKey) PlayerPrefs.SetInt(key, int.Parse(stored));
        else PlayerPrefs.SetFloat(key, float.Parse(stored, System.Globalization.CultureInfo.InvariantCulture));

        float read = key == GraphicsSettings.FrameCapKey ? GraphicsSettings.FrameCap : GraphicsSettings.FieldOfView;

        Assert.Equal(expected, read);
    }

    [Fact]
    public void A_damaged_window_size_keeps_the_window_as_it_opened()
    {
        // The first text has no numbers at all, while the second has the right form but a negative
        // width. Both read as null, which means no saved size.
        PlayerPrefs.SetString(GraphicsSettings.WindowSizeKey, "wide");
        Assert.Null(GraphicsSettings.WindowSize);
        PlayerPrefs.SetString(GraphicsSettings.WindowSizeKey, "-5x700");
        Assert.Null(GraphicsSettings.WindowSize);
    }

    [Fact]
    public void A_click_on_an_action_then_a_key_rebinds_it_and_a_clash_is_refused_with_a_word()
    {
        _f.OpenSettings(inBattle: false);
        Click(SettingTabs.ControlsTabName);

        // Bind buttons are named by a prefix and the action's name, so this one belongs to Fire.
        // The click makes the page wait, and the next key pressed becomes the binding.
        Click(ControlsPage.BindButtonPrefix + InputAction.Fire);
        _f.Tap(KeyCode.F);
        Assert.Equal(InputBinding.OfKey(KeyCode.F), KeyBindings.Current.Key(InputAction.Fire));
        Assert.Equal("F", Caption(ControlsPage.BindButtonPrefix + InputAction.Fire));

        Click(ControlsPage.BindButtonPrefix + InputAction.Reload);
        // F now belongs to Fire, so Reload keeps R and the message names the holder.
        _f.Tap(KeyCode.F);
        Assert.Equal(InputBinding.OfKey(KeyCode.R), KeyBindings.Current.Key(InputAction.Reload));
        Assert.Equal("Already used by Fire", Page.MessageText);

        // Escape and Enter while waiting are the page's, not the window's.
        Click(ControlsPage.BindButtonPrefix + InputAction.Reload);
        _f.Tap(KeyCode.Escape);
        Assert.True(_f.IsShown(UIType.Setting));
        // Escape ends the wait without binding anything, and WaitingFor is null again.
        Assert.Null(Page.WaitingFor);
        Assert.Equal(InputBinding.OfKey(KeyCode.R), KeyBindings.Current.Key(InputAction.Reload));
        Click(ControlsPage.BindButtonPrefix + InputAction.Reload);
        // Enter, unlike Escape, is an ordinary key here: it is bound to Reload and doesn't act on
        // the window.
        _f.Tap(KeyCode.Return);
        Assert.True(_f.IsShown(UIType.Setting));
        Assert.Equal(InputBinding.OfKey(KeyCode.Return), KeyBindings.Current.Key(InputAction.Reload));

        Click(ControlsPage.ResetButtonName);
        Assert.Equal(InputBinding.OfMouse(MouseButton.Left), KeyBindings.Current.Key(InputAction.Fire));
        // The caption must follow the reset as well, and not only the bindings behind it.
        Assert.Equal("Mouse Left", Caption(ControlsPage.BindButtonPrefix + InputAction.Fire));
    }

    [Fact]
    public void The_device_switch_rebinds_gamepad_buttons_and_the_screenshot_key_reaches_the_window()
    {
        _f.OpenSettings(inBattle: false);
        Click(SettingTabs.ControlsTabName);
        // After this click the same bind buttons set the gamepad bindings in place of the keys.
        Click(ControlsPage.DeviceButtonName);
        Assert.True(Page.BindsGamepad);

        Click(ControlsPage.BindButtonPrefix + InputAction.Grenade);
        _f.T.World.Input.ReportGamepadButton(GamepadButton.North, true);
        _f.T.Frames(1);
        Assert.Equal(PadBinding.OfButton(GamepadButton.North), KeyBindings.Current.Pad(InputAction.Grenade));
        Assert.Equal("North", Caption(ControlsPage.BindButtonPrefix + InputAction.Grenade));

        // The binding is changed directly and not through the page, so the window's key must
        // follow KeyBindings itself.
        KeyBindings.Current.TryBind(InputAction.Screenshot, InputBinding.OfKey(KeyCode.P), out _);
        Assert.Equal(KeyCode.P, _window.ScreenshotKey);
    }

    private static ControlsPage Page => GameObject.Find(SettingTabs.ControlsPageName)!.GetComponent<ControlsPage>()!;
}
