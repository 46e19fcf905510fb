/*
 * Checks the three places that promote other games: the featured pop-up, the more-games grid and
 * the splash button. Each test builds its screen from a template on top of a started promotion
 * service and runs a frame or two before reading it. Packages are marked as installed through the
 * fixture's file, and store visits are read from the recording opener, so no browser is involved.
 */
using Longshot.Engine.Authoring;
using Longshot.Engine.Core;
using Longshot.Engine.UI;
using Longshot.Game.Content.Templates;
using Longshot.Game.Core;
using Longshot.Game.Platform;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Tests.Promotion;

public sealed class PromotionScreensTests : IDisposable
{
    private readonly PromotionFixture _f = new();

    public PromotionScreensTests()
    {
        AdPlacement.Current = new FakeAds();
        _f.StartService();
    }

    public void Dispose() => _f.Dispose();

    private AdHighlyRecommented PopUp()
    {
        var popUp = AdHighlyRecommentedTemplate.Create().Create().GetComponent<AdHighlyRecommented>()!;
        _f.T.Frames(1);
        return popUp;
    }

    /// <summary>
    /// The play count matters only while noCheck is false: one battle is too few and two are
    /// enough, but with noCheck even zero battles show the pop-up.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(0, true, true)]
    public void ThePopUpWaitsForTwoBattlesUnlessToldNotToCount(int plays, bool noCheck, bool shown)
    {
        _f.Once.alreadyPlayTimes_AdHighly = plays;
        var popUp = PopUp();

        popUp.CheckIsShowAdHighlyRecommented(noCheck);

        Assert.Equal(shown, popUp.IsShown);
        if (shown) Assert.Same(popUp.Shown!.highlyGameIconTexture, GameUtility.FindDeepChild<RawImage>(popUp.Transform, AdHighlyRecommented.AppImageName)!.Texture);
    }

    [Fact]
    public void WithEveryFeaturedGameInstalledThePopUpStaysHidden()
    {
        // Written after the service has started, so the pop-up stays hidden only if installed
        // packages are looked up later than that.
        _f.Install(_f.Manager!._highlyPromotionGameList.Select(e => e.GamePackageId).ToArray());
        var popUp = PopUp();

        popUp.CheckIsShowAdHighlyRecommented(true);

        Assert.False(popUp.IsShown);
    }

    [Fact]
    public void DownloadHidesThePopUpAndOpensTheStoreWithTheCampaign()
    {
        var popUp = PopUp();
        popUp.CheckIsShowAdHighlyRecommented(true);
        // Taken before the click, so the expected address does not depend on what Shown holds once
        // the pop-up is hidden.
        var package = popUp.Shown!.GamePackageId;

        popUp.OnClickOpenBtn();

        Assert.False(popUp.IsShown);
        // The campaign is a single referrer parameter, so its inner = and & must be escaped as %3D
        // and %26; unescaped, utm_medium and utm_campaign would become parameters of the store
        // page itself.
        Assert.Equal($"https://play.google.com/store/apps/details?id={package}"
            + "&referrer=utm_source%3Dcom.longshot.sniper%26utm_medium%3DHighly%26utm_campaign%3Dcom.longshot.sniper", Assert.Single(_f.Opened.Urls));
    }

    [Fact]
    public void TheMoreGamesGridShowsEveryOtherGameHeaviestFirst()
    {
        _f.Install("com.harborowl.deepreef");
        var window = MoreGameTemplate.Create().Instantiate().GetComponent<MoreGamePlane>()!;
        _f.T.Frames(1);

        var weights = window.Items.Select(i => i.Info!.showWeight).ToList();
        // Seven common games less the installed one.
        Assert.Equal(6, window.Items.Count);
        // Only weights are compared, so games of equal weight may stand in any order.
        Assert.Equal(weights.OrderByDescending(w => w), weights);
        Assert.DoesNotContain(window.Items, i => i.Info!.GamePackageId == "com.harborowl.deepreef");

        window.Items[0].OnClickInstall();
        Assert.Equal("https://play.google.com/store/apps/details?id=" + window.Items[0].Info!.GamePackageId, Assert.Single(_f.Opened.Urls));
    }

    [Fact]
    public void TheSplashButtonNeverPromotesAnInstalledGame()
    {
        // Installed before the button is created, so that its first pick already has to pass over
        // both packages.
        _f.Install("com.harborowl.frostline", "com.harborowl.deepreef");
        var item = SplashPromotionTemplate.Create().Create().GetComponent<Ad_SplashLoadingPromotionItem>()!;
        _f.T.Frames(2);

        Assert.Equal("com.harborowl.skyhook", item.Picked?.highPromotionGameId);
        Assert.NotNull(item.GetComponent<Image>()!.Sprite);
    }
}
