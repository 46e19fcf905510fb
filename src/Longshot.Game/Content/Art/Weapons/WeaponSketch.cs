using System.Numerics;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>
/// A weapon laid out in design units (x toward the muzzle, y down) as a list of parts. The layouts add
/// parts here; the painter fits the whole sketch into a picture.
/// </summary>
internal sealed class WeaponSketch
{
    private readonly List<WeaponPart> _parts = new();

    public IReadOnlyList<WeaponPart> Parts => _parts;

    /// <summary>A silhouette piece through the points.</summary>
    public WeaponSketch Add(WeaponMaterial material, float corner, params Vector2[] outline) =>
        Add(new WeaponPart(outline, material, corner, null, false));

    /// <summary>A silhouette piece with a hole through it (a trigger guard, a skeleton stock).</summary>
    public WeaponSketch AddWithHole(WeaponMaterial material, float corner, Vector2[] outline, Vector2[] hole) =>
        Add(new WeaponPart(outline, material, corner, hole, false));

    public WeaponSketch Box(WeaponMaterial material, float x, float y, float width, float height, float corner = 0.5f) =>
        Add(material, corner, BoxPoints(x, y, width, height));

    public WeaponSketch Circle(WeaponMaterial material, float cx, float cy, float radius) =>
        Add(material, 0f, CirclePoints(cx, cy, radius));

    /// <summary>A painted mark on top of the silhouette: not outlined, not part of its shape.</summary>
    public WeaponSketch Detail(WeaponMaterial material, float corner, params Vector2[] outline) =>
        Add(new WeaponPart(outline, material, corner, null, true));

    public WeaponSketch DetailBox(WeaponMaterial material, float x, float y, float width, float height, float corner = 0.3f) =>
        Detail(material, corner, BoxPoints(x, y, width, height));

    public WeaponSketch DetailCircle(WeaponMaterial material, float cx, float cy, float radius) =>
        Detail(material, 0f, CirclePoints(cx, cy, radius));

    /// <summary>The box around every silhouette piece (details stay inside it).</summary>
    public (float Left, float Top, float Right, float Bottom) Bounds()
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var part in _parts)
        {
            if (part.IsDetail) continue;
            foreach (var p in part.Outline)
            {
                left = MathF.Min(left, p.X);
                top = MathF.Min(top, p.Y);
                right = MathF.Max(right, p.X);
                bottom = MathF.Max(bottom, p.Y);
            }
        }
        return _parts.Count == 0 ? (0f, 0f, 1f, 1f) : (left, top, right, bottom);
    }

    public static Vector2[] BoxPoints(float x, float y, float width, float height) =>
        new[] { new Vector2(x, y), new Vector2(x + width, y), new Vector2(x + width, y + height), new Vector2(x, y + height) };

    public static Vector2[] CirclePoints(float cx, float cy, float radius, int segments = 28)
    {
        var points = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * MathF.Tau / segments;
            points[i] = new Vector2(cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius);
        }
        return points;
    }

    /// <summary>Points along a quadratic curve from <paramref name="from"/> to <paramref name="to"/>, both ends included.</summary>
    public static IEnumerable<Vector2> Curve(Vector2 from, Vector2 control, Vector2 to, int steps = 8)
    {
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps, u = 1f - t;
            yield return u * u * from + 2f * u * t * control + t * t * to;
        }
    }

    private WeaponSketch Add(WeaponPart part)
    {
        _parts.Add(part);
        return this;
    }
}
