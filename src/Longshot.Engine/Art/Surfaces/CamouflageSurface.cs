using Longshot.Engine.Mathematics;
using static Longshot.Engine.Art.Surfaces.SurfaceMath;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Woodland camouflage cloth: four-colour blotches with crisp printed edges on a twill weave.</summary>
internal static class CamouflageSurface
{
    private static readonly Color Khaki = new(0.62f, 0.58f, 0.42f);
    private static readonly Color Olive = new(0.31f, 0.38f, 0.20f);
    private static readonly Color Bark = new(0.40f, 0.28f, 0.17f);
    private static readonly Color Shadow = new(0.12f, 0.12f, 0.10f);

    public static PixelImage Make(int size, int seed) => SurfaceImage.Render(size, Shader(size, seed));

    /// <summary>The colour at a pixel; repeats every <paramref name="size"/> pixels both ways.</summary>
    internal static Func<int, int, Color> Shader(int size, int seed)
    {
        var warp = new Noise(seed);
        var olive = new Noise(seed + 1);
        var bark = new Noise(seed + 2);
        var shadow = new Noise(seed + 3);
        float edge = 0.012f;

        return (x, y) =>
        {
            float u = (x + 0.5f) / size, v = (y + 0.5f) / size;
            // A periodic warp keeps the blotches organic without breaking the tiling.
            float wu = u + (warp.Fractal(u * 3f, v * 3f, 3, 3) - 0.5f) * 0.18f;
            float wv = v + (warp.Fractal(u * 3f + 7f, v * 3f, 3, 3) - 0.5f) * 0.18f;

            var color = Khaki;
            color = Color.Lerp(color, Olive, SmoothStep(0.5f - edge, 0.5f + edge, olive.Fractal(wu * 3f, wv * 3f, 4, 3)));
            color = Color.Lerp(color, Bark, SmoothStep(0.57f - edge, 0.57f + edge, bark.Fractal(wu * 3f, wv * 3f, 4, 3)));
            color = Color.Lerp(color, Shadow, SmoothStep(0.62f - edge, 0.62f + edge, shadow.Fractal(wu * 5f, wv * 5f, 3, 5)));

            float twill = ((x + y) & 3) < 2 ? 1.035f : 0.965f;
            float fibre = (warp.Hash01(x, y, size) - 0.5f) * 0.06f;
            return Shade(color, twill + fibre);
        };
    }
}
