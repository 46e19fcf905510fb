using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Heads;

/// <summary>Hair and headgear on the 128-unit portrait grid: what lies behind the head and what covers it.</summary>
internal static class HeadgearPainter
{
    /// <summary>Parts that show behind the head: a hat brim's far side, a helmet's back rim.</summary>
    public static void DrawBehind(ArtCanvas canvas, HeadPortrait p)
    {
        if (p.Headgear == Headgear.BoonieHat)
            canvas.FillEllipse(64f, 47f, 46f, 10f, ArtStyle.Shade(p.GearColor, -0.3f));
        if (p.Headgear == Headgear.Helmet)
            canvas.FillEllipse(64f, 58f, 31f, 8f, ArtStyle.Shade(p.GearColor, -0.4f));
    }

    public static void DrawOver(ArtCanvas canvas, HeadPortrait p)
    {
        switch (p.Headgear)
        {
            case Headgear.None:
                DrawHair(canvas, p.Hair);
                if (p.Eyewear == Eyewear.Goggles) DrawGoggles(canvas, 44f, ArtStyle.Slate800);
                break;
            case Headgear.Helmet:
                DrawHelmet(canvas, p);
                break;
            case Headgear.Cap:
                DrawHair(canvas, p.Hair);
                DrawCap(canvas, p.GearColor);
                break;
            case Headgear.Beret:
                DrawHair(canvas, p.Hair);
                DrawBeret(canvas, p.GearColor);
                break;
            case Headgear.Balaclava:
                if (p.Eyewear == Eyewear.Goggles) DrawGoggles(canvas, 42f, ArtStyle.Shade(p.GearColor, -0.3f));
                break;
            case Headgear.BoonieHat:
                DrawBoonie(canvas, p.GearColor);
                break;
            case Headgear.Headset:
                DrawHair(canvas, p.Hair);
                DrawHeadset(canvas, p.GearColor);
                break;
            case Headgear.Bandana:
                DrawHair(canvas, p.Hair);
                DrawBandana(canvas, p.GearColor);
                if (p.Eyewear == Eyewear.Goggles) DrawGoggles(canvas, 36f, ArtStyle.Slate800);
                break;
        }
    }

    /// <summary>Cropped hair: a cap over the skull with an arched hairline and short sideburns.</summary>
    private static void DrawHair(ArtCanvas canvas, Color hair)
    {
        using (canvas.Save())
        {
            using var skull = new ArtPath().AddEllipse(64f, 56f, 27.5f, 29.5f);
            canvas.ClipPath(skull);
            using var cap = new ArtPath().MoveTo(36f, 64f).LineTo(40.5f, 64f).LineTo(41f, 52f).QuadTo(46f, 39f, 64f, 40f)
                .QuadTo(82f, 39f, 87f, 52f).LineTo(87.5f, 64f).LineTo(92f, 64f).LineTo(92f, 20f).LineTo(36f, 20f).Close();
            canvas.Fill(cap, Brush.LinearGradient(new Vector2(0, 26), new Vector2(0, 60), ArtStyle.Shade(hair, 0.12f), hair));
        }
    }

