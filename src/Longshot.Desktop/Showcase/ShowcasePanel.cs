using Longshot.Engine.App;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Input;
using Longshot.Engine.Mathematics;
using Longshot.Engine.Rendering;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;

namespace Longshot.Desktop.Showcase;

/// <summary>
/// What the showcase's controls do: the button plays a click, lights the lamp and counts; the toggle turns the
/// fog on and off; the slider fills the radial gauge; Escape quits.
/// </summary>
public sealed class ShowcasePanel : Behaviour
{
    public const string ClickedLogLine = "Showcase: button clicked";

    public static readonly Color LampOff = new(0.32f, 0.34f, 0.38f);
    public static readonly Color LampOn = new(0.30f, 0.86f, 0.36f);

    private int _clicks;

    public Button? Button { get; set; }
    public AudioSource? ClickSound { get; set; }
    public Image? Lamp { get; set; }
    public Text? ClickLabel { get; set; }
    public Toggle? FogToggle { get; set; }
    public Slider? GaugeSlider { get; set; }
    public Image? Gauge { get; set; }
    public Text? GaugeLabel { get; set; }

    public int Clicks => _clicks;

    protected override void Start()
    {
        Button?.OnClick.AddListener(OnButtonClicked);
        FogToggle?.OnValueChanged.AddListener(on => RenderSettings.Current.Fog = on);
        GaugeSlider?.OnValueChanged.AddListener(ShowGauge);
        if (GaugeSlider is not null) ShowGauge(GaugeSlider.NormalizedValue);
        if (Lamp is not null) Lamp.Color = LampOff;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }

    private void OnButtonClicked()
    {
        _clicks++;
        ClickSound?.PlayOneShot(ClickSound.Clip);
        if (Lamp is not null) Lamp.Color = LampOn;
        if (ClickLabel is not null) ClickLabel.Content = ShowcaseTexts.ClickCount(_clicks);
        Log.Info($"{ClickedLogLine} ({_clicks}).");
    }

    private void ShowGauge(float value)
    {
        if (Gauge is not null) Gauge.FillAmount = value;
        if (GaugeLabel is not null) GaugeLabel.Content = $"{MathF.Round(value * 100f):0}%";
    }
}
