using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// The look-sensitivity slider of the settings window: shows the saved value, and on every change tells the
/// battle, shows the value in hundredths and saves it.
/// </summary>
public sealed class SensivitySlider : Behaviour
{
    public const string ValueTextName = "Text_SetValue";

    /// <summary>The least sensitivity the battle is given; lower slider values are still saved as they are.</summary>
    public const float LowestAppliedSensitivity = 0.05f;

    private Slider? _sliderSensivity;
    private Text? _textSensitivity;

    public Slider? SliderSensivity => _sliderSensivity;

    protected override void Awake()
    {
        _sliderSensivity = GetComponent<Slider>();
        _textSensitivity = GameUtility.FindDeepChild<Text>(Transform, ValueTextName);
        _sliderSensivity?.OnValueChanged.AddListener(OnSliderValueChanged);
    }

    protected override void OnEnable()
    {
        if (_sliderSensivity is null) return;
        float saved = ArchiveData.GetInstance().GetSensivityValue();
        _sliderSensivity.Value = saved;
        // A saved value equal to the slider's raises no change, but the text must still show it.
        ShowValue(_sliderSensivity.Value);
    }

    public void OnSliderValueChanged(float value)
    {
        EventDispatcher.GetInstance().GetEventManagerInstance.TriggerEvent(EventStringEnum.OnSensitivityValueChanged,
            MathF.Max(value, LowestAppliedSensitivity));
        ShowValue(value);
        ArchiveData.GetInstance().SetSensivityValue(value);
    }

    /// <summary>The slider's value in hundredths, cut toward zero: 0.237 shows "23".</summary>
    public static string ValueText(float value) => ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture);

    private void ShowValue(float value)
    {
        if (_textSensitivity is not null) _textSensitivity.Content = ValueText(value);
    }
}
