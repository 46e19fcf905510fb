using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Maps;

/// <summary>A snow base: peaks with snow caps, a hangar, a radar dome and mast, ice walls, snowy pines and falling snow.</summary>
internal static class SnowBasePainter
{
    public static void Paint(ArtCanvas c, float w, float h)
    {
        var horizon = ArtStyle.Hex("e6eef5");
        Landscape.Sky(c, w, h, ArtStyle.Hex("7fa4c8"), horizon, h * 0.62f);
        var peaks = Landscape.Ridge(w, h, h * 0.42f, h * 0.14f, 3.2f, 5, sharp: true);
        Landscape.FillRidge(c, peaks, Landscape.Far(ArtStyle.Hex("66809c"), horizon, 0.35f), Landscape.Far(ArtStyle.Hex("66809c"), horizon, 0.15f), h);
        using (c.Save())
        {
            using var mountain = new ArtPath().AddPolygon(peaks);
            c.ClipPath(mountain);
            var snowLine = Landscape.Ridge(w, h, h * 0.42f, h * 0.04f, 6f, 9);
            var caps = snowLine.Take(snowLine.Length - 2).Concat(new[] { new Vector2(w, 0), new Vector2(0, 0) }).ToArray();
            c.FillPolygon(caps, ArtStyle.Hex("f3f7fb"));
        }
        var hills = Landscape.Ridge(w, h, h * 0.66f, h * 0.035f, 2f, 17);
        Landscape.FillRidge(c, hills, ArtStyle.Hex("e4edf4"), ArtStyle.Hex("c4d4e2"), h);
        var random = new Random(3);
        for (int i = 0; i < 14; i++)
        {
            float x = (float)random.NextDouble() * w;
            Landscape.Pine(c, x, Landscape.HeightAt(hills, x) + 2f, h * (0.1f + (float)random.NextDouble() * 0.06f), ArtStyle.Hex("4d6b6a"), ArtStyle.Hex("eef4f8"));
        }

        float ground = h * 0.76f;
        DrawHangar(c, w * 0.18f, ground, h);
        DrawRadar(c, w * 0.62f, ground, h);
        DrawMast(c, w * 0.78f, ground, h);
        DrawIceWalls(c, w, ground + h * 0.02f, h);

        var drift = Landscape.Ridge(w, h, h * 0.9f, h * 0.03f, 2.5f, 29);
        Landscape.FillRidge(c, drift, ArtStyle.Hex("ffffff"), ArtStyle.Hex("cddbe6"), h);
        Landscape.Pine(c, w * 0.05f, Landscape.HeightAt(drift, w * 0.05f) + 4f, h * 0.5f, ArtStyle.Hex("2f4a4a"), ArtStyle.Hex("f4f8fb"));
        Landscape.Pine(c, w * 0.95f, Landscape.HeightAt(drift, w * 0.95f) + 4f, h * 0.44f, ArtStyle.Hex("2f4a4a"), ArtStyle.Hex("f4f8fb"));

        var flake = Color.White.WithAlpha(0.85f);
        for (int i = 0; i < 70; i++)
            c.FillCircle((float)random.NextDouble() * w, (float)random.NextDouble() * h, 0.6f + (float)random.NextDouble() * 1.2f, flake);
    }

    private static void DrawHangar(ArtCanvas c, float x, float ground, float h)
    {
        float width = h * 0.5f, height = h * 0.2f;
        var metal = ArtStyle.Hex("7b8896");
        using (var shell = new ArtPath().MoveTo(x, ground).CubicTo(x, ground - height * 1.3f, x + width, ground - height * 1.3f, x + width, ground).Close())
            c.Fill(shell, Brush.LinearGradient(new Vector2(0, ground - height), new Vector2(0, ground), ArtStyle.Shade(metal, 0.1f), ArtStyle.Shade(metal, -0.2f)));
        for (float rib = x + width * 0.12f; rib < x + width * 0.9f; rib += width * 0.13f)
            c.DrawLine(rib, ground, rib, ground - height * 0.85f, ArtStyle.Shade(metal, -0.25f).WithAlpha(0.5f), 1f);
        c.FillRect(x + width * 0.3f, ground - height * 0.55f, width * 0.4f, height * 0.55f, ArtStyle.Hex("3b4550"));
        using (var roofSnow = new ArtPath().MoveTo(x + width * 0.12f, ground - height * 0.6f).CubicTo(x + width * 0.2f, ground - height * 1.12f, x + width * 0.8f, ground - height * 1.12f, x + width * 0.88f, ground - height * 0.6f)
            .CubicTo(x + width * 0.75f, ground - height * 0.88f, x + width * 0.25f, ground - height * 0.88f, x + width * 0.12f, ground - height * 0.6f).Close())
            c.Fill(roofSnow, ArtStyle.Hex("f4f8fb"));
    }

    private static void DrawRadar(ArtCanvas c, float x, float ground, float h)
    {
        var steel = ArtStyle.Hex("6b7784");
        c.FillRect(x - h * 0.05f, ground - h * 0.2f, h * 0.1f, h * 0.2f, steel);
        c.FillRect(x - h * 0.08f, ground - h * 0.22f, h * 0.16f, h * 0.025f, ArtStyle.Shade(steel, -0.2f));
        c.FillCircle(x, ground - h * 0.3f, h * 0.1f, Brush.LinearGradient(new Vector2(x - h * 0.1f, 0), new Vector2(x + h * 0.1f, 0), ArtStyle.Hex("ffffff"), ArtStyle.Hex("b7c6d3")));
        c.StrokeArc(x, ground - h * 0.3f, h * 0.1f, 200f, 140f, ArtStyle.Hex("9fb1c1").WithAlpha(0.6f), 1f);
    }

    private static void DrawMast(ArtCanvas c, float x, float ground, float h)
    {
        var steel = ArtStyle.Hex("5a6673");
        float top = ground - h * 0.52f;
        c.DrawLine(x - h * 0.03f, ground, x, top, steel, 1.6f);
        c.DrawLine(x + h * 0.03f, ground, x, top, steel, 1.6f);
        for (float y = ground - h * 0.06f; y > top + h * 0.04f; y -= h * 0.06f)
        {
            float spread = (y - top) / (ground - top) * h * 0.03f;
            c.DrawLine(x - spread, y, x + spread, y - h * 0.05f, steel, 0.8f);
        }
        c.FillCircle(x, top, h * 0.015f, ArtStyle.Hex("ff4a3a"));
        c.FillCircle(x, top, h * 0.04f, ArtStyle.Hex("ff4a3a").WithAlpha(0.25f));
    }

    private static void DrawIceWalls(ArtCanvas c, float w, float ground, float h)
    {
        var ice = ArtStyle.Hex("bfe6f4");
        float blockHeight = h * 0.07f;
        foreach (var (start, count) in new[] { (0.3f, 4), (0.56f, 3), (0.84f, 2) })
        {
            for (int i = 0; i < count; i++)
            {
                float left = w * start + i * h * 0.13f, top = ground - blockHeight;
                c.FillRoundRect(left, top, h * 0.125f, blockHeight, 2f, Brush.LinearGradient(new Vector2(0, top), new Vector2(0, ground), ArtStyle.Shade(ice, 0.35f), ArtStyle.Shade(ice, -0.12f)));
                c.DrawLine(left + h * 0.02f, top + 2f, left + h * 0.06f, top + 2f, Color.White.WithAlpha(0.8f), 1.2f);
            }
        }
    }
}
