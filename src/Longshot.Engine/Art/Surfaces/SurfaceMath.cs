using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Art.Surfaces;

internal static class SurfaceMath
{
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        float t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    public static float Frac(float x) => x - MathF.Floor(x);

    /// <summary>Which of <paramref name="count"/> equal bands t falls in, counting round past 1 again.</summary>
    public static int Band(float t, int count)
    {
        int band = (int)MathF.Floor(t * count) % count;
        return band < 0 ? band + count : band;
    }

    /// <summary>Distance between two positions on a loop of the given length (the shorter way round).</summary>
    public static float LoopDistance(float a, float b, float length)
    {
        float d = MathF.Abs(a - b) % length;
        return MathF.Min(d, length - d);
    }

    /// <summary>Brightens or darkens the colour channels, leaving alpha alone.</summary>
    public static Color Shade(Color color, float factor) => new(color.R * factor, color.G * factor, color.B * factor, color.A);
}
