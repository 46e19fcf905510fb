using Longshot.Engine.Core;
using Longshot.Engine.Randomness;

namespace Longshot.Engine.Tests.Randomness;

public sealed class RandomSourceTests
{
    [Theory]
    [InlineData(0, 5)]
    [InlineData(-3, 2)]
    [InlineData(1000, 1002)]
    public void Int_range_gives_every_value_from_min_to_below_max(int min, int max)
    {
        var random = new RandomSource(11);
        var seen = new int[max - min];
        for (int i = 0; i < 20_000; i++)
        {
            int value = random.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen[value - min]++;
        }
        // Every value turns up, each near its fair share.
        int fair = 20_000 / seen.Length;
        Assert.All(seen, count => Assert.InRange(count, fair * 9 / 10, fair * 11 / 10));
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 4)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Int_range_without_room_gives_min(int min, int max)
    {
        Assert.Equal(min, new RandomSource(1).Range(min, max));
    }

    [Fact]
    public void Int_range_spanning_all_ints_stays_below_max()
    {
        var random = new RandomSource(3);
        bool sawNegative = false, sawPositive = false;
        for (int i = 0; i < 10_000; i++)
        {
            int value = random.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, value);
            sawNegative |= value < 0;
            sawPositive |= value > 0;
        }
        Assert.True(sawNegative && sawPositive);
    }

    [Fact]
    public void Float_range_reaches_both_ends_and_never_leaves_them()
    {
        var random = new RandomSource(5);
        bool hitMin = false, hitMax = false;
        // Each end has a chance of one in 2^24 per draw; a fixed seed makes the search the same every run.
        for (int i = 0; i < 200_000_000 && !(hitMin && hitMax); i++)
        {
            float value = random.Range(0.1f, 0.3f);
            if (value < 0.1f || value > 0.3f) Assert.Fail($"{value} is outside [0.1, 0.3]");
            hitMin |= value == 0.1f;
            hitMax |= value == 0.3f;
        }
        Assert.True(hitMin, "never drew the lower end");
        Assert.True(hitMax, "never drew the upper end");
    }

    [Fact]
    public void Float_range_takes_its_ends_in_either_order()
    {
        var random = new RandomSource(9);
        for (int i = 0; i < 1000; i++) Assert.InRange(random.Range(2f, -2f), -2f, 2f);
        Assert.Equal(4f, random.Range(4f, 4f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_restarts_it()
    {
        var first = new RandomSource(2024);
        var second = new RandomSource(2024);
        var other = new RandomSource(2025);
        var drawn = Enumerable.Range(0, 50).Select(_ => first.Range(0, 1_000_000)).ToArray();

        Assert.Equal(drawn, Enumerable.Range(0, 50).Select(_ => second.Range(0, 1_000_000)));
        Assert.NotEqual(drawn, Enumerable.Range(0, 50).Select(_ => other.Range(0, 1_000_000)));
        first.Seed(2024);
        Assert.Equal(drawn, Enumerable.Range(0, 50).Select(_ => first.Range(0, 1_000_000)));
    }

    [Fact]
    public void Points_in_and_on_the_unit_shapes_are_spread_evenly()
    {
        var random = new RandomSource(17);
        const int Draws = 40_000;
        int innerBall = 0, innerDisc = 0, upperHalf = 0;
        for (int i = 0; i < Draws; i++)
        {
            var ball = random.InsideUnitSphere;
            var shell = random.OnUnitSphere;
            var disc = random.InsideUnitCircle;
            Assert.True(ball.Length() <= 1f, $"{ball} is outside the ball");
            Assert.InRange(shell.Length(), 0.9999f, 1.0001f);
            Assert.True(disc.Length() <= 1f, $"{disc} is outside the disc");
            // Evenly spread by volume or area: an eighth of the ball and a quarter of the disc lie within half
            // the radius; half the sphere lies above any plane through the centre.
            if (ball.Length() < 0.5f) innerBall++;
            if (disc.Length() < 0.5f) innerDisc++;
            if (shell.X + shell.Y + shell.Z > 0f) upperHalf++;
        }
        Assert.InRange(innerBall / (double)Draws, 0.115, 0.135);
        Assert.InRange(innerDisc / (double)Draws, 0.24, 0.26);
        Assert.InRange(upperHalf / (double)Draws, 0.48, 0.52);
    }

    [Fact]
    public void The_shared_generator_follows_its_seed_and_belongs_to_the_current_world()
    {
        var other = new World();
        GameRandom.Seed(5);
        new World();
        GameRandom.Seed(77);
        var drawn = new[] { GameRandom.Range(0, 100), GameRandom.Range(0, 100), GameRandom.Range(0, 100) };
        var fresh = new RandomSource(77);

        Assert.Equal(new[] { fresh.Range(0, 100), fresh.Range(0, 100), fresh.Range(0, 100) }, drawn);
        other.MakeCurrent();
        Assert.Equal(new RandomSource(5).Range(0, 100), GameRandom.Range(0, 100));
    }
}
