using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art.Maps;

/// <summary>A desert town at late afternoon: mesas in the haze, flat roofs and domes, a minaret, a water tower, palms and dunes.</summary>
internal static class DesertTownPainter
{
    public static void Paint(ArtCanvas c, float w, float h)
    {
        var horizon = ArtStyle.Hex("f6d7a4");
        Landscape.Sky(c, w, h, ArtStyle.Hex("5f97c2"), horizon, h * 0.66f);
        Landscape.Sun(c, w * 0.8f, h * 0.34f, h * 0.075f, ArtStyle.Hex("fff3cf"));
        var mesas = Landscape.Ridge(w, h, h * 0.52f, h * 0.08f, 2.5f, 11);
        Landscape.FillRidge(c, mesas, Landscape.Far(ArtStyle.Hex("b46d45"), horizon, 0.35f), Landscape.Far(ArtStyle.Hex("b46d45"), horizon, 0.25f), h);

        float street = h * 0.74f;
        var random = new Random(7);
        var wall = ArtStyle.Hex("d9a66f");
        var shadowWall = ArtStyle.Hex("b9834f");
        var window = ArtStyle.Hex("5e3b22");
        for (float x = w * 0.02f; x < w * 0.98f;)
        {
            float width = w * (0.07f + (float)random.NextDouble() * 0.07f);
            float height = h * (0.12f + (float)random.NextDouble() * 0.14f);
            var face = random.Next(2) == 0 ? wall : shadowWall;
            c.FillRect(x, street - height, width, height, face);
            c.FillRect(x - 1f, street - height - 2f, width + 2f, 3f, ArtStyle.Shade(face, -0.12f));
            if (random.Next(3) == 0)
                c.FillPie(x + width / 2f, street - height - 1f, width * 0.32f, 180f, 180f, ArtStyle.Hex("e8c48e"));
            for (float wy = street - height + h * 0.03f; wy < street - h * 0.05f; wy += h * 0.055f)
                for (float wx = x + width * 0.18f; wx < x + width - width * 0.2f; wx += width * 0.3f)
                    c.FillRoundRect(wx, wy, width * 0.13f, h * 0.028f, 1f, window.WithAlpha(0.85f));
            x += width + w * 0.004f;
        }
        DrawMinaret(c, w * 0.3f, street, h);
        DrawWaterTower(c, w * 0.64f, street, h);

        var dunes = Landscape.Ridge(w, h, h * 0.84f, h * 0.035f, 2f, 23);
        Landscape.FillRidge(c, dunes, ArtStyle.Hex("ecc283"), ArtStyle.Hex("c38f55"), h);
        DrawPalm(c, w * 0.1f, Landscape.HeightAt(dunes, w * 0.1f) + 2f, h * 0.42f, -1f);
        DrawPalm(c, w * 0.9f, Landscape.HeightAt(dunes, w * 0.9f) + 2f, h * 0.36f, 1f);
        DrawCrates(c, w * 0.7f, Landscape.HeightAt(dunes, w * 0.74f) + h * 0.05f, h);
    }

    private static void DrawMinaret(ArtCanvas c, float x, float ground, float h)
    {
        var stone = ArtStyle.Hex("e2b47c");
        float width = h * 0.05f, top = ground - h * 0.5f;
        c.FillRect(x - width / 2f, top, width, ground - top, stone);
        c.FillRect(x - width / 2f, top, width * 0.35f, ground - top, ArtStyle.Shade(stone, -0.1f));
        c.FillRect(x - width * 0.8f, top + h * 0.06f, width * 1.6f, h * 0.025f, ArtStyle.Shade(stone, -0.15f));
        c.FillPie(x, top, width * 0.55f, 180f, 180f, ArtStyle.Hex("3f8f7f"));
        c.DrawLine(x, top - width * 0.55f, x, top - width * 1.3f, ArtStyle.Hex("3f8f7f"), 1.5f);
        c.FillRoundRect(x - width * 0.15f, top + h * 0.12f, width * 0.3f, h * 0.05f, 1f, ArtStyle.Hex("5e3b22"));
    }

