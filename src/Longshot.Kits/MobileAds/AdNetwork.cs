using Longshot.Engine.Core;

namespace Longshot.Kits.MobileAds;

/// <summary>
/// The local ad network of one world: answers initialisation and loads after their latency, plays the shown
/// full-screen ad and keeps the banners. Every answer is delivered inside the world's frame, on the main thread.
/// </summary>
public sealed class AdNetwork : WorldSystem
{
    private const string HouseAdapter = "Longshot.Kits.MobileAds.HouseAdapter";
    private const string MediationAdapter = "Longshot.Kits.MobileAds.MediationAdapter";

    private readonly List<PendingAnswer> _pending = [];
    private readonly List<PendingAnswer> _due = [];
    private readonly List<BannerView> _banners = [];
    private int _served;

    public AdNetworkSettings Settings { get; set; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on screen now, or null.</summary>
    public ShownAd? Showing { get; private set; }

    /// <summary>The banners that exist and are not destroyed.</summary>
    public IReadOnlyList<BannerView> Banners => _banners;

    /// <summary>Initialises the network; <paramref name="completion"/> gets each adapter's state.</summary>
    public void Initialize(Action<InitializationStatus> completion) => After(Settings.InitializeSeconds, () =>
    {
        IsInitialized = true;
        var house = Settings.Reachable
            ? new AdapterStatus(AdapterState.Ready, "Serving house ads.")
            : new AdapterStatus(AdapterState.NotReady, "The network cannot be reached.");
        completion(new InitializationStatus(new Dictionary<string, AdapterStatus>
        {
            [HouseAdapter] = house,
            [MediationAdapter] = new(AdapterState.NotReady, "No mediation partner is configured."),
        }));
    });

    /// <summary>Opens the ad inspector; <paramref name="closed"/> gets null when it opened, or the error.</summary>
    public void OpenAdInspector(Action<AdError?> closed) =>
        After(0f, () => closed(Settings.Reachable ? null : AdError.NetworkError));

    /// <summary>Answers one load after the network's latency: a response, an error, or (rarely) neither.</summary>
    internal void Load(Action<ResponseInfo?, AdError?> answer) => After(Settings.Latency, () =>
    {
        if (!Settings.Reachable) answer(null, AdError.NetworkError);
        else if (Settings.AnswersWithNeither) answer(null, null);
        else if (Settings.Mode == AdNetworkMode.NoFill) answer(null, AdError.NoFill);
        else if (Settings.Mode == AdNetworkMode.Fail) answer(null, AdError.InternalError);
        else answer(new ResponseInfo($"local-{++_served}", HouseAdapter), null);
    });

    /// <summary>The house title of the next ad served.</summary>
    internal string NextTitle()
    {
        var titles = Settings.HouseTitles;
        return titles.Count == 0 ? "House Ad" : titles[_served % titles.Count];
    }

    /// <summary>Puts <paramref name="ad"/> on screen, or tells it why it cannot open.</summary>
    internal void Present(FullScreenAd ad, Action<Reward>? onReward)
    {
        if (Showing is not null)
        {
            After(0f, () => ad.RaiseFailedToOpen(AdError.AnotherAdShowing));
            return;
        }
        Showing = new ShownAd(ad, onReward, Settings);
        After(0f, () =>
        {
            ad.RaiseOpened();
            ad.RaiseImpression();
            ad.RaisePaid(new AdValue(Settings.ImpressionValueMicros, Settings.CurrencyCode));
        });
    }

    internal void FailToOpen(FullScreenAd ad) => After(0f, () => ad.RaiseFailedToOpen(AdError.NotReady));

    /// <summary>Closes the shown ad if its close button is offered; true when it closed.</summary>
    public bool CloseShownAd()
    {
        if (Showing is not { CanClose: true } shown) return false;
        Showing = null;
        shown.Ad.RaiseClosed();
        return true;
    }

    /// <summary>The player clicked the shown ad.</summary>
    public void ClickShownAd() => Showing?.Ad.RaiseClicked();

    internal void Add(BannerView banner) => _banners.Add(banner);

    internal void Remove(BannerView banner) => _banners.Remove(banner);

    /// <summary>Runs <paramref name="answer"/> in the frame after <paramref name="seconds"/> of real time.</summary>
    internal void After(float seconds, Action answer) => _pending.Add(new PendingAnswer(seconds, answer));

    protected override void Update()
    {
        float seconds = World.Clock.UnscaledDeltaTime;
        DeliverDueAnswers(seconds);
        PlayShownAd(seconds);
    }

    private void DeliverDueAnswers(float seconds)
    {
        int count = _pending.Count;
        for (int i = 0; i < count; i++) _pending[i].SecondsLeft -= seconds;
        for (int i = count - 1; i >= 0; i--)
        {
            if (_pending[i].SecondsLeft > 0f) continue;
            _due.Add(_pending[i]);
            _pending.RemoveAt(i);
        }
        for (int i = _due.Count - 1; i >= 0; i--) _due[i].Answer();
        _due.Clear();
    }

    private void PlayShownAd(float seconds)
    {
        if (Showing is not { } shown) return;
        shown.Play(seconds);
        if (Settings.ClosesByItself && shown.Played) CloseShownAd();
    }

    private sealed class PendingAnswer(float seconds, Action answer)
    {
        public float SecondsLeft { get; set; } = seconds;

        public Action Answer { get; } = answer;
    }
}
