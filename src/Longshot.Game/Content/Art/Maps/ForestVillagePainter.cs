using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Maps;

/// <summary>A forest village in the morning: clouds, hills lined with pines, cottages with red roofs, a chapel spire, a fence and meadow.</summary>
internal static class ForestVillagePainter
{
    public static void Paint(ArtCanvas c, float w, float h)
    {
        var horizon = ArtStyle.Hex("e2efe2");
        Landscape.Sky(c, w, h, ArtStyle.Hex("6fa6d4"), horizon, h * 0.58f);
        Landscape.Cloud(c, w * 0.22f, h * 0.2f, h * 0.14f, Color.White.WithAlpha(0.85f));
        Landscape.Cloud(c, w * 0.7f, h * 0.14f, h * 0.1f, Color.White.WithAlpha(0.7f));
        var farHills = Landscape.Ridge(w, h, h * 0.5f, h * 0.06f, 2.2f, 13);
        Landscape.FillRidge(c, farHills, Landscape.Far(ArtStyle.Hex("4f7f57"), horizon, 0.55f), Landscape.Far(ArtStyle.Hex("4f7f57"), horizon, 0.45f), h);
        var random = new Random(9);
        var farPine = Landscape.Far(ArtStyle.Hex("2f5a3a"), horizon, 0.45f);
        for (float x = 0; x < w; x += w * 0.018f + (float)random.NextDouble() * w * 0.01f)
            Landscape.Pine(c, x, Landscape.HeightAt(farHills, x) + 3f, h * (0.08f + (float)random.NextDouble() * 0.05f), farPine);

        var meadow = Landscape.Ridge(w, h, h * 0.7f, h * 0.025f, 1.6f, 21);
        Landscape.FillRidge(c, meadow, ArtStyle.Hex("86b85a"), ArtStyle.Hex("5d8f3c"), h);
        DrawChapel(c, w * 0.56f, Landscape.HeightAt(meadow, w * 0.56f) + 2f, h);
        foreach (var (x, scale, roof) in new[] { (0.3f, 1f, "b5432f"), (0.42f, 0.8f, "8f3a2a"), (0.7f, 0.95f, "a4472f"), (0.82f, 0.75f, "7e4a2e") })
            DrawCottage(c, w * x, Landscape.HeightAt(meadow, w * x) + 3f, h * 0.16f * scale, ArtStyle.Hex(roof));

        var foreground = Landscape.Ridge(w, h, h * 0.88f, h * 0.03f, 2f, 31);
        Landscape.FillRidge(c, foreground, ArtStyle.Hex("6a9f42"), ArtStyle.Hex("3f6e2c"), h);
        DrawFence(c, w, foreground, h);
        var nearPine = ArtStyle.Hex("24452c");
        Landscape.Pine(c, w * 0.06f, Landscape.HeightAt(foreground, w * 0.06f) + 6f, h * 0.62f, nearPine);
        Landscape.Pine(c, w * 0.15f, Landscape.HeightAt(foreground, w * 0.15f) + 6f, h * 0.46f, ArtStyle.Shade(nearPine, 0.08f));
        Landscape.Pine(c, w * 0.95f, Landscape.HeightAt(foreground, w * 0.95f) + 6f, h * 0.55f, nearPine);
    }

    private static void DrawCottage(ArtCanvas c, float x, float ground, float size, Color roof)
    {
        var wall = ArtStyle.Hex("efe2c6");
        float width = size * 1.3f, wallHeight = size * 0.6f, left = x - width / 2f, wallTop = ground - wallHeight;
        c.FillRect(left, wallTop, width, wallHeight, wall);
        c.FillRect(left + width * 0.65f, wallTop, width * 0.35f, wallHeight, ArtStyle.Shade(wall, -0.12f));
        c.FillRect(left + width * 0.7f, wallTop - size * 0.55f, size * 0.12f, size * 0.3f, ArtStyle.Hex("6e5a4a"));
        c.FillPolygon(new[] { new Vector2(left - size * 0.1f, wallTop + 1f), new Vector2(x, wallTop - size * 0.5f), new Vector2(left + width + size * 0.1f, wallTop + 1f) }, roof);
        c.FillPolygon(new[] { new Vector2(x, wallTop - size * 0.5f), new Vector2(left + width + size * 0.1f, wallTop + 1f), new Vector2(x + size * 0.1f, wallTop + 1f) }, ArtStyle.Shade(roof, -0.2f));
        c.FillRect(x - size * 0.1f, ground - size * 0.34f, size * 0.2f, size * 0.34f, ArtStyle.Hex("6e4a2c"));
        c.FillRect(left + width * 0.12f, wallTop + wallHeight * 0.25f, size * 0.18f, size * 0.16f, ArtStyle.Hex("f6d47a"));
        c.FillRect(left + width * 0.76f, wallTop + wallHeight * 0.25f, size * 0.18f, size * 0.16f, ArtStyle.Hex("e5c56c"));
    }

    private static void DrawChapel(ArtCanvas c, float x, float ground, float h)
    {
        var wall = ArtStyle.Hex("e9e1d2");
        float width = h * 0.1f, towerTop = ground - h * 0.34f;
        c.FillRect(x - width / 2f, towerTop, width, ground - towerTop, wall);
        c.FillRect(x + width * 0.15f, towerTop, width * 0.35f, ground - towerTop, ArtStyle.Shade(wall, -0.12f));
        c.FillPolygon(new[] { new Vector2(x - width * 0.6f, towerTop + 1f), new Vector2(x, towerTop - h * 0.18f), new Vector2(x + width * 0.6f, towerTop + 1f) }, ArtStyle.Hex("4a5a6a"));
        c.DrawLine(x, towerTop - h * 0.18f, x, towerTop - h * 0.24f, ArtStyle.Hex("c9a04a"), 1.4f);
        c.DrawLine(x - h * 0.015f, towerTop - h * 0.215f, x + h * 0.015f, towerTop - h * 0.215f, ArtStyle.Hex("c9a04a"), 1.4f);
        c.FillPie(x, towerTop + h * 0.06f, width * 0.22f, 180f, 180f, ArtStyle.Hex("5a4a3a"));
        c.FillRect(x - width * 0.22f, towerTop + h * 0.06f, width * 0.44f, h * 0.04f, ArtStyle.Hex("5a4a3a"));
    }

    private static void DrawFence(ArtCanvas c, float w, Vector2[] ground, float h)
    {
        var wood = ArtStyle.Hex("8a623a");
        float start = w * 0.22f, end = w * 0.86f, step = w * 0.045f;
        for (float x = start; x <= end; x += step)
        {
            float y = Landscape.HeightAt(ground, x);
            c.FillRect(x - 1.5f, y - h * 0.09f, 3f, h * 0.1f, wood);
        }
        for (int rail = 0; rail < 2; rail++)
        {
            float offset = h * (0.035f + rail * 0.035f);
            c.DrawLine(start, Landscape.HeightAt(ground, start) - offset, end, Landscape.HeightAt(ground, end) - offset, ArtStyle.Shade(wood, 0.1f), 2f);
        }
    }
}
