using System.Globalization;
using Longshot.Engine.UI;
using Longshot.Game.Core;
using Longshot.Game.Content.Templates;
using Longshot.Game.Windows.Shop;

namespace Longshot.Game.Tests.Windows.Shop;

public sealed class AssetCoinTests
{
    [Theory]
    [InlineData(1000, 30, -1, 30)] // a small payment steps down a coin a frame
    [InlineData(1000, 120, -2, 60)]
    [InlineData(0, -1000, 20, 50)] // a reward of 1000 rises by 20 a frame
    public void The_counter_counts_to_each_new_balance_a_step_a_frame(int start, int paid, int step, int frames)
    {
        using var f = new ShopFixture(start);
        f.Archive.UseMoney(paid, true);
        // The first step shows at once, each further one a frame later.
        var shown = new List<int> { Shown(f) };
        for (int i = 1; i < frames + 3; i++)
        {
            f.Lobby.T.Frames(1);
            shown.Add(Shown(f));
        }

        Assert.Equal(start + step, shown[0]);
        Assert.Equal(start - paid, shown[frames - 1]);
        Assert.Equal(start - paid - step, shown[frames - 2]);
        Assert.All(shown.Skip(frames), value => Assert.Equal(start - paid, value));
    }

    private static int Shown(ShopFixture f)
    {
        var bar = GameUtility.FindDeepChild(f.Lobby.Lobby.Transform, LobbyTemplate.CoinsName)!;
        var text = GameUtility.FindDeepChild<Text>(bar, AssetCoin.NumTextName)!.Content;
        return int.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }
}