    private static void DrawHelmet(ArtCanvas canvas, HeadPortrait p)
    {
        var gear = p.GearColor;
        var strap = ArtStyle.Shade(gear, -0.55f);
        canvas.DrawLine(39f, 60f, 50f, 88f, strap, StrokeStyle.Rounded(2.6f));
        canvas.DrawLine(89f, 60f, 78f, 88f, strap, StrokeStyle.Rounded(2.6f));
        using var shell = new ArtPath().MoveTo(31f, 62f).CubicTo(27f, 16f, 101f, 16f, 97f, 62f)
            .CubicTo(94f, 61f, 92f, 58f, 90f, 53f).CubicTo(82f, 48f, 46f, 48f, 38f, 53f).CubicTo(36f, 58f, 34f, 61f, 31f, 62f).Close();
        using (canvas.Save())
        {
            canvas.Shadow = new ArtShadow(0f, 2f, 2f, ArtStyle.Ink.WithAlpha(0.4f));
            canvas.Fill(shell, Brush.LinearGradient(new Vector2(0, 22), new Vector2(0, 62), ArtStyle.Shade(gear, 0.15f), ArtStyle.Shade(gear, -0.2f)));
        }
        using (canvas.Save())
        {
            canvas.ClipPath(shell);
            // A cloth cover: blotches in two darker shades.
            var blot = ArtStyle.Shade(gear, -0.28f).WithAlpha(0.7f);
            canvas.FillEllipse(48f, 32f, 9f, 5f, blot);
            canvas.FillEllipse(76f, 28f, 11f, 5f, blot);
            canvas.FillEllipse(86f, 44f, 6f, 7f, blot);
            canvas.FillEllipse(40f, 46f, 6f, 5f, ArtStyle.Shade(gear, 0.2f).WithAlpha(0.5f));
            canvas.FillEllipse(62f, 44f, 8f, 3.5f, ArtStyle.Shade(gear, 0.2f).WithAlpha(0.5f));
            canvas.FillEllipse(56f, 26f, 14f, 5f, Color.White.WithAlpha(0.12f));
        }
        using (var rim = new ArtPath().MoveTo(33f, 61f).CubicTo(35f, 58f, 36f, 56f, 38f, 53f).CubicTo(46f, 48f, 82f, 48f, 90f, 53f).CubicTo(92f, 56f, 93f, 58f, 95f, 61f))
            canvas.Stroke(rim, ArtStyle.Shade(gear, -0.45f), StrokeStyle.Rounded(2.4f));
        if (p.Eyewear == Eyewear.Goggles) DrawGoggles(canvas, 38f, ArtStyle.Slate800);
        else canvas.FillRoundRect(58f, 38f, 12f, 7f, 2f, ArtStyle.Shade(gear, -0.45f));
    }

    private static void DrawCap(ArtCanvas canvas, Color gear)
    {
        using var crown = new ArtPath().MoveTo(37f, 52f).CubicTo(36f, 24f, 92f, 24f, 91f, 52f).Close();
        canvas.Fill(crown, Brush.LinearGradient(new Vector2(0, 26), new Vector2(0, 52), ArtStyle.Shade(gear, 0.12f), ArtStyle.Shade(gear, -0.15f)));
        canvas.DrawLine(64f, 29f, 64f, 50f, ArtStyle.Shade(gear, -0.3f), new StrokeStyle(1.2f));
        using var bill = new ArtPath().MoveTo(33f, 52f).QuadTo(64f, 42f, 95f, 52f).QuadTo(64f, 64f, 33f, 52f).Close();
        canvas.Fill(bill, Brush.LinearGradient(new Vector2(0, 46), new Vector2(0, 60), ArtStyle.Shade(gear, -0.05f), ArtStyle.Shade(gear, -0.45f)));
        canvas.FillRoundRect(57f, 36f, 14f, 9f, 2f, ArtStyle.Shade(gear, -0.35f));
        canvas.FillPolygon(ArtShapes.FivePointStar(64f, 40.8f, 3.6f), ArtStyle.Gold);
    }

    private static void DrawBeret(ArtCanvas canvas, Color gear)
    {
        using (canvas.Save())
        {
            canvas.Rotate(-9f, 58f, 38f);
            canvas.Shadow = new ArtShadow(0f, 2f, 2f, ArtStyle.Ink.WithAlpha(0.35f));
            canvas.FillEllipse(58f, 38f, 35f, 14f, Brush.LinearGradient(new Vector2(0, 24), new Vector2(0, 52), ArtStyle.Shade(gear, 0.15f), ArtStyle.Shade(gear, -0.25f)));
        }
        using (var band = new ArtPath().MoveTo(38f, 50f).QuadTo(64f, 40f, 90f, 50f).LineTo(90f, 54f).QuadTo(64f, 44f, 38f, 54f).Close())
            canvas.Fill(band, ArtStyle.Shade(gear, -0.4f));
        canvas.FillCircle(47f, 43f, 5.2f, ArtStyle.GoldDark);
        canvas.FillCircle(47f, 43f, 4.2f, ArtStyle.Gold);
        canvas.FillPolygon(ArtShapes.FivePointStar(47f, 43.3f, 3f), ArtStyle.GoldLight);
    }

