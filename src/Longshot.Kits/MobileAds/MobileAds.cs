using Longshot.Engine.Core;

namespace Longshot.Kits.MobileAds;

/// <summary>The current world's ad network, in the shape of a mobile ad SDK's entry point.</summary>
public static class MobileAds
{
    public static AdNetwork Network => World.Current.GetSystem<AdNetwork>();

    public static AdNetworkSettings Settings => Network.Settings;

    /// <summary>Whether the device reaches the network now.</summary>
    public static bool IsReachable => Network.Settings.Reachable;

    public static void Initialize(Action<InitializationStatus> completion) => Network.Initialize(completion);

    public static void OpenAdInspector(Action<AdError?> closed) => Network.OpenAdInspector(closed);
}
