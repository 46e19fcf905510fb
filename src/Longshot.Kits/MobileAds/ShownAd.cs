namespace Longshot.Kits.MobileAds;

/// <summary>A full-screen ad on screen: how long it has played, its close button, and its reward once earned.</summary>
public sealed class ShownAd
{
    private readonly Action<Reward>? _onReward;
    private readonly Reward _reward;

    internal ShownAd(FullScreenAd ad, Action<Reward>? onReward, AdNetworkSettings settings)
    {
        Ad = ad;
        _onReward = onReward;
        _reward = settings.Reward;
        Duration = ad.Format == AdFormat.Rewarded ? settings.RewardAfterSeconds : settings.CloseAfterSeconds;
    }

    public FullScreenAd Ad { get; }

    /// <summary>Seconds the ad plays: the rewarded video until its reward, the others until their close button.</summary>
    public float Duration { get; }

    public float Elapsed { get; private set; }

    public bool Played => Elapsed >= Duration;

    public float SecondsLeft => Math.Max(0f, Duration - Elapsed);

    public bool RewardGranted { get; private set; }

    /// <summary>A rewarded video may be closed at any time (forfeiting its reward); the others once played.</summary>
    public bool CanClose => Ad.Format == AdFormat.Rewarded || Played;

    internal void Play(float seconds)
    {
        Elapsed += seconds;
        if (!Played || RewardGranted || Ad.Format != AdFormat.Rewarded) return;
        RewardGranted = true;
        _onReward?.Invoke(_reward);
    }
}