    private static void DrawBoonie(ArtCanvas canvas, Color gear)
    {
        using var crown = new ArtPath().MoveTo(38f, 50f).CubicTo(38f, 22f, 90f, 22f, 90f, 50f).Close();
        canvas.Fill(crown, Brush.LinearGradient(new Vector2(0, 26), new Vector2(0, 50), ArtStyle.Shade(gear, 0.12f), ArtStyle.Shade(gear, -0.1f)));
        canvas.FillRect(38f, 42f, 52f, 6f, ArtStyle.Shade(gear, -0.3f));
        using var brim = new ArtPath().MoveTo(18f, 54f).QuadTo(24f, 45f, 40f, 46f).QuadTo(64f, 43f, 88f, 46f).QuadTo(104f, 45f, 110f, 54f)
            .QuadTo(86f, 55f, 64f, 53f).QuadTo(42f, 55f, 18f, 54f).Close();
        canvas.Fill(brim, Brush.LinearGradient(new Vector2(0, 44), new Vector2(0, 56), gear, ArtStyle.Shade(gear, -0.35f)));
        var blot = ArtStyle.Shade(gear, -0.3f).WithAlpha(0.6f);
        canvas.FillEllipse(52f, 32f, 7f, 4f, blot);
        canvas.FillEllipse(76f, 36f, 6f, 3.5f, blot);
    }

    private static void DrawHeadset(ArtCanvas canvas, Color gear)
    {
        var dark = ArtStyle.Shade(gear, -0.3f);
        using (var band = new ArtPath().MoveTo(37f, 60f).CubicTo(34f, 22f, 94f, 22f, 91f, 60f))
        {
            canvas.Stroke(band, dark, StrokeStyle.Rounded(6f));
            canvas.Stroke(band, gear, StrokeStyle.Rounded(3f));
        }
        canvas.FillRoundRect(30f, 52f, 14f, 22f, 5f, Brush.LinearGradient(new Vector2(0, 52), new Vector2(0, 74), gear, dark));
        canvas.FillRoundRect(84f, 52f, 14f, 22f, 5f, Brush.LinearGradient(new Vector2(0, 52), new Vector2(0, 74), gear, dark));
        using (var boom = new ArtPath().MoveTo(37f, 70f).QuadTo(40f, 84f, 54f, 84f))
            canvas.Stroke(boom, dark, StrokeStyle.Rounded(2.4f));
        canvas.FillRoundRect(52f, 81.5f, 6f, 5f, 2f, dark);
        canvas.FillCircle(37f, 63f, 2f, ArtStyle.GreenLight);
    }

    private static void DrawBandana(ArtCanvas canvas, Color gear)
    {
        using var band = new ArtPath().MoveTo(37f, 46f).QuadTo(64f, 32f, 91f, 46f).LineTo(91f, 53f).QuadTo(64f, 40f, 37f, 53f).Close();
        canvas.Fill(band, Brush.LinearGradient(new Vector2(0, 36), new Vector2(0, 53), ArtStyle.Shade(gear, 0.1f), ArtStyle.Shade(gear, -0.2f)));
        using (canvas.Save())
        {
            canvas.ClipPath(band);
            for (float x = 40f; x < 90f; x += 6f)
                canvas.FillCircle(x, 45f - MathF.Abs(x - 64f) * -0.05f, 1.1f, Color.White.WithAlpha(0.5f));
        }
        canvas.FillPolygon(new[] { new Vector2(90f, 48f), new Vector2(100f, 58f), new Vector2(95f, 60f), new Vector2(88f, 52f) }, ArtStyle.Shade(gear, -0.15f));
        canvas.FillPolygon(new[] { new Vector2(90f, 48f), new Vector2(102f, 50f), new Vector2(100f, 54f), new Vector2(89f, 51f) }, ArtStyle.Shade(gear, -0.25f));
    }

    /// <summary>Goggles resting above the eyes at height <paramref name="y"/>: a strap and two tinted lenses.</summary>
    private static void DrawGoggles(ArtCanvas canvas, float y, Color strap)
    {
        canvas.FillRect(34f, y - 2f, 60f, 5f, strap);
        var frame = ArtStyle.Slate900;
        canvas.FillRoundRect(44f, y - 6f, 40f, 13f, 6f, frame);
        var lens = Brush.LinearGradient(new Vector2(0, y - 5f), new Vector2(0, y + 6f), ArtStyle.Hex("ffd36b"), ArtStyle.Hex("c06a12"));
        canvas.FillRoundRect(46f, y - 4.5f, 16.5f, 10f, 4.5f, lens);
        canvas.FillRoundRect(65.5f, y - 4.5f, 16.5f, 10f, 4.5f, lens);
        canvas.DrawLine(48.5f, y - 2f, 54f, y - 2.5f, Color.White.WithAlpha(0.6f), StrokeStyle.Rounded(1.3f));
        canvas.DrawLine(68f, y - 2f, 73.5f, y - 2.5f, Color.White.WithAlpha(0.6f), StrokeStyle.Rounded(1.3f));
    }
}
