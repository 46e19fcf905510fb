/*
 * Checks the weighted random choice behind the promotion screens by drawing many times and
 * counting the indexes. AdHighlyRecommented.GetShowIndex considers the first eight games and can
 * return -1 for none, while WeightedPick.Index has no such limit.
 */
using Longshot.Engine.Randomness;
using Longshot.Game.Promotion;
using Longshot.Game.Windows.Promotion;

namespace Longshot.Game.Tests.Promotion;

public sealed class WeightedPickTests
{
    private readonly TestWorld _t = new();

    private static List<PromotionGameInfo> Games(params int[] weights) =>
        weights.Select(w => (PromotionGameInfo)new HighlyPromotionGameInfo { showWeight = w }).ToList();

    /// <summary>
    /// The world is made current before seeding, and the fixed seed makes the counts repeatable. An
    /// index that was never drawn has no key, hence the ContainsKey checks.
    /// </summary>
    private Dictionary<int, int> Draws(List<PromotionGameInfo> games, int draws = 4000)
    {
        _t.World.MakeCurrent();
        GameRandom.Seed(7);
        return Enumerable.Range(0, draws).Select(_ => AdHighlyRecommented.GetShowIndex(games))
            .GroupBy(i => i).ToDictionary(g => g.Key, g => g.Count());
    }

    [Fact]
    public void WeightsOneOneTwoGiveTheThirdHalfOfThePicks()
    {
        var counts = Draws(Games(1, 1, 2));
        // The weights sum to 4, so 4000 draws should give 4000 * 2 / 4 = 2000 here and 1000 for
        // each of the others.
        Assert.InRange(counts[2], 1850, 2150);
        Assert.InRange(counts[0], 850, 1150);
        Assert.InRange(counts[1], 850, 1150);
        Assert.False(counts.ContainsKey(-1));
    }

    [Fact]
    public void OnlyTheFirstEightTakePartAndTheRestOfTheSumReachesNone()
    {
        // Nine games; the ninth holds half the weight, so about half the draws reach no game of the first eight.
        var counts = Draws(Games(1, 1, 1, 1, 1, 1, 1, 1, 8));
        // The sum is 16 with 8 out of reach, so about 4000 * 8 / 16 = 2000 draws give -1.
        Assert.InRange(counts[-1], 1800, 2200);
        Assert.False(counts.ContainsKey(8));
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 0 })]
    public void NothingToWeighPicksNothing(int[] weights) => Assert.Equal(new[] { -1 }, Draws(Games(weights), 10).Keys);

    [Fact]
    public void TheSplashPickHasNoEightEntryLimit()
    {
        _t.World.MakeCurrent();
        GameRandom.Seed(3);
        // All the weight sits on index 9, so the result is the same for any seed.
        var games = Games(0, 0, 0, 0, 0, 0, 0, 0, 0, 5);
        Assert.Equal(9, WeightedPick.Index(games, g => g.showWeight));
    }
}
