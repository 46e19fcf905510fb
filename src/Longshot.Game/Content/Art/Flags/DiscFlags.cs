using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Flags;

/// <summary>Flags built around a central disc: Japan, South Korea, India, Brazil, Argentina.</summary>
internal static class DiscFlags
{
    public static void Japan(ArtCanvas c, float w, float h)
    {
        c.FillRect(0, 0, w, h, ArtStyle.Hex("ffffff"));
        c.FillCircle(w / 2f, h / 2f, h * 0.3f, ArtStyle.Hex("bc002d"));
    }

    /// <summary>
    /// The red-over-blue taegeuk tilted along the hoist-to-fly diagonal, with the four trigrams at the
    /// corners: three bars top left, three broken bars bottom right, water top right, fire bottom left.
    /// </summary>
    public static void SouthKorea(ArtCanvas c, float w, float h)
    {
        c.FillRect(0, 0, w, h, ArtStyle.Hex("ffffff"));
        float cx = w / 2f, cy = h / 2f, radius = h / 4f;
        float tilt = MathF.Atan2(h, w) * 180f / MathF.PI;
        var red = ArtStyle.Hex("cd2e3a");
        var blue = ArtStyle.Hex("0047a0");
        using (c.Save())
        {
            c.Rotate(tilt, cx, cy);
            c.FillCircle(cx, cy, radius, blue);
            c.FillPie(cx, cy, radius, 180f, 180f, red);
            c.FillCircle(cx - radius / 2f, cy, radius / 2f, red);
            c.FillCircle(cx + radius / 2f, cy, radius / 2f, blue);
        }
        var black = ArtStyle.Ink;
        float distance = radius * 1.5f + h / 12f;
        DrawTrigram(c, cx, cy, 180f + tilt, distance, h, black, new[] { false, false, false });
        DrawTrigram(c, cx, cy, -tilt, distance, h, black, new[] { true, false, true });
        DrawTrigram(c, cx, cy, 180f - tilt, distance, h, black, new[] { false, true, false });
        DrawTrigram(c, cx, cy, tilt, distance, h, black, new[] { true, true, true });
    }

    /// <summary>Saffron, white and green with the navy wheel of twenty-four spokes.</summary>
    public static void India(ArtCanvas c, float w, float h)
    {
        FlagStripes.Draw(c, w, h, StripeDirection.Horizontal, new[] { ArtStyle.Hex("ff9933"), ArtStyle.Hex("ffffff"), ArtStyle.Hex("138808") });
        var navy = ArtStyle.Hex("000080");
        float cx = w / 2f, cy = h / 2f, radius = h / 8f;
        c.StrokeCircle(cx, cy, radius, navy, new StrokeStyle(h * 0.018f));
        var spoke = new StrokeStyle(h * 0.008f);
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24f;
            c.DrawLine(cx, cy, cx + MathF.Cos(a) * radius, cy + MathF.Sin(a) * radius, navy, spoke);
        }
        c.FillCircle(cx, cy, radius * 0.18f, navy);
    }

    /// <summary>Green field, gold rhombus, blue globe crossed by a white band, with a few stars below it.</summary>
    public static void Brazil(ArtCanvas c, float w, float h)
    {
        c.FillRect(0, 0, w, h, ArtStyle.Hex("009c3b"));
        float mx = w * 1.7f / 20f, my = h * 1.7f / 14f;
        c.FillPolygon(new[] { new Vector2(mx, h / 2f), new Vector2(w / 2f, my), new Vector2(w - mx, h / 2f), new Vector2(w / 2f, h - my) }, ArtStyle.Hex("ffdf00"));
        float cx = w / 2f, cy = h / 2f, radius = h * 3.5f / 14f;
        c.FillCircle(cx, cy, radius, ArtStyle.Hex("002776"));
        using (c.Save())
        {
            c.ClipCircle(cx, cy, radius);
            c.StrokeCircle(cx - radius * 0.4f, cy + radius * 2.1f, radius * 2.05f, ArtStyle.Hex("ffffff"), new StrokeStyle(radius * 0.2f));
            var white = ArtStyle.Hex("ffffff");
            foreach (var (dx, dy, size) in new[] { (0.1f, 0.35f, 0.07f), (-0.3f, 0.45f, 0.05f), (0.4f, 0.5f, 0.05f), (0.05f, 0.65f, 0.05f), (-0.1f, 0.2f, 0.04f), (0.5f, 0.22f, 0.04f) })
                c.FillPolygon(ArtShapes.FivePointStar(cx + dx * radius, cy + dy * radius, size * radius * 1.6f), white);
        }
    }

    /// <summary>Light blue, white and light blue with the Sun of May in the middle.</summary>
    public static void Argentina(ArtCanvas c, float w, float h)
    {
        var sky = ArtStyle.Hex("74acdf");
        FlagStripes.Draw(c, w, h, StripeDirection.Horizontal, new[] { sky, ArtStyle.Hex("ffffff"), sky });
        float cx = w / 2f, cy = h / 2f, face = h * 0.075f;
        var gold = ArtStyle.Hex("f6b40e");
        var rays = new List<Vector2>();
        for (int i = 0; i < 32; i++)
        {
            float a = i * MathF.Tau / 32f;
            float reach = i % 2 == 0 ? face * 2.1f : face * 1.45f;
            rays.Add(new Vector2(cx + MathF.Cos(a) * reach, cy + MathF.Sin(a) * reach));
            float between = a + MathF.Tau / 64f;
            rays.Add(new Vector2(cx + MathF.Cos(between) * face * 1.05f, cy + MathF.Sin(between) * face * 1.05f));
        }
        c.FillPolygon(rays.ToArray(), gold);
        c.FillCircle(cx, cy, face, gold);
        c.StrokeCircle(cx, cy, face, ArtStyle.Hex("85340a"), new StrokeStyle(h * 0.01f));
    }

    /// <summary>Three bars at <paramref name="degrees"/> from the centre, each whole or broken in the middle, innermost first.</summary>
    private static void DrawTrigram(ArtCanvas c, float cx, float cy, float degrees, float distance, float h, Color color, bool[] broken)
    {
        float barLength = h / 4f, barWidth = h / 24f, gap = h / 48f;
        using (c.Save())
        {
            c.Translate(cx, cy);
            c.Rotate(degrees);
            for (int i = 0; i < 3; i++)
            {
                float x = distance + i * (barWidth + gap) - barWidth / 2f;
                if (broken[i])
                {
                    float piece = (barLength - gap) / 2f;
                    c.FillRect(x, -barLength / 2f, barWidth, piece, color);
                    c.FillRect(x, gap / 2f, barWidth, piece, color);
                }
                else c.FillRect(x, -barLength / 2f, barWidth, barLength, color);
            }
        }
    }
}
