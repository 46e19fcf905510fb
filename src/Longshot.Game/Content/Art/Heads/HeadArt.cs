using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Heads;

/// <summary>
/// Soldier portraits in flat vector style: a rounded backdrop, shoulders in uniform and vest straps, the
/// head with its face, and the headgear over it. Drawn on a 128-pixel design grid and scaled to the size.
/// </summary>
public static class HeadArt
{
    public const int DefaultSize = 128;
    private const float Design = 128f;
    private const float Corner = 18f;

    public static PixelImage Make(HeadPortrait portrait, int size = DefaultSize) => Picture.Draw(size, c =>
    {
        c.Scale(size / Design);
        DrawBackdrop(c, portrait.Backdrop);
        using (c.Save())
        {
            c.ClipRoundRect(3f, 3f, Design - 6f, Design - 6f, Corner);
            DrawShoulders(c, portrait);
            HeadgearPainter.DrawBehind(c, portrait);
            FacePainter.Draw(c, portrait);
            HeadgearPainter.DrawOver(c, portrait);
        }
        DrawRim(c);
    });

    /// <summary>The placeholder for a player who has not chosen a picture: a plain silhouette and a question mark.</summary>
    public static PixelImage Unknown(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        c.Scale(size / Design);
        DrawBackdrop(c, ArtStyle.Slate600);
        using (c.Save())
        {
            c.ClipRoundRect(3f, 3f, Design - 6f, Design - 6f, Corner);
            var shade = Brush.LinearGradient(new Vector2(0, 30), new Vector2(0, 128), ArtStyle.Slate400, ArtStyle.Slate500);
            c.FillEllipse(64f, 56f, 25f, 29f, shade);
            using var body = new ArtPath().MoveTo(10f, 130f).CubicTo(14f, 100f, 36f, 94f, 64f, 94f).CubicTo(92f, 94f, 114f, 100f, 118f, 130f).Close();
            c.Fill(body, shade);
            var font = ArtStyle.BoldFont(40f);
            c.DrawText("?", 64f, 58f, font, ArtStyle.Slate200, TextAlign.Center, TextBaseline.Middle);
        }
        DrawRim(c);
    });

    private static void DrawBackdrop(ArtCanvas canvas, Color backdrop)
    {
        using (canvas.Save())
        {
            canvas.Shadow = new ArtShadow(0f, 2f, 2.5f, ArtStyle.Ink.WithAlpha(0.5f));
            canvas.FillRoundRect(3f, 3f, Design - 6f, Design - 6f, Corner,
                Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, Design), ArtStyle.Shade(backdrop, 0.18f), ArtStyle.Shade(backdrop, -0.35f)));
        }
        using (canvas.Save())
        {
            canvas.ClipRoundRect(3f, 3f, Design - 6f, Design - 6f, Corner);
            canvas.FillCircle(64f, 52f, 56f, Brush.RadialGradient(new Vector2(64f, 52f), 56f, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0f)));
            var stripe = new StrokeStyle(10f);
            for (float x = -40f; x < 170f; x += 26f)
                canvas.DrawLine(x, 128f, x + 60f, 0f, Color.White.WithAlpha(0.035f), stripe);
        }
    }

    private static void DrawRim(ArtCanvas canvas) =>
        canvas.StrokeRoundRect(3.75f, 3.75f, Design - 7.5f, Design - 7.5f, Corner - 0.75f,
            Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, Design), ArtStyle.Edge.WithAlpha(0.8f), ArtStyle.Edge.WithAlpha(0.2f)), 1.5f);

    private static void DrawShoulders(ArtCanvas canvas, HeadPortrait portrait)
    {
        var skinShadow = ArtStyle.Shade(portrait.Skin, -0.25f);
        canvas.FillRoundRect(51f, 78f, 26f, 26f, 6f, skinShadow);
        using var body = new ArtPath().MoveTo(6f, 130f).CubicTo(8f, 108f, 24f, 100f, 48f, 96f).LineTo(64f, 104f).LineTo(80f, 96f)
            .CubicTo(104f, 100f, 120f, 108f, 122f, 130f).Close();
        canvas.Fill(body, Brush.LinearGradient(new Vector2(0, 96), new Vector2(0, 128), ArtStyle.Shade(portrait.Uniform, 0.12f), ArtStyle.Shade(portrait.Uniform, -0.3f)));
        // Collar points either side of the neck.
        var collar = ArtStyle.Shade(portrait.Uniform, -0.2f);
        canvas.FillPolygon(new[] { new Vector2(46f, 95f), new Vector2(64f, 104f), new Vector2(56f, 114f), new Vector2(42f, 101f) }, collar);
        canvas.FillPolygon(new[] { new Vector2(82f, 95f), new Vector2(64f, 104f), new Vector2(72f, 114f), new Vector2(86f, 101f) }, collar);
        // Vest straps and a plate-carrier top edge.
        var vest = ArtStyle.Shade(portrait.Uniform, -0.45f);
        canvas.FillPolygon(new[] { new Vector2(26f, 104f), new Vector2(38f, 100f), new Vector2(42f, 130f), new Vector2(28f, 130f) }, vest);
        canvas.FillPolygon(new[] { new Vector2(102f, 104f), new Vector2(90f, 100f), new Vector2(86f, 130f), new Vector2(100f, 130f) }, vest);
        canvas.FillRect(38f, 120f, 52f, 10f, vest);
        canvas.FillRoundRect(30f, 110f, 8f, 5f, 1.5f, ArtStyle.Shade(vest, 0.25f));
        canvas.FillRoundRect(90f, 110f, 8f, 5f, 1.5f, ArtStyle.Shade(vest, 0.25f));
    }
}
