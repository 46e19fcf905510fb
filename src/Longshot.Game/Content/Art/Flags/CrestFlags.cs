using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art.Flags;

/// <summary>Flags with an emblem on their bands: Canada, Mexico, Spain and Portugal, the emblems simplified to read at icon size.</summary>
internal static class CrestFlags
{
    /// <summary>Red, white, red in 1:2:1 with the eleven-pointed maple leaf.</summary>
    public static void Canada(ArtCanvas c, float w, float h)
    {
        var red = ArtStyle.Hex("d80621");
        FlagStripes.Draw(c, w, h, StripeDirection.Vertical, new[] { red, ArtStyle.Hex("ffffff"), red }, new[] { 1f, 2f, 1f });
        var half = new[]
        {
            (0f, -1f), (0.13f, -0.74f), (0.28f, -0.82f), (0.22f, -0.34f), (0.44f, -0.56f), (0.5f, -0.44f), (0.86f, -0.52f),
            (0.74f, -0.24f), (0.84f, -0.18f), (0.46f, 0.14f), (0.5f, 0.28f), (0.06f, 0.22f), (0.05f, 0.62f),
        };
        float scale = h * 0.4f, cx = w / 2f, cy = h / 2f + h * 0.02f;
        var points = new List<Vector2>();
        foreach (var (x, y) in half) points.Add(new Vector2(cx + x * scale, cy + y * scale));
        for (int i = half.Length - 1; i >= 1; i--) points.Add(new Vector2(cx - half[i].Item1 * scale, cy + half[i].Item2 * scale));
        c.FillPolygon(points.ToArray(), red);
    }

    /// <summary>Green, white, red with the eagle on a cactus over a wreath.</summary>
    public static void Mexico(ArtCanvas c, float w, float h)
    {
        FlagStripes.Draw(c, w, h, StripeDirection.Vertical, new[] { ArtStyle.Hex("006847"), ArtStyle.Hex("ffffff"), ArtStyle.Hex("ce1126") });
        float cx = w / 2f, cy = h / 2f, s = h * 0.2f;
        var green = ArtStyle.Hex("3f7d3a");
        var brown = ArtStyle.Hex("7a4a1f");
        c.StrokeArc(cx, cy - s * 0.1f, s * 0.95f, 20f, 140f, green, StrokeStyle.Rounded(s * 0.16f));
        c.FillEllipse(cx, cy + s * 0.45f, s * 0.45f, s * 0.22f, green);
        using (var eagle = new ArtPath().MoveTo(cx - s * 0.55f, cy - s * 0.55f).QuadTo(cx - s * 0.1f, cy - s * 0.2f, cx - s * 0.05f, cy - s * 0.6f)
            .QuadTo(cx + s * 0.25f, cy - s * 0.75f, cx + s * 0.3f, cy - s * 0.35f).QuadTo(cx + s * 0.6f, cy - s * 0.1f, cx + s * 0.2f, cy + s * 0.35f)
            .LineTo(cx - s * 0.15f, cy + s * 0.3f).QuadTo(cx - s * 0.4f, cy - s * 0.1f, cx - s * 0.55f, cy - s * 0.55f).Close())
            c.Fill(eagle, brown);
        c.FillCircle(cx + s * 0.12f, cy - s * 0.62f, s * 0.16f, brown);
    }

