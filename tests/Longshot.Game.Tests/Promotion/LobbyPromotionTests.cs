/*
 * Checks, through the real Start scene, when the lobby opens its featured-game pop-up and what its
 * map chooser promotes. The constructor puts fake ads in the static AdPlacement.Current, registers
 * sounds and the scene, and starts the promotion service. Each test then sets flags on the
 * fixture's LoadingOnces object if it needs them, and only afterwards opens the lobby, which acts
 * on them within its first 0.3 seconds.
 */
using Longshot.Engine.Diagnostics;
using Longshot.Game.Content;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Platform;
using Longshot.Game.Windows.Lobby;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Tests.Promotion;

public sealed class LobbyPromotionTests : IDisposable
{
    private readonly PromotionFixture _f = new();
    private readonly FakeAds _ads = new() { InterstitialReady = true };

    public LobbyPromotionTests()
    {
        AdPlacement.Current = _ads;
        GameSounds.Register(_f.T.World.Resources);
        _f.T.World.Scenes.Register(StartScene.Name, StartScene.Create);
        _f.StartService();
    }

    public void Dispose() => _f.Dispose();

    private MapChoosePlane OpenLobby()
    {
        _f.T.World.Scenes.LoadSceneNow(StartScene.Name);
        _f.T.Seconds(0.3f);
        return MapChoosePlane.Instance!;
    }

    [Fact]
    public void TheFirstLobbyAfterStartShowsThePopUpOnceWhenTheDataAsksForIt()
    {
        // Set after the service has started, because loading the featured text writes this flag
        // too; the lobby must clear it again, so the pop-up comes once.
        _f.Once.isFirstAppShowHighRecommented = true;
        var lobby = OpenLobby();

        Assert.True(lobby.adHighlyRecommentedPlane!.IsShown);
        Assert.False(_f.Once.isFirstAppShowHighRecommented);
        Assert.Empty(_f.T.Lines(LogLevel.Error));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void BackFromABattleThePopUpFollowsTheInterstitialAndThePlayCount(int plays, bool shown)
    {
        _f.Once.isShowAdsFromSettlement = true;
        _f.Once.alreadyPlayTimes_AdHighly = plays;
        var lobby = OpenLobby();

        // Holds for both rows: with one play the interstitial is still requested exactly once, so
        // the play count gates only the pop-up.
        Assert.Equal(["interstitial"], _ads.Calls.Where(c => c == "interstitial"));
        Assert.Equal(shown, lobby.adHighlyRecommentedPlane!.IsShown);
    }

    [Fact]
    public void TheChooserFeaturesAGameThatOpensItsStorePage()
    {
        var chooser = OpenLobby().MapLevelScr!;
        MapChoosePlane.Instance!.ShowMapChoosePlane();
        _f.T.Seconds(0.2f);

        Assert.True(chooser.IsFeaturedSlotShown);
        chooser.OnClickOpenBtn();
        Assert.Equal("https://play.google.com/store/apps/details?id=" + chooser.FeaturedGame!.GamePackageId, Assert.Single(_f.Opened.Urls));
    }
}
