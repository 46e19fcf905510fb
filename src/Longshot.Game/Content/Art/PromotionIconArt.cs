using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The store icons of the publisher's games: a full square (store icons have no transparent corners) with a sky
/// gradient, a lit rim and one bold white motif, in the palette of the rest of the picture set.
/// </summary>
public static class PromotionIconArt
{
    public const int CommonSize = 128;
    public const int HighlySize = 256;

    /// <summary>Every icon by its picture name (the file name without ".png").</summary>
    public static readonly IReadOnlyDictionary<string, Func<int, PixelImage>> Icons = new Dictionary<string, Func<int, PixelImage>>
    {
        ["FrostLineRally"] = size => Make(size, ArtStyle.Hex("5fb4e8"), ArtStyle.Hex("1d4f86"), Mountains),
        ["DeepReefSalvage"] = size => Make(size, ArtStyle.Hex("2fc1b5"), ArtStyle.Hex("0d4a5e"), Waves),
        ["TinSoldierTactics"] = size => Make(size, ArtStyle.RedLight, ArtStyle.RedDark, Shield),
        ["SkyhookCargo"] = size => Make(size, ArtStyle.AmberLight, ArtStyle.AmberDark, Crate),
        ["LanternKeep"] = size => Make(size, ArtStyle.Hex("9a7be0"), ArtStyle.Hex("35236e"), Lantern),
        ["CanyonCourier"] = size => Make(size, ArtStyle.Hex("f2a065"), ArtStyle.Hex("8a3b18"), Sun),
        ["IronOrchard"] = size => Make(size, ArtStyle.GreenLight, ArtStyle.GreenDark, Tree),
        ["Longshot"] = size => Make(size, ArtStyle.Slate500, ArtStyle.Slate900, Reticle),
    };

    private static PixelImage Make(int size, Color top, Color bottom, Action<ArtCanvas, float, Brush, Brush> motif) => Picture.Draw(size, c =>
    {
        float u = ArtStyle.Unit(size);
        c.FillRect(0f, 0f, size, size, Brush.LinearGradient(Vector2.Zero, new Vector2(0f, size), top, bottom));
        c.FillCircle(size * 0.3f, size * 0.25f, size * 0.45f, Brush.RadialGradient(new Vector2(size * 0.3f, size * 0.25f), size * 0.45f,
            Color.White.WithAlpha(0.28f), Color.White.WithAlpha(0f)));
        var white = Brush.LinearGradient(new Vector2(0f, size * 0.2f), new Vector2(0f, size * 0.85f), Color.White, ArtStyle.Slate100);
        var shade = (Brush)ArtStyle.Shade(bottom, -0.2f);
        using (c.Save())
        {
            c.Shadow = new ArtShadow(0f, 2f * u, 2f * u, ArtStyle.Ink.WithAlpha(0.5f));
            motif(c, size, white, shade);
        }
        c.StrokeRect(1.5f * u, 1.5f * u, size - 3f * u, size - 3f * u, Color.White.WithAlpha(0.35f), StrokeStyle.Rounded(3f * u));
    });

    private static void Mountains(ArtCanvas c, float s, Brush white, Brush shade)
    {
        c.FillPolygon(new[] { new Vector2(s * 0.08f, s * 0.8f), new Vector2(s * 0.4f, s * 0.28f), new Vector2(s * 0.72f, s * 0.8f) }, white);
        c.FillPolygon(new[] { new Vector2(s * 0.42f, s * 0.8f), new Vector2(s * 0.66f, s * 0.42f), new Vector2(s * 0.92f, s * 0.8f) }, white);
        c.FillPolygon(new[] { new Vector2(s * 0.31f, s * 0.43f), new Vector2(s * 0.4f, s * 0.28f), new Vector2(s * 0.49f, s * 0.43f),
            new Vector2(s * 0.4f, s * 0.4f) }, shade);
    }

    private static void Waves(ArtCanvas c, float s, Brush white, Brush shade)
    {
        var stroke = StrokeStyle.Rounded(s * 0.07f);
        for (int row = 0; row < 3; row++)
        {
            float y = s * (0.36f + row * 0.18f);
            using var path = new ArtPath().MoveTo(s * 0.14f, y)
                .CubicTo(s * 0.26f, y - s * 0.1f, s * 0.38f, y + s * 0.1f, s * 0.5f, y)
                .CubicTo(s * 0.62f, y - s * 0.1f, s * 0.74f, y + s * 0.1f, s * 0.86f, y);
            c.Stroke(path, white, stroke);
        }
    }

