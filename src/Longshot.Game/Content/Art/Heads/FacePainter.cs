using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Heads;

/// <summary>
/// The head itself on the 128-unit portrait grid: ears, skull and jaw with a shaded side, eyes, brows,
/// nose and mouth, then facial hair, face paint and sunglasses. Under a balaclava only the eyes show.
/// </summary>
internal static class FacePainter
{
    public const float CentreX = 64f;
    public const float EyeY = 62f;

    public static void Draw(ArtCanvas canvas, HeadPortrait p)
    {
        bool masked = p.Headgear == Headgear.Balaclava;
        var surface = masked ? p.GearColor : p.Skin;
        var shade = ArtStyle.Shade(surface, -0.22f);

        canvas.FillEllipse(39f, 63f, 5.5f, 8.5f, shade);
        canvas.FillEllipse(89f, 63f, 5.5f, 8.5f, shade);
        if (!masked)
        {
            canvas.FillEllipse(39.5f, 63f, 2.5f, 5f, ArtStyle.Shade(surface, -0.35f));
            canvas.FillEllipse(88.5f, 63f, 2.5f, 5f, ArtStyle.Shade(surface, -0.35f));
        }
        using var head = HeadOutline();
        canvas.Fill(head, surface);
        using (canvas.Save())
        {
            canvas.ClipPath(head);
            canvas.FillEllipse(104f, 64f, 24f, 44f, shade.WithAlpha(0.5f));
            canvas.FillEllipse(56f, 40f, 16f, 10f, Color.White.WithAlpha(masked ? 0.06f : 0.12f));
        }

        if (masked)
        {
            DrawMaskedEyes(canvas, p);
            return;
        }
        DrawFeatures(canvas, p);
        DrawFacialHair(canvas, p, head);
        if (p.FacePaint) DrawFacePaint(canvas, head);
        if (p.Eyewear == Eyewear.Sunglasses) DrawSunglasses(canvas);
    }

    /// <summary>Skull and jaw as one outline.</summary>
    public static ArtPath HeadOutline() => new ArtPath().MoveTo(38f, 58f)
        .CubicTo(37f, 34f, 50f, 28f, 64f, 28f).CubicTo(78f, 28f, 91f, 34f, 90f, 58f)
        .CubicTo(90f, 76f, 80f, 91f, 64f, 92f).CubicTo(48f, 91f, 38f, 76f, 38f, 58f).Close();

    private static void DrawFeatures(ArtCanvas canvas, HeadPortrait p)
    {
        var dark = ArtStyle.Shade(p.Skin, -0.45f);
        DrawEye(canvas, 53.5f);
        DrawEye(canvas, 74.5f);
        var brow = ArtStyle.Shade(p.Hair, -0.1f);
        canvas.FillPolygon(new[] { new Vector2(46f, 55.5f), new Vector2(59f, 54f), new Vector2(59.5f, 56.8f), new Vector2(46.5f, 58f) }, brow);
        canvas.FillPolygon(new[] { new Vector2(82f, 55.5f), new Vector2(69f, 54f), new Vector2(68.5f, 56.8f), new Vector2(81.5f, 58f) }, brow);
        using (var nose = new ArtPath().MoveTo(64f, 62f).CubicTo(63f, 68f, 60f, 71f, 60.5f, 73f).CubicTo(62f, 74.5f, 66f, 74.5f, 68f, 73.5f))
            canvas.Stroke(nose, dark.WithAlpha(0.7f), StrokeStyle.Rounded(1.8f));
        using (var mouth = new ArtPath().MoveTo(57f, 81f).QuadTo(64f, 83.5f, 71f, 81f))
            canvas.Stroke(mouth, ArtStyle.Shade(p.Skin, -0.5f), StrokeStyle.Rounded(2.2f));
        canvas.FillEllipse(64f, 84.5f, 4f, 1.2f, ArtStyle.Shade(p.Skin, -0.12f));
    }

    private static void DrawEye(ArtCanvas canvas, float x)
    {
        canvas.FillEllipse(x, EyeY, 4.6f, 2.9f, ArtStyle.Hex("f4f1ea"));
        canvas.FillCircle(x + 0.4f, EyeY, 2.3f, ArtStyle.Hex("3a2a1e"));
        canvas.FillCircle(x + 0.4f, EyeY, 1.1f, ArtStyle.Ink);
        canvas.FillCircle(x + 1.2f, EyeY - 0.9f, 0.7f, Color.White);
        canvas.StrokeArc(x, EyeY + 0.5f, 4.8f, 200f, 140f, ArtStyle.Ink.WithAlpha(0.55f), StrokeStyle.Rounded(1.1f));
    }

    private static void DrawMaskedEyes(ArtCanvas canvas, HeadPortrait p)
    {
        canvas.FillRoundRect(44f, 55f, 40f, 14f, 7f, ArtStyle.Shade(p.Skin, -0.1f));
        canvas.FillRoundRect(44f, 55f, 40f, 4f, 2f, ArtStyle.Shade(p.Skin, -0.3f));
        DrawEye(canvas, 53.5f);
        DrawEye(canvas, 74.5f);
        canvas.StrokeRoundRect(44f, 55f, 40f, 14f, 7f, ArtStyle.Shade(p.GearColor, -0.3f), 1.5f);
        // Knit ribs across the mask.
        var rib = new StrokeStyle(1f);
        for (float x = 46f; x < 86f; x += 5f)
            canvas.DrawLine(x, 72f, x, 90f, ArtStyle.Shade(p.GearColor, -0.15f).WithAlpha(0.25f), rib);
    }

