using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art.Maps;

/// <summary>A harbour yard at dusk: a low sun over the sea, a far city, a freighter, gantry cranes, stacked containers and a lighthouse.</summary>
internal static class HarbourYardPainter
{
    public static void Paint(ArtCanvas c, float w, float h)
    {
        var horizon = ArtStyle.Hex("f2a66e");
        float seaTop = h * 0.58f;
        Landscape.Sky(c, w, h, ArtStyle.Hex("34416e"), horizon, seaTop);
        Landscape.Sun(c, w * 0.24f, seaTop - h * 0.04f, h * 0.07f, ArtStyle.Hex("ffd59a"));
        var random = new Random(5);
        var city = Landscape.Far(ArtStyle.Hex("5b4a6a"), horizon, 0.35f);
        for (float x = w * 0.45f; x < w;)
        {
            float width = w * (0.02f + (float)random.NextDouble() * 0.03f), height = h * (0.03f + (float)random.NextDouble() * 0.08f);
            c.FillRect(x, seaTop - height, width, height + 1f, city);
            x += width + 1f;
        }
        c.FillRect(0, seaTop, w, h * 0.14f, Brush.LinearGradient(new Vector2(0, seaTop), new Vector2(0, seaTop + h * 0.14f), ArtStyle.Hex("6d6e8c"), ArtStyle.Hex("2f4565")));
        for (int i = 0; i < 9; i++)
        {
            float y = seaTop + h * (0.01f + i * 0.014f), x = w * 0.24f + ((float)random.NextDouble() - 0.5f) * w * 0.12f;
            c.DrawLine(x - w * 0.04f, y, x + w * 0.04f, y, ArtStyle.Hex("ffd59a").WithAlpha(0.5f - i * 0.04f), 1.2f);
        }
        DrawFreighter(c, w * 0.06f, seaTop + h * 0.05f, h);

        float quay = h * 0.78f;
        DrawCrane(c, w * 0.3f, quay, h, 1f);
        DrawCrane(c, w * 0.8f, quay, h, -1f);
        DrawContainers(c, w, quay, h, random);
        DrawLighthouse(c, w * 0.93f, seaTop + h * 0.08f, h);

        c.FillRect(0, quay, w, h - quay, Brush.LinearGradient(new Vector2(0, quay), new Vector2(0, h), ArtStyle.Hex("6a6f78"), ArtStyle.Hex("3e434b")));
        c.FillRect(0, quay, w, h * 0.015f, ArtStyle.Hex("e0b12f"));
        for (float x = w * 0.06f; x < w; x += w * 0.18f)
        {
            c.FillRoundRect(x, quay + h * 0.04f, h * 0.035f, h * 0.05f, 2f, ArtStyle.Hex("2b2f35"));
            c.FillEllipse(x + h * 0.0175f, quay + h * 0.04f, h * 0.026f, h * 0.01f, ArtStyle.Hex("3e434b"));
        }
    }

    private static void DrawFreighter(ArtCanvas c, float x, float waterline, float h)
    {
        var hull = ArtStyle.Hex("2b2f45");
        float length = h * 0.7f;
        c.FillPolygon(new[] { new Vector2(x, waterline - h * 0.05f), new Vector2(x + length, waterline - h * 0.05f), new Vector2(x + length * 0.94f, waterline), new Vector2(x + length * 0.03f, waterline) }, hull);
        c.FillRect(x + length * 0.06f, waterline - h * 0.13f, length * 0.12f, h * 0.08f, hull);
        c.FillRect(x + length * 0.09f, waterline - h * 0.17f, length * 0.04f, h * 0.04f, hull);
        var colors = new[] { ArtStyle.Hex("7a3b35"), ArtStyle.Hex("3c5a7a"), ArtStyle.Hex("6b6b3a"), ArtStyle.Hex("8a5a2a") };
        for (int i = 0; i < 7; i++)
            c.FillRect(x + length * (0.22f + i * 0.1f), waterline - h * (0.09f + (i % 3) * 0.015f), length * 0.09f, h * (0.04f + (i % 3) * 0.015f), Landscape.Far(colors[i % colors.Length], ArtStyle.Hex("f2a66e"), 0.3f));
    }

