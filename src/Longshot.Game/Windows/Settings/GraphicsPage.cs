/*
 * Steps through the graphics choices and shows where each one stands. Awake ties each button to a
 * step or a toggle that assigns a GraphicsSettings property, whose setter does the saving and
 * applying. The page keeps only references to its controls: Refresh reads the values anew, from
 * the running window or application where the setting calls for it.
 */
using System.Globalization;
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Engine.UI.Controls;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// The graphics page of the settings window. Each button shows the current choice and a click moves it to the
/// next one; the field of view has a slider. Every choice is saved and applied at once.
/// </summary>
public sealed class GraphicsPage : SettingPage
{
    public const string QualityButtonName = "Button_Quality";
    public const string FullscreenButtonName = "Button_Fullscreen";
    public const string WindowSizeButtonName = "Button_WindowSize";
    public const string FrameCapButtonName = "Button_FrameCap";
    public const string FieldOfViewSliderName = "Slider_FieldOfView";
    public const string FieldOfViewTextName = "Text_FieldOfView";
    public const string ShowFpsButtonName = "Button_ShowFps";

    private Text? _quality;
    private Text? _fullscreen;
    private Text? _windowSize;
    private Text? _frameCap;
    private Text? _showFps;
    private Text? _fieldOfViewText;
    private Slider? _fieldOfView;

    protected override void Awake()
    {
        _quality = BindButton(QualityButtonName, NextQuality);
        // Flips the state the window is really in, which can differ from the saved one.
        _fullscreen = BindButton(FullscreenButtonName, () => GraphicsSettings.Fullscreen = !IsFullscreen);
        _windowSize = BindButton(WindowSizeButtonName, NextWindowSize);
        _frameCap = BindButton(FrameCapButtonName, NextFrameCap);
        _showFps = BindButton(ShowFpsButtonName, () => GraphicsSettings.ShowFps = !GraphicsSettings.ShowFps);
        _fieldOfView = Find<Slider>(FieldOfViewSliderName);
        _fieldOfViewText = Find<Text>(FieldOfViewTextName);
        // Without the slider the page still works, as the buttons are already bound by now.
        if (_fieldOfView is null) return;
        _fieldOfView.MinValue = GraphicsSettings.MinimumFieldOfView;
        _fieldOfView.MaxValue = GraphicsSettings.MaximumFieldOfView;
        _fieldOfView.WholeNumbers = true;
        _fieldOfView.OnValueChanged.AddListener(OnFieldOfViewChanged);
    }

    protected override void OnEnable()
    {
        if (_fieldOfView is not null) _fieldOfView.Value = GraphicsSettings.FieldOfView;
        Refresh();
    }

    public void OnFieldOfViewChanged(float degrees)
    {
        // The setter clamps the angle and passes it to the player's camera, so Refresh shows the
        // stored value rather than the raw one.
        GraphicsSettings.FieldOfView = degrees;
        Refresh();
    }

    /// <summary>The level the window runs at now: the saved choice, or the one it started with.</summary>
    private static int QualityLevel => GraphicsSettings.Quality ?? Application.QualityLevel;

    /// <summary>
    /// The saved choice answers only when there is no window to ask.
    /// </summary>
    private static bool IsFullscreen => World.Current.Services.Find<IGameWindow>()?.IsFullscreen ?? GraphicsSettings.Fullscreen;

    /// <summary>
    /// The remainder wraps the last level to the first: with three names, level 2 gives (2 + 1) % 3
    /// = 0.
    /// </summary>
    private void NextQuality() => GraphicsSettings.Quality = (QualityLevel + 1) % AppEnvironment.QualityNames.Count;

    private static void NextFrameCap()
    {
        var caps = GraphicsSettings.FrameCaps;
        // With caps of 30, 60 and 0, a cap of 60 at index 1 moves to 0, uncapped, and from there
        // (2 + 1) % 3 leads back to 30.
        GraphicsSettings.FrameCap = caps[(IndexOf(caps, GraphicsSettings.FrameCap) + 1) % caps.Count];
    }

    private static void NextWindowSize()
    {
        var sizes = GraphicsSettings.OfferedWindowSizes();
        var current = GraphicsSettings.WindowSize ?? (Screen.Width, Screen.Height);
        // A current size that is not offered has index -1, so the click picks entry 0. Assigning a
        // size also saves fullscreen as off.
        GraphicsSettings.WindowSize = sizes[(IndexOf(sizes, current) + 1) % sizes.Count];
    }

    // A value not in the list counts as just before its first entry.
    private static int IndexOf<T>(IReadOnlyList<T> list, T value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(list[i], value)) return i;
        }
        return -1;
    }

    protected override void Refresh()
    {
        Show(_quality, SettingTexts.Of("Setting_Quality_" + AppEnvironment.QualityNames[QualityLevel]));
        Show(_fullscreen, SettingTexts.Of(IsFullscreen ? "Setting_Fullscreen" : "Setting_Windowed"));
        // The plain x belongs to the stored form that TryParseSize splits on; only the shown text
        // gets the multiplication sign.
        Show(_windowSize, GraphicsSettings.FormatSize(GraphicsSettings.WindowSize ?? (Screen.Width, Screen.Height)).Replace('x', '×'));
        int cap = GraphicsSettings.FrameCap;
        Show(_frameCap, cap > 0 ? cap.ToString(CultureInfo.InvariantCulture) : SettingTexts.Of("Setting_Uncapped"));
        Show(_showFps, SettingTexts.OnOff(GraphicsSettings.ShowFps));
        // The cast drops any fraction, so 75.5 shows as 75°.
        Show(_fieldOfViewText, ((int)GraphicsSettings.FieldOfView).ToString(CultureInfo.InvariantCulture) + "°");
    }
}
