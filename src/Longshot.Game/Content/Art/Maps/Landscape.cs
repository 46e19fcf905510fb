using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Maps;

/// <summary>
/// Layers the map pictures share: a graded sky, soft sun, ridge lines made from seeded noise, and haze
/// that pulls far layers toward the sky colour.
/// </summary>
internal static class Landscape
{
    public static void Sky(ArtCanvas c, float w, float h, Color top, Color horizon, float horizonY)
    {
        c.FillRect(0, 0, w, h, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, horizonY), top, horizon));
    }

    public static void Sun(ArtCanvas c, float x, float y, float radius, Color color)
    {
        c.FillCircle(x, y, radius * 3.2f, Brush.RadialGradient(new Vector2(x, y), radius * 3.2f, color.WithAlpha(0.45f), color.WithAlpha(0f)));
        c.FillCircle(x, y, radius, color);
    }

    /// <summary>A filled ridge from the left to the right edge down to the bottom: hills, dunes, mountains.</summary>
    /// <param name="baseY">The ridge's mean height.</param>
    /// <param name="amplitude">How far the ridge rises and falls around it.</param>
    /// <param name="roughness">Lattice cells across the width: more cells, busier ridge.</param>
    /// <param name="sharp">Ridged noise for peaks instead of smooth rolling.</param>
    public static Vector2[] Ridge(float w, float h, float baseY, float amplitude, float roughness, int seed, bool sharp = false)
    {
        var noise = new Noise(seed);
        const int steps = 64;
        var points = new Vector2[steps + 3];
        for (int i = 0; i <= steps; i++)
        {
            float x = w * i / steps;
            float n = sharp ? noise.Ridged(x / w * roughness, 0.5f, 4) : noise.Fractal(x / w * roughness, 0.5f, 3) * 0.5f + 0.5f;
            points[i] = new Vector2(x, baseY - (n - 0.5f) * 2f * amplitude);
        }
        points[steps + 1] = new Vector2(w, h);
        points[steps + 2] = new Vector2(0, h);
        return points;
    }

    public static void FillRidge(ArtCanvas c, Vector2[] ridge, Color top, Color bottom, float h)
    {
        float highest = ridge.Min(p => p.Y);
        c.FillPolygon(ridge, Brush.LinearGradient(new Vector2(0, highest), new Vector2(0, h), top, bottom));
    }

    /// <summary>The ridge height at x, for standing things on it.</summary>
    public static float HeightAt(Vector2[] ridge, float x)
    {
        for (int i = 0; i < ridge.Length - 3; i++)
        {
            if (x >= ridge[i].X && x <= ridge[i + 1].X)
            {
                float t = (x - ridge[i].X) / Math.Max(0.001f, ridge[i + 1].X - ridge[i].X);
                return ridge[i].Y + (ridge[i + 1].Y - ridge[i].Y) * t;
            }
        }
        return ridge[0].Y;
    }

    /// <summary>Colour seen through distance: mixed toward the sky by <paramref name="distance"/> (0 near, 1 lost in haze).</summary>
    public static Color Far(Color color, Color sky, float distance) => Color.Lerp(color, sky, distance);

    /// <summary>A pine: stacked triangles on a short trunk, standing on (x, groundY).</summary>
    public static void Pine(ArtCanvas c, float x, float groundY, float height, Color color, Color? snow = null)
    {
        float width = height * 0.42f;
        c.FillRect(x - height * 0.03f, groundY - height * 0.15f, height * 0.06f, height * 0.15f, ArtStyle.Shade(color, -0.3f));
        for (int tier = 0; tier < 3; tier++)
        {
            float tierBottom = groundY - height * (0.12f + tier * 0.26f);
            float tierTop = tierBottom - height * 0.42f;
            float half = width * (1f - tier * 0.25f) / 2f;
            c.FillPolygon(new[] { new Vector2(x, tierTop), new Vector2(x + half, tierBottom), new Vector2(x - half, tierBottom) }, color);
            if (snow is { } white)
                c.FillPolygon(new[] { new Vector2(x, tierTop), new Vector2(x + half * 0.45f, tierTop + (tierBottom - tierTop) * 0.42f), new Vector2(x - half * 0.45f, tierTop + (tierBottom - tierTop) * 0.42f) }, white);
        }
    }

    /// <summary>A soft rounded cloud of a few overlapping puffs.</summary>
    public static void Cloud(ArtCanvas c, float x, float y, float size, Color color)
    {
        c.FillEllipse(x, y, size, size * 0.32f, color);
        c.FillCircle(x - size * 0.35f, y - size * 0.12f, size * 0.3f, color);
        c.FillCircle(x + size * 0.15f, y - size * 0.22f, size * 0.38f, color);
        c.FillCircle(x + size * 0.55f, y - size * 0.05f, size * 0.25f, color);
    }
}