    private static void DrawWaterTower(ArtCanvas c, float x, float ground, float h)
    {
        var steel = ArtStyle.Hex("8c7a66");
        float tankTop = ground - h * 0.44f, tankHeight = h * 0.1f, width = h * 0.13f;
        var leg = new StrokeStyle(2f);
        c.DrawLine(x - width * 0.4f, tankTop + tankHeight, x - width * 0.55f, ground, steel, leg);
        c.DrawLine(x + width * 0.4f, tankTop + tankHeight, x + width * 0.55f, ground, steel, leg);
        c.DrawLine(x - width * 0.48f, ground - h * 0.1f, x + width * 0.48f, ground - h * 0.2f, steel, new StrokeStyle(1.2f));
        c.DrawLine(x + width * 0.48f, ground - h * 0.1f, x - width * 0.48f, ground - h * 0.2f, steel, new StrokeStyle(1.2f));
        c.FillRoundRect(x - width / 2f, tankTop, width, tankHeight, 3f, Brush.LinearGradient(new Vector2(x - width / 2f, 0), new Vector2(x + width / 2f, 0), ArtStyle.Hex("b39c80"), steel));
        c.FillPolygon(new[] { new Vector2(x - width / 2f, tankTop), new Vector2(x, tankTop - h * 0.05f), new Vector2(x + width / 2f, tankTop) }, ArtStyle.Shade(steel, -0.15f));
    }

    private static void DrawPalm(ArtCanvas c, float x, float ground, float height, float lean)
    {
        var trunk = ArtStyle.Hex("6e4a2c");
        float topX = x + lean * height * 0.18f, topY = ground - height;
        using (var stem = new ArtPath().MoveTo(x, ground).QuadTo(x + lean * height * 0.02f, ground - height * 0.6f, topX, topY))
            c.Stroke(stem, trunk, new StrokeStyle(height * 0.05f, LineCap.Round));
        var leaf = ArtStyle.Hex("3f6e34");
        foreach (var angle in new[] { -160f, -120f, -70f, -25f, 15f, 160f, 200f })
        {
            float a = angle * MathF.PI / 180f;
            float reach = height * 0.38f;
            var tip = new Vector2(topX + MathF.Cos(a) * reach, topY + MathF.Sin(a) * reach * 0.55f + reach * 0.35f);
            var bend = new Vector2(topX + MathF.Cos(a) * reach * 0.6f, topY + MathF.Sin(a) * reach * 0.55f - reach * 0.1f);
            using var frond = new ArtPath().MoveTo(topX, topY).QuadTo(bend.X, bend.Y, tip.X, tip.Y);
            c.Stroke(frond, leaf, new StrokeStyle(height * 0.045f, LineCap.Round));
        }
        c.FillCircle(topX, topY, height * 0.035f, ArtStyle.Shade(trunk, -0.2f));
    }

    private static void DrawCrates(ArtCanvas c, float x, float ground, float h)
    {
        float s = h * 0.12f;
        var wood = ArtStyle.Hex("8a5a32");
        foreach (var (dx, dy, size) in new[] { (0f, 0f, 1f), (1.05f, 0f, 1f), (0.5f, -1f, 0.9f) })
        {
            float left = x + dx * s, top = ground - s * size + dy * s, side = s * size;
            c.FillRect(left, top, side, side, wood);
            c.StrokeRect(left + 1f, top + 1f, side - 2f, side - 2f, ArtStyle.Shade(wood, -0.3f), 1.5f);
            c.DrawLine(left + 1f, top + 1f, left + side - 1f, top + side - 1f, ArtStyle.Shade(wood, -0.3f), 1.5f);
        }
        c.FillEllipse(x - s * 0.6f, ground - s * 0.2f, s * 0.6f, s * 0.28f, ArtStyle.Hex("b59361"));
        c.FillEllipse(x - s * 0.9f, ground - s * 0.5f, s * 0.55f, s * 0.26f, ArtStyle.Hex("c2a06c"));
    }
}