    private static void Shield(ArtCanvas c, float s, Brush white, Brush shade)
    {
        using var path = new ArtPath().MoveTo(s * 0.5f, s * 0.16f).LineTo(s * 0.8f, s * 0.28f)
            .CubicTo(s * 0.8f, s * 0.58f, s * 0.68f, s * 0.76f, s * 0.5f, s * 0.86f)
            .CubicTo(s * 0.32f, s * 0.76f, s * 0.2f, s * 0.58f, s * 0.2f, s * 0.28f).Close();
        c.Fill(path, white);
        c.FillPolygon(ArtShapes.Star(s * 0.5f, s * 0.48f, s * 0.16f, s * 0.07f), shade);
    }

    private static void Crate(ArtCanvas c, float s, Brush white, Brush shade)
    {
        var stroke = StrokeStyle.Rounded(s * 0.05f);
        c.DrawLine(s * 0.5f, s * 0.08f, s * 0.5f, s * 0.3f, white, stroke);
        c.StrokeArc(s * 0.5f, s * 0.3f, s * 0.07f, 0f, 180f, white, stroke);
        c.FillRoundRect(s * 0.22f, s * 0.42f, s * 0.56f, s * 0.42f, s * 0.04f, white);
        c.DrawLine(s * 0.27f, s * 0.47f, s * 0.73f, s * 0.79f, shade, stroke);
        c.DrawLine(s * 0.73f, s * 0.47f, s * 0.27f, s * 0.79f, shade, stroke);
    }

    private static void Lantern(ArtCanvas c, float s, Brush white, Brush shade)
    {
        c.StrokeArc(s * 0.5f, s * 0.24f, s * 0.1f, 180f, 180f, white, StrokeStyle.Rounded(s * 0.045f));
        c.FillRoundRect(s * 0.32f, s * 0.26f, s * 0.36f, s * 0.08f, s * 0.03f, white);
        c.FillRoundRect(s * 0.34f, s * 0.34f, s * 0.32f, s * 0.4f, s * 0.06f, white);
        c.FillRoundRect(s * 0.3f, s * 0.74f, s * 0.4f, s * 0.08f, s * 0.03f, white);
        c.FillEllipse(s * 0.5f, s * 0.55f, s * 0.08f, s * 0.12f, Brush.RadialGradient(new Vector2(s * 0.5f, s * 0.55f), s * 0.12f,
            ArtStyle.GoldLight, ArtStyle.Amber));
    }

    private static void Sun(ArtCanvas c, float s, Brush white, Brush shade)
    {
        c.FillCircle(s * 0.5f, s * 0.5f, s * 0.2f, white);
        var stroke = StrokeStyle.Rounded(s * 0.05f);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4f, cos = MathF.Cos(a), sin = MathF.Sin(a);
            c.DrawLine(s * (0.5f + cos * 0.28f), s * (0.5f + sin * 0.28f), s * (0.5f + cos * 0.38f), s * (0.5f + sin * 0.38f), white, stroke);
        }
        c.FillRect(s * 0.1f, s * 0.7f, s * 0.8f, s * 0.2f, shade);
    }

    private static void Tree(ArtCanvas c, float s, Brush white, Brush shade)
    {
        c.FillRoundRect(s * 0.45f, s * 0.55f, s * 0.1f, s * 0.3f, s * 0.03f, white);
        c.FillCircle(s * 0.5f, s * 0.4f, s * 0.25f, white);
        c.FillCircle(s * 0.42f, s * 0.36f, s * 0.05f, shade);
        c.FillCircle(s * 0.6f, s * 0.46f, s * 0.05f, shade);
        c.FillCircle(s * 0.47f, s * 0.52f, s * 0.05f, shade);
    }

    private static void Reticle(ArtCanvas c, float s, Brush white, Brush shade)
    {
        var stroke = StrokeStyle.Rounded(s * 0.05f);
        c.StrokeCircle(s * 0.5f, s * 0.5f, s * 0.28f, white, stroke);
        c.DrawLine(s * 0.5f, s * 0.12f, s * 0.5f, s * 0.38f, white, stroke);
        c.DrawLine(s * 0.5f, s * 0.62f, s * 0.5f, s * 0.88f, white, stroke);
        c.DrawLine(s * 0.12f, s * 0.5f, s * 0.38f, s * 0.5f, white, stroke);
        c.DrawLine(s * 0.62f, s * 0.5f, s * 0.88f, s * 0.5f, white, stroke);
        c.FillCircle(s * 0.5f, s * 0.5f, s * 0.04f, ArtStyle.Red);
    }
}
