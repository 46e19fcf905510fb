using System.Collections;
using System.Globalization;
using Longshot.Engine.App;
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Scheduling;
using Longshot.Game.Platform;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Ads;

/// <summary>
/// The one place that talks to the ad network, kept for the whole run. Two seconds after it starts it
/// initialises the network and keeps a banner, an interstitial, a rewarded video and an app-open ad loaded;
/// the screens show them through <see cref="IAdPlacement"/>. When the app comes back to the foreground it
/// shows the app-open ad, except just after a rewarded video.
/// </summary>
public sealed class GoogleMobileAdsDemoScript : Behaviour, IAdPlacement
{
    public const string ObjectName = "GoogleMobileAdsDemoScript";
    public const float StartDelaySeconds = 2f;

    /// <summary>How long after a rewarded video a return to the app shows no app-open ad.</summary>
    public const float AppOpenCooldownSeconds = 8f;

    /// <summary>Lifetime of a loaded app-open ad.</summary>
    public static readonly TimeSpan TIMEOUT = TimeSpan.FromHours(4);

    public const string InitializingLine = "Google Mobile Ads Initializing.";
    public const string InitializedLine = "Google Mobile Ads initialization complete.";
    public const string InspectorOpeningLine = "Opening Ad inspector.";
    public const string InspectorFailedLine = "Ad inspector failed to open with error: ";
    public const string InspectorOpenedLine = "Ad inspector opened successfully.";

    public static GoogleMobileAdsDemoScript? instance => World.Current.Services.Find<GoogleMobileAdsDemoScript>();

    public bool _isInitialized;
    public DateTime _expireTime;
    public bool isShowedRewardvideoAds;
    public bool isStartingTimingAds;

    private BannerSlot? _banner;
    private FullScreenAdSlot<InterstitialAd>? _interstitial;
    private FullScreenAdSlot<RewardedAd>? _rewarded;
    private FullScreenAdSlot<AppOpenAd>? _appOpen;
    private ScheduledCall? _cooldown;

    /// <summary>The ad-unit ids; read from the game's settings when it starts unless given before.</summary>
    public AdUnitIds? Ids { get; set; }

    /// <summary>The calendar that app-open ads age by.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    public BannerView? _bannerView => _banner?.View;

    public InterstitialAd? _interstitialAd => _interstitial?.Ad;

    public RewardedAd? _rewardedAd => _rewarded?.Ad;

    public AppOpenAd? _appOpenAd => _appOpen?.Ad;

    public bool IsBannerLoaded => _banner?.IsLoaded ?? false;

    /// <summary>The loads of each format, in the order they start.</summary>
    public IEnumerable<AdSlot> Slots => new AdSlot?[] { _banner, _interstitial, _rewarded, _appOpen }.OfType<AdSlot>();

    /// <summary>Makes the run's ad controller unless there is one.</summary>
    public static void CreateOnce()
    {
        if (instance is null) Build.Object(ObjectName).With<GoogleMobileAdsDemoScript>().Create();
    }

    protected override void Awake()
    {
        if (instance is { } other && !ReferenceEquals(other, this))
        {
            Log.Warning($"A second ad controller '{GameObject.Name}' is removed; the first one serves the run.");
            Destroy(GameObject);
            return;
        }
        var services = GameObject.World.Services;
        services.Set(this);
        services.Set<IAdPlacement>(this);
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start() => StartCoroutine(StartUp());

    protected override void OnDestroy()
    {
        var services = GameObject.World.Services;
        services.Clear(this);
        services.Clear<IAdPlacement>(this);
        foreach (var slot in Slots) slot.Destroy();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && _isInitialized) ShowAd();
    }

    private IEnumerator StartUp()
    {
        var ids = Ids ??= AdUnitIds.Load(Application.PersistentDataPath);
        _banner = new BannerSlot(this, ids.Banner);
        _interstitial = new FullScreenAdSlot<InterstitialAd>(this, AdLogTexts.Interstitial, ids.Interstitial,
            static (id, done) => InterstitialAd.Load(id, new AdRequest(), done));
        _rewarded = new FullScreenAdSlot<RewardedAd>(this, AdLogTexts.Rewarded, ids.Rewarded,
            static (id, done) => RewardedAd.Load(id, new AdRequest(), done));
        _appOpen = new FullScreenAdSlot<AppOpenAd>(this, AdLogTexts.AppOpen, ids.AppOpen,
            static (id, done) => AppOpenAd.Load(id, AdOrientation.Landscape, new AdRequest(), done));
        _appOpen.AdLoaded += () => _expireTime = Now + TIMEOUT;
        yield return new WaitForSecondsRealtime(StartDelaySeconds);
        Log.Info(InitializingLine);
        MobileAds.Initialize(Initialized);
    }

    private void Initialized(InitializationStatus status)
    {
        foreach (var (name, adapter) in status.AdapterStatusMap)
            Log.Info("Adapter: " + name + (adapter.State == AdapterState.Ready ? " is initialized." : " not ready."));
        Log.Info(InitializedLine);
        _isInitialized = true;
        foreach (var slot in Slots) slot.Load();
    }

    private DateTime Now => Clock.GetUtcNow().UtcDateTime;

    // ---- what the screens call ----

    public void ShowBanner() => _banner?.Show();

    public void HideBanner() => _banner?.Hide();

    public bool IsRewardLoaded() => _rewarded?.IsReady ?? false;

    public void ShowInterstitial(Action? callBack)
    {
        if (_interstitial is null)
        {
            Log.Error(AdLogTexts.Interstitial.NotReady);
            return;
        }
        _interstitial.TryShow(ad =>
        {
            callBack?.Invoke();
            ad.Show();
        });
    }

    /// <summary>
    /// Shows a rewarded video: <paramref name="CallBack"/> gets true once its reward is earned, false at once
    /// when none can be shown, and nothing when the player closes it early.
    /// </summary>
    public void ShowRewardAd(Action<bool> CallBack)
    {
        bool shown = _rewarded is not null && _rewarded.TryShow(ad =>
        {
            isStartingTimingAds = false;
            isShowedRewardvideoAds = true;
            _cooldown?.Cancel();
            _cooldown = null;
            ad.Show(reward =>
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, AdLogTexts.RewardGranted, reward.Amount, reward.Type));
                CallBack(true);
            });
        });
        if (shown) return;
        if (_rewarded is null) Log.Error(AdLogTexts.Rewarded.NotReady);
        CallBack(false);
    }

    /// <summary>Opens the network's ad inspector, a diagnostic tool no screen offers.</summary>
    public void OpenAdInspector()
    {
        Log.Error(InspectorOpeningLine);
        MobileAds.OpenAdInspector(error => Log.Error(error is null ? InspectorOpenedLine : InspectorFailedLine + error));
    }

    // ---- the app-open ad, on every return to the foreground ----

    /// <summary>Shows the app-open ad unless a rewarded video was shown lately; it must be loaded and not too old.</summary>
    public void ShowAd()
    {
        if (isShowedRewardvideoAds)
        {
            StartCooldown();
            return;
        }
        if (_appOpen is not { IsReady: true } || Now >= _expireTime)
        {
            Log.Error(AdLogTexts.AppOpen.NotReady);
            return;
        }
        _appOpen.TryShow(static ad => ad.Show());
    }

    private void StartCooldown()
    {
        if (isStartingTimingAds) return;
        isStartingTimingAds = true;
        _cooldown = World.Scheduler.Delay(AppOpenCooldownSeconds, () =>
        {
            _cooldown = null;
            isStartingTimingAds = false;
            isShowedRewardvideoAds = false;
        }, realtime: true, owner: this);
    }
}
