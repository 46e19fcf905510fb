using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The gold coin of the game's currency: a milled rim around an embossed star.</summary>
public static class CoinArt
{
    public const int DefaultSize = 64;

    public static PixelImage Make(int size = DefaultSize) =>
        Picture.Draw(size, c => Draw(c, size / 2f, size / 2f, size * 0.44f));

    /// <summary>One coin facing the viewer; piles and rewards stack these.</summary>
    internal static void Draw(ArtCanvas canvas, float cx, float cy, float radius, bool shadow = true)
    {
        using (canvas.Save())
        {
            if (shadow) canvas.Shadow = ArtStyle.ShadowFor(radius * 2f);
            canvas.FillCircle(cx, cy, radius, ArtStyle.GoldDark);
        }
        canvas.FillCircle(cx, cy, radius * 0.94f, Brush.LinearGradient(
            new Vector2(cx - radius, cy - radius), new Vector2(cx + radius, cy + radius),
            new[] { ArtStyle.GoldLight, ArtStyle.Gold, ArtStyle.GoldDark }));
        canvas.FillCircle(cx, cy, radius * 0.74f, Brush.LinearGradient(
            new Vector2(cx - radius, cy - radius), new Vector2(cx + radius, cy + radius),
            new[] { ArtStyle.GoldDark, ArtStyle.Gold, ArtStyle.GoldLight }));
        canvas.FillCircle(cx, cy, radius * 0.68f, Brush.RadialGradient(
            new Vector2(cx - radius * 0.25f, cy - radius * 0.3f), radius, ArtStyle.GoldLight, ArtStyle.Gold));
        DrawMilling(canvas, cx, cy, radius);
        // The star is embossed: a dark copy below, a light copy above, the gold face in between.
        var star = ArtShapes.FivePointStar(cx, cy + radius * 0.03f, radius * 0.42f);
        using var starPath = ArtShapes.RoundedPolygon(star, radius * 0.04f);
        using (canvas.Save())
        {
            canvas.Translate(radius * 0.04f, radius * 0.05f);
            canvas.Fill(starPath, ArtStyle.GoldDeep.WithAlpha(0.6f));
        }
        using (canvas.Save())
        {
            canvas.Translate(-radius * 0.03f, -radius * 0.03f);
            canvas.Fill(starPath, ArtStyle.GoldLight);
        }
        canvas.Fill(starPath, Brush.LinearGradient(new Vector2(cx, cy - radius * 0.4f), new Vector2(cx, cy + radius * 0.4f), ArtStyle.Gold, ArtStyle.GoldDark));
        canvas.StrokeArc(cx, cy, radius * 0.84f, 200f, 70f, Color.White.WithAlpha(0.7f), StrokeStyle.Rounded(Math.Max(1f, radius * 0.07f)));
    }

    /// <summary>A coin seen edge-on from above: the ellipse of a coin lying in a pile.</summary>
    internal static void DrawLying(ArtCanvas canvas, float cx, float cy, float radius)
    {
        float thickness = radius * 0.22f, squash = 0.42f;
        canvas.FillRect(cx - radius, cy, radius * 2f, thickness, Brush.LinearGradient(
            new Vector2(cx - radius, cy), new Vector2(cx + radius, cy), new[] { ArtStyle.GoldDark, ArtStyle.Gold, ArtStyle.GoldDark }));
        canvas.FillEllipse(cx, cy + thickness, radius, radius * squash, ArtStyle.GoldDark);
        canvas.FillEllipse(cx, cy, radius, radius * squash, Brush.LinearGradient(
            new Vector2(cx - radius, cy - radius * squash), new Vector2(cx + radius, cy + radius * squash), ArtStyle.GoldLight, ArtStyle.Gold));
        canvas.StrokeEllipse(cx, cy, radius * 0.72f, radius * squash * 0.72f, ArtStyle.GoldDark.WithAlpha(0.7f), new StrokeStyle(Math.Max(1f, radius * 0.06f)));
    }

    private static void DrawMilling(ArtCanvas canvas, float cx, float cy, float radius)
    {
        var notch = new StrokeStyle(Math.Max(0.8f, radius * 0.03f));
        var color = ArtStyle.GoldDeep.WithAlpha(0.35f);
        for (int i = 0; i < 36; i++)
        {
            float a = i * MathF.Tau / 36f;
            var from = UiGlyphs.Polar(cx, cy, radius * 0.76f, a);
            var to = UiGlyphs.Polar(cx, cy, radius * 0.9f, a);
            canvas.DrawLine(from.X, from.Y, to.X, to.Y, color, notch);
        }
    }
}