    private static void DrawFacialHair(ArtCanvas canvas, HeadPortrait p, ArtPath head)
    {
        var hair = p.Hair;
        switch (p.FacialHair)
        {
            case FacialHair.Stubble:
                using (canvas.Save())
                {
                    canvas.ClipPath(head);
                    using var jaw = new ArtPath().MoveTo(38f, 66f).CubicTo(44f, 70f, 52f, 74f, 56f, 77f).LineTo(72f, 77f)
                        .CubicTo(76f, 74f, 84f, 70f, 90f, 66f).LineTo(92f, 96f).LineTo(36f, 96f).Close();
                    canvas.Fill(jaw, hair.WithAlpha(0.28f));
                }
                break;
            case FacialHair.Moustache:
                DrawMoustache(canvas, hair);
                break;
            case FacialHair.Goatee:
                DrawMoustache(canvas, hair);
                using (var goatee = new ArtPath().MoveTo(57f, 84f).QuadTo(64f, 87f, 71f, 84f).CubicTo(71f, 90f, 68f, 93f, 64f, 93f).CubicTo(60f, 93f, 57f, 90f, 57f, 84f).Close())
                    canvas.Fill(goatee, hair);
                break;
            case FacialHair.Beard:
                using (canvas.Save())
                {
                    using var beard = new ArtPath().MoveTo(37f, 60f).CubicTo(38f, 70f, 44f, 72f, 50f, 76f).CubicTo(54f, 78f, 58f, 76f, 64f, 76f)
                        .CubicTo(70f, 76f, 74f, 78f, 78f, 76f).CubicTo(84f, 72f, 90f, 70f, 91f, 60f)
                        .CubicTo(92f, 82f, 82f, 98f, 64f, 99f).CubicTo(46f, 98f, 36f, 82f, 37f, 60f).Close();
                    canvas.Fill(beard, Brush.LinearGradient(new Vector2(0, 60), new Vector2(0, 99), ArtStyle.Shade(hair, 0.08f), ArtStyle.Shade(hair, -0.2f)));
                }
                DrawMoustache(canvas, hair);
                using (var lip = new ArtPath().MoveTo(58f, 82f).QuadTo(64f, 84f, 70f, 82f))
                    canvas.Stroke(lip, ArtStyle.Shade(p.Skin, -0.3f), StrokeStyle.Rounded(2.4f));
                break;
        }
    }

    private static void DrawMoustache(ArtCanvas canvas, Color hair)
    {
        using var moustache = new ArtPath().MoveTo(55f, 80.5f).CubicTo(57f, 75.5f, 62f, 75.5f, 64f, 77.5f)
            .CubicTo(66f, 75.5f, 71f, 75.5f, 73f, 80.5f).CubicTo(69f, 79.5f, 67f, 79.5f, 64f, 80f).CubicTo(61f, 79.5f, 59f, 79.5f, 55f, 80.5f).Close();
        canvas.Fill(moustache, hair);
    }

    private static void DrawFacePaint(ArtCanvas canvas, ArtPath head)
    {
        using (canvas.Save())
        {
            canvas.ClipPath(head);
            var paint = ArtStyle.Hex("2f3b22").WithAlpha(0.75f);
            canvas.FillPolygon(new[] { new Vector2(38f, 66f), new Vector2(58f, 66f), new Vector2(56f, 70f), new Vector2(38f, 71f) }, paint);
            canvas.FillPolygon(new[] { new Vector2(90f, 66f), new Vector2(70f, 66f), new Vector2(72f, 70f), new Vector2(90f, 71f) }, paint);
            canvas.FillPolygon(new[] { new Vector2(50f, 45f), new Vector2(78f, 43f), new Vector2(78f, 47f), new Vector2(50f, 49f) }, paint.WithAlpha(0.5f));
        }
    }

    private static void DrawSunglasses(ArtCanvas canvas)
    {
        var frame = ArtStyle.Ink;
        var lens = Brush.LinearGradient(new Vector2(0, 57), new Vector2(0, 67), ArtStyle.Hex("3b4450"), ArtStyle.Hex("0e1217"));
        canvas.DrawLine(39f, 60f, 46f, 60.5f, frame, new StrokeStyle(1.8f));
        canvas.DrawLine(89f, 60f, 82f, 60.5f, frame, new StrokeStyle(1.8f));
        canvas.FillRoundRect(45f, 57f, 16.5f, 10.5f, 4f, lens);
        canvas.FillRoundRect(66.5f, 57f, 16.5f, 10.5f, 4f, lens);
        canvas.DrawLine(61f, 59.5f, 67f, 59.5f, frame, new StrokeStyle(2f));
        canvas.DrawLine(48f, 59.5f, 53f, 59f, Color.White.WithAlpha(0.45f), StrokeStyle.Rounded(1.4f));
        canvas.DrawLine(69.5f, 59.5f, 74.5f, 59f, Color.White.WithAlpha(0.45f), StrokeStyle.Rounded(1.4f));
    }
}
