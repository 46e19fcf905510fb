using System.Globalization;
using Longshot.Engine.App;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Engine.Randomness;
using Longshot.Engine.Timing;
using Longshot.Game.Core;
using Longshot.Game.Windows.Settings;

namespace Longshot.Game.Shell;

/// <summary>
/// The object made once per run on the splash screen and kept across every scene. On its first frame it
/// loads the text tables, sets the frame rate, names a new player, picks the language, starts the splash
/// load and applies the device rules. It also holds the run-wide flags the screens share, the rating gate,
/// the pause log lines and the optional frame-rate overlay.
/// </summary>
public sealed class LoadingOnces : Behaviour
{
    public const string ChangedSensitivityKey = "IsChangedSensivity";
    public const string LowEnemyNumKey = "IsLowEnemyNum";
    public const string GuestNamePrefix = "Guest";
    public const int GuestNumberMin = 1000;
    public const int GuestNumberMax = 99999;
    public const float FirstRunLowSensitivity = 0.3f;
    public const int LowQualityLevel = 1;

    /// <summary>Battles between two showings of the rating prompt.</summary>
    public const int RatePromptInterval = 3;

    public const string PauseLogLine = "Game Pause 一切停止";
    public const string ResumeLogLine = "Game Enter 一切开始";

    public static LoadingOnces? Instance => World.Current.Services.Find<LoadingOnces>();

    public GameLanguage currentGameLanguage = GameLanguage.English;
    public float screenWidth;
    public float screenHeight;
    public int currentLevel;
    public bool isToNextLevel;
    public bool isRetryCurrentLevel;
    public bool isShowAdsFromSettlement;
    public bool isFirstAppShowHighRecommented;
    public int alreadyPlayTimes_AdHighly;
    public int InGamePlayTimes;
    public int lastShowRatePlane;
    public bool isLocalPlayerRateUs;
    public bool isLogEnabled = true;
    public float fpsMeasuringDelta = 1f;
    public float timePassed;
    public int m_FrameCount;
    public float m_FPS;

    private FpsOverlay? _fpsOverlay;

    /// <summary>The language chosen at start-up; English before that.</summary>
    public static GameLanguage CurrentLanguage => Instance?.currentGameLanguage ?? GameLanguage.English;

    protected override void Awake()
    {
        currentGameLanguage = GameLanguage.English;
        GameObject.World.Services.Set(this);
        Application.LogEnabled = isLogEnabled;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        var resources = ResourceManager.GetInstance();
        resources.LoadWeaponMessageThings();
        resources.LoadTipesMessage();
        Application.TargetFrameRate = GameConfig.targetFrameRate;
        NameNewPlayer();
        ChooseLanguage();
        if (Splash.instance is { } splash) splash.LoadScene();
        ApplyDeviceQuality();
        ApplyFirstRunSensitivity();
        GraphicsSettings.ApplySaved();
    }

    // The counter can be switched on and off from the settings at any time.
    protected override void Update()
    {
        _fpsOverlay?.GameObject.SetActive(GameConfig.isShowFps);
        if (!GameConfig.isShowFps) return;
        _fpsOverlay ??= FpsOverlay.Create(Transform);
        m_FrameCount++;
        timePassed += Time.UnscaledDeltaTime;
        if (timePassed <= fpsMeasuringDelta) return;
        m_FPS = m_FrameCount / timePassed;
        timePassed = 0f;
        m_FrameCount = 0;
        _fpsOverlay?.Show(m_FPS);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            Log.Info(PauseLogLine);
            return;
        }
        Time.TimeScale = 1f;
        Log.Info(ResumeLogLine);
    }

    protected override void OnDestroy()
    {
        GameObject.World.Services.Clear(this);
    }

    /// <summary>
    /// Whether the rating prompt may open now: never once the player rated, and otherwise only when three
    /// battles were played since it was last allowed.
    /// </summary>
    public bool IsCanShowRatePlane()
    {
        isLocalPlayerRateUs = ArchiveData.GetInstance().GetRateUs();
        if (isLocalPlayerRateUs) return false;
        if (InGamePlayTimes < lastShowRatePlane + RatePromptInterval) return false;
        lastShowRatePlane = InGamePlayTimes;
        return true;
    }

    private static void NameNewPlayer()
    {
        var archive = ArchiveData.GetInstance();
        if (!string.IsNullOrEmpty(archive.GetSelfName())) return;
        int number = GameRandom.Range(GuestNumberMin, GuestNumberMax + 1);
        archive.SetSelfName(GuestNamePrefix + number.ToString(CultureInfo.InvariantCulture));
    }

    private void ChooseLanguage()
    {
        var (game, sceneText) = DeviceLanguage.For(Application.SystemLanguage);
        currentGameLanguage = game;
        SceneTextLanguage.Current = sceneText;
    }

    // Every start: newer devices keep fewer enemies alive at once and draw at a lower quality.
    private static void ApplyDeviceQuality()
    {
        if (!AndroidApiLevel.TryReadForQuality(Application.OperatingSystemDescription, out int level)) return;
        if (level < AndroidApiLevel.LowEnemyLevel) return;
        PlayerPrefs.SetInt(LowEnemyNumKey, 1);
        Application.QualityLevel = LowQualityLevel;
    }

    // First run only: the defaults that suit the device, which the player may change afterwards.
    private static void ApplyFirstRunSensitivity()
    {
        if (PlayerPrefs.GetInt(ChangedSensitivityKey, 0) != 0) return;
        PlayerPrefs.SetInt(ChangedSensitivityKey, 1);
        if (!AndroidApiLevel.TryRead(Application.OperatingSystemDescription, out int level)) return;
        var archive = ArchiveData.GetInstance();
        if (level <= AndroidApiLevel.LowSensitivityLevel) archive.SetSensivityValue(FirstRunLowSensitivity);
        else if (level >= AndroidApiLevel.HighAIQualityLevel) archive.SetIsUseHighAIQuality(true);
    }
}
