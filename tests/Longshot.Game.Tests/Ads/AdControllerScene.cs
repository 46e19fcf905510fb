using Longshot.Engine.Authoring;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Ads;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Tests.Ads;

/// <summary>
/// A test world with the ad controller over the local network, ids of the test's own and a calendar it moves.
/// </summary>
public sealed class AdControllerScene
{
    public static readonly AdUnitIds Ids = AdUnitIds.Parse("""
        {
          "adUnitBannerId": "banner-high", "adUnitBannerId_Low": "banner-low", "adUnitBannerId_High": "banner-high",
          "adUnitInitializedId": "inter-high", "adUnitInitializedId_Low": "inter-low", "adUnitInitializedId_High": "inter-high",
          "adUnitRewardId": "reward-high", "adUnitRewardId_Low": "reward-low", "adUnitRewardId_High": "reward-high",
          "adUnitOpenId": "open-high", "adUnitOpenId_Low": "open-low", "adUnitOpenId_High": "open-high"
        }
        """, "test ids", null);

    /// <summary>Seconds from the controller's creation until its first loads have been answered.</summary>
    public const float FirstLoadsAnswered = 3.5f;

    public AdControllerScene(AdNetworkMode mode = AdNetworkMode.Fill, bool reachable = true)
    {
        T.World.MakeCurrent();
        Settings.Mode = mode;
        Settings.Reachable = reachable;
        Ads = Build.Object(GoogleMobileAdsDemoScript.ObjectName).With<GoogleMobileAdsDemoScript>(ads =>
        {
            ads.Ids = Ids;
            ads.Clock = Clock;
        }).Create().GetComponent<GoogleMobileAdsDemoScript>()!;
    }

    public TestWorld T { get; } = new();

    public ManualClock Clock { get; } = new();

    public GoogleMobileAdsDemoScript Ads { get; }

    public AdNetwork Network => T.World.GetSystem<AdNetwork>();

    public AdNetworkSettings Settings => Network.Settings;

    /// <summary>The controller's load of each format: banner, interstitial, rewarded, app-open.</summary>
    public AdSlot Slot(int format) => Ads.Slots.ElementAt(format);

    public void Seconds(float seconds) => T.Seconds(seconds);

    /// <summary>The lines logged so far that start with <paramref name="text"/> (after the time and level).</summary>
    public List<string> Lines(string text) =>
        T.LogSink.Lines.Select(l => l.Line[(l.Line.IndexOf("] ", StringComparison.Ordinal) + 2)..])
            .Where(l => l.StartsWith(text, StringComparison.Ordinal)).ToList();

    public bool Logged(LogLevel level, string line) => T.LogSink.Contains(level, "] " + line);

    /// <summary>The app goes to the background and comes back.</summary>
    public void Resume()
    {
        T.World.SetApplicationPaused(true);
        T.World.SetApplicationPaused(false);
    }
}