    private static void DrawCrane(ArtCanvas c, float x, float ground, float h, float facing)
    {
        var steel = ArtStyle.Hex("2a2f3d");
        float top = ground - h * 0.62f, span = h * 0.22f;
        var leg = new StrokeStyle(h * 0.02f);
        c.DrawLine(x - span / 2f, ground, x - span / 2f, top + h * 0.1f, steel, leg);
        c.DrawLine(x + span / 2f, ground, x + span / 2f, top + h * 0.1f, steel, leg);
        c.DrawLine(x - span / 2f, ground - h * 0.2f, x + span / 2f, ground - h * 0.2f, steel, new StrokeStyle(h * 0.012f));
        c.DrawLine(x - span / 2f, ground - h * 0.2f, x + span / 2f, top + h * 0.12f, steel, new StrokeStyle(h * 0.008f));
        // The boom reaches out over the water on one side and holds the counterweight on the other.
        float reach = x + facing * h * 0.34f, back = x - facing * h * 0.12f;
        c.FillRect(MathF.Min(reach, back), top + h * 0.08f, MathF.Abs(reach - back), h * 0.03f, steel);
        c.FillRect(back - (facing > 0 ? 0f : h * 0.05f), top + h * 0.06f, h * 0.05f, h * 0.06f, steel);
        c.DrawLine(x, top, reach, top + h * 0.08f, steel, new StrokeStyle(h * 0.008f));
        c.DrawLine(x, top, back, top + h * 0.08f, steel, new StrokeStyle(h * 0.008f));
        c.DrawLine(x, top, x, top + h * 0.1f, steel, new StrokeStyle(h * 0.015f));
        c.FillRect(x + facing * span * 0.2f - h * 0.025f, top + h * 0.11f, h * 0.05f, h * 0.04f, steel);
        float hookX = x + facing * h * 0.3f;
        c.DrawLine(hookX, top + h * 0.11f, hookX, top + h * 0.3f, steel, 0.8f);
        c.FillCircle(x, top, h * 0.012f, ArtStyle.Hex("ff5a3a"));
    }

    private static void DrawContainers(ArtCanvas c, float w, float ground, float h, Random random)
    {
        var colors = new[] { ArtStyle.Hex("a8443a"), ArtStyle.Hex("3e6c9a"), ArtStyle.Hex("4f7a4a"), ArtStyle.Hex("c7832e"), ArtStyle.Hex("7a7f88") };
        float boxWidth = h * 0.2f, boxHeight = h * 0.075f;
        foreach (var (start, stacks, high) in new[] { (0.02f, 2, 3), (0.5f, 1, 2), (0.6f, 1, 1) })
        {
            for (int stack = 0; stack < stacks; stack++)
            {
                for (int level = 0; level < high; level++)
                {
                    float left = w * start + stack * (boxWidth + 2f), top = ground - (level + 1) * boxHeight;
                    var color = colors[random.Next(colors.Length)];
                    c.FillRect(left, top, boxWidth, boxHeight - 1f, Brush.LinearGradient(new Vector2(0, top), new Vector2(0, top + boxHeight), ArtStyle.Shade(color, 0.1f), ArtStyle.Shade(color, -0.2f)));
                    for (float rib = left + 3f; rib < left + boxWidth - 2f; rib += 3.5f)
                        c.DrawLine(rib, top + 1f, rib, top + boxHeight - 2f, ArtStyle.Shade(color, -0.3f).WithAlpha(0.6f), 0.8f);
                }
            }
        }
    }

    private static void DrawLighthouse(ArtCanvas c, float x, float ground, float h)
    {
        float height = h * 0.38f, bottomHalf = h * 0.035f, topHalf = h * 0.022f, top = ground - height;
        using (c.Save())
        {
            using var tower = new ArtPath().AddPolygon(new[] { new Vector2(x - bottomHalf, ground), new Vector2(x - topHalf, top), new Vector2(x + topHalf, top), new Vector2(x + bottomHalf, ground) });
            c.ClipPath(tower);
            c.FillRect(x - bottomHalf, top, bottomHalf * 2f, height, ArtStyle.Hex("efe9e1"));
            for (int band = 0; band < 3; band++)
                c.FillRect(x - bottomHalf, top + height * (0.15f + band * 0.3f), bottomHalf * 2f, height * 0.13f, ArtStyle.Hex("c2362b"));
        }
        c.FillRect(x - topHalf * 1.2f, top - h * 0.05f, topHalf * 2.4f, h * 0.05f, ArtStyle.Hex("2a2f3d"));
        c.FillCircle(x, top - h * 0.025f, h * 0.06f, ArtStyle.Hex("ffe9a8").WithAlpha(0.35f));
        c.FillCircle(x, top - h * 0.025f, h * 0.015f, ArtStyle.Hex("fff4cc"));
    }
}
