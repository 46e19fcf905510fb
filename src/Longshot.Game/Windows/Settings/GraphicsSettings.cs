using System.Globalization;
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Longshot.Kits.FirstPerson;

namespace Longshot.Game.Windows.Settings;

/// <summary>
/// The player's graphics choices, kept in the preference store: quality level, fullscreen, window size,
/// frame-rate cap, field of view and the frame-rate counter. Each setter saves and applies at once; the host
/// applies the saved window and quality when it opens the window, <see cref="ApplySaved"/> the rest at start.
/// </summary>
public static class GraphicsSettings
{
    public const string QualityKey = "Desk_Quality";
    public const string FullscreenKey = "Desk_Fullscreen";
    public const string WindowSizeKey = "Desk_WindowSize";
    public const string FrameCapKey = "Desk_FrameCap";
    public const string FieldOfViewKey = "Desk_FieldOfView";
    public const string ShowFpsKey = "Desk_ShowFps";

    /// <summary>Frames per second to choose from; 0 is uncapped.</summary>
    public static readonly IReadOnlyList<int> FrameCaps = new[] { 30, 60, 0 };

    /// <summary>Window sizes offered beside the desktop's own.</summary>
    public static readonly IReadOnlyList<(int Width, int Height)> CommonWindowSizes =
        new[] { (1280, 720), (1334, 750), (1600, 900), (1920, 1080) };

    public const float DefaultFieldOfView = 60f;
    public const float MinimumFieldOfView = 50f;
    public const float MaximumFieldOfView = 90f;

    private const int NotChosen = -1;

    /// <summary>The chosen quality level, or null while the player has chosen none.</summary>
    public static int? Quality
    {
        get => PlayerPrefs.GetInt(QualityKey, NotChosen) is var level && level >= 0 && level < AppEnvironment.QualityNames.Count
            ? level : null;
        set
        {
            PlayerPrefs.SetInt(QualityKey, value ?? NotChosen);
            if (value is { } level) Application.QualityLevel = level;
        }
    }

    public static bool Fullscreen
    {
        get => PlayerPrefs.GetInt(FullscreenKey, 0) != 0;
        set
        {
            PlayerPrefs.SetInt(FullscreenKey, value ? 1 : 0);
            Window?.SetFullscreen(value);
        }
    }

    /// <summary>The chosen window size, or null to keep the size the window opened with.</summary>
    public static (int Width, int Height)? WindowSize
    {
        get => TryParseSize(PlayerPrefs.GetString(WindowSizeKey), out var size) ? size : null;
        set
        {
            PlayerPrefs.SetString(WindowSizeKey, value is { } size ? FormatSize(size) : "");
            if (value is not { } chosen) return;
            PlayerPrefs.SetInt(FullscreenKey, 0);
            Window?.SetWindowSize(chosen.Width, chosen.Height);
        }
    }

    public static int FrameCap
    {
        get => PlayerPrefs.GetInt(FrameCapKey, GameConfig.targetFrameRate) is var cap && FrameCaps.Contains(cap)
            ? cap : GameConfig.targetFrameRate;
        set
        {
            PlayerPrefs.SetInt(FrameCapKey, FrameCaps.Contains(value) ? value : GameConfig.targetFrameRate);
            Application.TargetFrameRate = FrameCap;
        }
    }

    public static float FieldOfView
    {
        get => ClampFieldOfView(PlayerPrefs.GetFloat(FieldOfViewKey, DefaultFieldOfView));
        set
        {
            PlayerPrefs.SetFloat(FieldOfViewKey, ClampFieldOfView(value));
            ApplyFieldOfView();
        }
    }

    public static bool ShowFps
    {
        get => PlayerPrefs.GetInt(ShowFpsKey, 0) != 0;
        set
        {
            PlayerPrefs.SetInt(ShowFpsKey, value ? 1 : 0);
            GameConfig.isShowFps = value;
        }
    }

    /// <summary>The sizes to offer: the common ones that fit the desktop, then the desktop's own.</summary>
    public static IReadOnlyList<(int Width, int Height)> OfferedWindowSizes()
    {
        var sizes = new List<(int Width, int Height)>();
        var desktop = Window?.DesktopSize;
        foreach (var size in CommonWindowSizes)
        {
            if (desktop is not { } d || size.Width <= d.Width && size.Height <= d.Height) sizes.Add(size);
        }
        if (desktop is { } own && own.Width > 0 && own.Height > 0 && !sizes.Contains(own)) sizes.Add(own);
        return sizes;
    }

    /// <summary>The frame cap, the counter and the saved screenshot key: what the game applies as it starts.</summary>
    public static void ApplySaved()
    {
        Application.TargetFrameRate = FrameCap;
        if (ShowFps) GameConfig.isShowFps = true;
        KeyBindings.Current.ApplyScreenshotKey();
    }

    /// <summary>Gives the player's camera the chosen field of view (the zoom of a scope still narrows it).</summary>
    public static void ApplyFieldOfView()
    {
        var zoom = GameObject.Find(GameManager.PlayerName)?.GetComponentInChildren<ZoomController>(includeInactive: true);
        if (zoom is not null) zoom.DefaultFieldOfView = FieldOfView;
    }

    public static string FormatSize((int Width, int Height) size) =>
        string.Create(CultureInfo.InvariantCulture, $"{size.Width}x{size.Height}");

    public static bool TryParseSize(string? text, out (int Width, int Height) size)
    {
        size = default;
        var parts = text?.Split('x');
        if (parts is not { Length: 2 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            || width <= 0 || height <= 0)
        {
            if (!string.IsNullOrEmpty(text)) Log.Warning($"window size \"{text}\" cannot be read; the window keeps its size");
            return false;
        }
        size = (width, height);
        return true;
    }

    private static IGameWindow? Window => World.Current.Services.Find<IGameWindow>();

    private static float ClampFieldOfView(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, MinimumFieldOfView, MaximumFieldOfView) : DefaultFieldOfView;
}
