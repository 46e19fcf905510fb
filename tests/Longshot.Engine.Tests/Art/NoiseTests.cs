using Longshot.Engine.Art;

namespace Longshot.Engine.Tests.Art;

public class NoiseTests
{
    private static IEnumerable<(float X, float Y)> Points()
    {
        var random = new Random(3);
        for (int i = 0; i < 400; i++) yield return (random.NextSingle() * 40f - 20f, random.NextSingle() * 40f - 20f);
    }

    [Fact]
    public void The_same_seed_repeats_and_another_seed_differs()
    {
        var a = new Noise(5);
        var b = new Noise(5);
        var c = new Noise(6);
        Assert.All(Points(), p => Assert.Equal(a.Fractal(p.X, p.Y), b.Fractal(p.X, p.Y)));
        Assert.True(Points().Count(p => a.Perlin(p.X, p.Y) != c.Perlin(p.X, p.Y)) > 390);
    }

    [Fact]
    public void Every_kind_repeats_after_its_tiling()
    {
        var noise = new Noise(9);
        var tiling = new NoiseTiling(4, 7);
        foreach (var (x, y) in Points())
        {
            Assert.Equal(noise.Value(x, y, tiling), noise.Value(x + 4f, y - 7f, tiling), 0.001);
            Assert.Equal(noise.Perlin(x, y, tiling), noise.Perlin(x - 8f, y + 14f, tiling), 0.001);
            Assert.Equal(noise.Fractal(x, y, 5, tiling), noise.Fractal(x + 4f, y + 7f, 5, tiling), 0.001);
            Assert.Equal(noise.Ridged(x, y, 3, tiling), noise.Ridged(x + 4f, y, 3, tiling), 0.001);
            Assert.Equal(noise.Cellular(x, y, tiling).Nearest, noise.Cellular(x, y + 7f, tiling).Nearest, 0.001);
        }
    }

    [Fact]
    public void Values_stay_in_their_ranges_and_spread_out()
    {
        var noise = new Noise(1);
        var fractal = Points().Select(p => noise.Fractal(p.X, p.Y)).ToList();
        var perlin = Points().Select(p => noise.Perlin(p.X, p.Y)).ToList();
        Assert.All(fractal, f => Assert.InRange(f, 0f, 1f));
        Assert.All(perlin, f => Assert.InRange(f, -1f, 1f));
        Assert.All(Points(), p => Assert.InRange(noise.Value(p.X, p.Y), 0f, 1f));
        Assert.All(Points(), p => Assert.InRange(noise.Ridged(p.X, p.Y), 0f, 1f));
        Assert.InRange(fractal.Average(), 0.45f, 0.55f);
        Assert.True(fractal.Max() - fractal.Min() > 0.4f);
        Assert.True(perlin.Max() > 0.4f && perlin.Min() < -0.4f);
        Assert.Equal(0f, noise.Perlin(3f, -2f), 5); // gradient noise vanishes on lattice points
    }

    [Fact]
    public void Cellular_distances_are_ordered_and_cells_have_one_value()
    {
        var noise = new Noise(2);
        foreach (var (x, y) in Points())
        {
            var sample = noise.Cellular(x, y);
            Assert.True(sample.Nearest <= sample.SecondNearest);
            Assert.InRange(sample.Nearest, 0f, 1.5f);
            Assert.InRange(sample.CellValue, 0f, 1f);
            Assert.Equal(sample.SecondNearest - sample.Nearest, sample.Border);
        }
        var near = noise.Cellular(0.5f, 0.5f);
        var nudged = noise.Cellular(0.5001f, 0.5f);
        Assert.Equal(near.CellValue, nudged.CellValue);
    }
}
