using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Worn road asphalt: dark binder, pale and dark aggregate stones, tar patches and fine cracks.</summary>
internal static class AsphaltSurface
{
    private const int StoneCells = 40;

    private static readonly Color Binder = new(0.19f, 0.19f, 0.20f);
    private static readonly ColorRamp Stones = new(
        new Color(0.13f, 0.13f, 0.13f),
        new Color(0.25f, 0.25f, 0.24f),
        new Color(0.44f, 0.42f, 0.40f));

    public static PixelImage Make(int size, int seed) => SurfaceImage.Render(size, Shader(size, seed));

    /// <summary>The colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var noise = new Noise(seed);

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
            float mottle = noise.Fractal(u * 6f, v * 6f, 4, 6);
            float tar = SmoothStep(0.64f, 0.74f, noise.Fractal(u * 3f + 5f, v * 3f, 4, 3)) * 0.6f;
            var color = Shade(Binder, 0.85f + mottle * 0.35f - tar * 0.3f);

            var cell = noise.Cellular(u * StoneCells, v * StoneCells, StoneCells);
            float stoneSize = 0.16f + 0.3f * cell.CellValue * cell.CellValue;
            float stone = SmoothStep(stoneSize + 0.05f, stoneSize - 0.03f, cell.Nearest) * (1f - tar * 0.8f);
            var stoneColor = Shade(Stones.Sample(Frac(cell.CellValue * 7.31f)), 1f + (stoneSize - cell.Nearest) * 0.8f);
            color = Color.Lerp(color, stoneColor, stone);

            float grain = noise.Hash01(x, y, size);
            float speck = grain > 0.975f ? 0.3f : grain < 0.05f ? -0.3f : (grain - 0.5f) * 0.12f;
            float crack = SmoothStep(0.97f, 0.99f, noise.Ridged(u * 3f, v * 3f, 5, 3));
            return Shade(color, (1f + speck) * (1f - crack * 0.6f));
        };
    }
}
