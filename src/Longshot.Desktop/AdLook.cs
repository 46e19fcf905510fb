using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.Diagnostics;
using Longshot.Game.Ads;
using Longshot.Game.Core;
using Longshot.Game.Shell;
using Longshot.Game.Windows;

namespace Longshot.Desktop;

/// <summary>
/// <c>--show-ad</c>: shows one ad as soon as the ad controller has it, for a look at the house ads and for the
/// window tests. The banner is seen where the game shows it: under the loading window, here over a reload of
/// the lobby.
/// </summary>
public sealed class AdLook : Behaviour
{
    public const string Rewarded = "rewarded";
    public const string Interstitial = "interstitial";
    public const string Banner = "banner";

    public static readonly string[] Formats = [Rewarded, Interstitial, Banner];

    public const string RewardAnswerLine = "--show-ad: the rewarded video answered ";

    private string _format = Rewarded;
    private bool _shown;

    public static void Create(string format) =>
        DontDestroyOnLoad(Build.Object("AdLook").With<AdLook>(look => look._format = format).Create());

    protected override void Update()
    {
        if (_shown || GoogleMobileAdsDemoScript.instance is not { } ads) return;
        _shown = _format switch
        {
            Rewarded => ads.IsRewardLoaded() && Show(() => ads.ShowRewardAd(earned => Log.Info(RewardAnswerLine + earned + "."))),
            Interstitial => ads._interstitialAd?.CanShowAd() == true && Show(() => ads.ShowInterstitial(null)),
            _ => ads.IsBannerLoaded && UIMainController.instance is { } windows && Show(() => ReloadLobbyBehindLoadingWindow(windows)),
        };
    }

    private static bool Show(Action show)
    {
        show();
        return true;
    }

    private void ReloadLobbyBehindLoadingWindow(UIMainController windows)
    {
        windows.Push(UIType.Loading);
        if (UIWindowManager.GetInstance().FindWindow(UIType.Loading) is LoadingGame loading)
            StartCoroutine(loading.LoadScene(LoadingScenesManager.GetInstance.s_StartScene));
    }
}