    /// <summary>Red, gold (twice as wide), red, with the royal arms toward the hoist.</summary>
    public static void Spain(ArtCanvas c, float w, float h)
    {
        var red = ArtStyle.Hex("aa151b");
        var gold = ArtStyle.Hex("f1bf00");
        FlagStripes.Draw(c, w, h, StripeDirection.Horizontal, new[] { red, gold, red }, new[] { 1f, 2f, 1f });
        float cx = w * 0.32f, cy = h / 2f + h * 0.03f, s = h * 0.17f;
        var pillar = ArtStyle.Hex("e8e3d9");
        c.FillRect(cx - s * 1.05f, cy - s * 0.6f, s * 0.22f, s * 1.4f, pillar);
        c.FillRect(cx + s * 0.83f, cy - s * 0.6f, s * 0.22f, s * 1.4f, pillar);
        using (var shield = new ArtPath().MoveTo(cx - s * 0.7f, cy - s * 0.75f).LineTo(cx + s * 0.7f, cy - s * 0.75f).LineTo(cx + s * 0.7f, cy + s * 0.3f)
            .QuadTo(cx + s * 0.7f, cy + s, cx, cy + s).QuadTo(cx - s * 0.7f, cy + s, cx - s * 0.7f, cy + s * 0.3f).Close())
        {
            c.Fill(shield, ArtStyle.Hex("c8102e"));
            using (c.Save())
            {
                c.ClipPath(shield);
                c.FillRect(cx, cy - s * 0.75f, s * 0.7f, s * 0.8f, ArtStyle.Hex("f4f0e6"));
                c.FillRect(cx - s * 0.7f, cy + s * 0.05f, s * 0.7f, s, ArtStyle.Hex("f4f0e6"));
                c.FillRect(cx, cy + s * 0.05f, s * 0.7f, s, ArtStyle.Hex("c8102e"));
                c.FillCircle(cx, cy + s * 0.05f, s * 0.18f, ArtStyle.Hex("2a5caa"));
            }
            c.Stroke(shield, ArtStyle.Hex("7a5a00"), new StrokeStyle(Math.Max(0.6f, s * 0.06f)));
        }
        c.FillRoundRect(cx - s * 0.6f, cy - s * 1.15f, s * 1.2f, s * 0.36f, s * 0.1f, gold);
        c.StrokeRoundRect(cx - s * 0.6f, cy - s * 1.15f, s * 1.2f, s * 0.36f, s * 0.1f, ArtStyle.Hex("7a5a00"), new StrokeStyle(Math.Max(0.6f, s * 0.05f)));
    }

    /// <summary>Green (two fifths) and red with the gold armillary sphere and the shield on the boundary.</summary>
    public static void Portugal(ArtCanvas c, float w, float h)
    {
        FlagStripes.Draw(c, w, h, StripeDirection.Vertical, new[] { ArtStyle.Hex("006600"), ArtStyle.Hex("ff0000") }, new[] { 2f, 3f });
        float cx = w * 0.4f, cy = h / 2f, r = h * 0.25f;
        var gold = ArtStyle.Hex("ffe000");
        var ring = new StrokeStyle(h * 0.035f);
        c.StrokeCircle(cx, cy, r, gold, ring);
        c.StrokeEllipse(cx, cy, r, r * 0.35f, gold, new StrokeStyle(h * 0.025f));
        using (c.Save())
        {
            c.Rotate(-25f, cx, cy);
            c.StrokeEllipse(cx, cy, r, r * 0.3f, gold, new StrokeStyle(h * 0.025f));
        }
        float sw = r * 0.95f, top = cy - r * 0.62f;
        using var shield = new ArtPath().MoveTo(cx - sw / 2f, top).LineTo(cx + sw / 2f, top).LineTo(cx + sw / 2f, cy + r * 0.15f)
            .QuadTo(cx + sw / 2f, cy + r * 0.7f, cx, cy + r * 0.7f).QuadTo(cx - sw / 2f, cy + r * 0.7f, cx - sw / 2f, cy + r * 0.15f).Close();
        c.Fill(shield, ArtStyle.Hex("ff0000"));
        using (c.Save())
        {
            c.ClipPath(shield);
            c.FillRect(cx - sw * 0.34f, top + sw * 0.16f, sw * 0.68f, r * 1.5f, ArtStyle.Hex("ffffff"));
        }
        var blue = ArtStyle.Hex("003399");
        float q = sw * 0.11f, my = cy + r * 0.02f;
        foreach (var (dx, dy) in new[] { (0f, 0f), (-1f, 0f), (1f, 0f), (0f, -1f), (0f, 1f) })
            c.FillRect(cx + dx * q * 1.9f - q * 0.6f, my + dy * q * 1.9f - q * 0.8f, q * 1.2f, q * 1.6f, blue);
    }
}
