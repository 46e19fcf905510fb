using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>Bevelled five-pointed stars: gold when earned, dark slate when not.</summary>
public static class StarArt
{
    public const int DefaultSize = 64;

    public static PixelImage Full(int size = DefaultSize) =>
        Picture.Draw(size, c => Draw(c, size / 2f, size * 0.53f, size * 0.46f, ArtStyle.GoldLight, ArtStyle.Gold, ArtStyle.GoldDark, ArtStyle.GoldDeep));

    public static PixelImage Empty(int size = DefaultSize) =>
        Picture.Draw(size, c => Draw(c, size / 2f, size * 0.53f, size * 0.46f, ArtStyle.Slate500, ArtStyle.Slate600, ArtStyle.Slate800, ArtStyle.Slate300));

    /// <summary>Draws one star: a rounded body with a rim, then a light and a dark facet on each point.</summary>
    internal static void Draw(ArtCanvas canvas, float cx, float cy, float radius, Color light, Color body, Color dark, Color rim)
    {
        var points = ArtShapes.FivePointStar(cx, cy, radius);
        using var outline = ArtShapes.RoundedPolygon(points, radius * 0.08f);
        using (canvas.Save())
        {
            canvas.Shadow = ArtStyle.ShadowFor(radius * 2f);
            canvas.Fill(outline, Brush.LinearGradient(new Vector2(cx, cy - radius), new Vector2(cx, cy + radius), light, dark));
        }
        using (canvas.Save())
        {
            canvas.ClipPath(outline);
            var centre = new Vector2(cx, cy);
            for (int i = 0; i < points.Length; i += 2)
            {
                var tip = points[i];
                var before = points[(i + points.Length - 1) % points.Length];
                var after = points[(i + 1) % points.Length];
                canvas.FillPolygon(new[] { centre, before, tip }, Color.Lerp(light, Color.White, 0.25f).WithAlpha(0.55f));
                canvas.FillPolygon(new[] { centre, tip, after }, dark.WithAlpha(0.35f));
            }
            canvas.FillCircle(cx, cy, radius * 0.2f, body.WithAlpha(0.35f));
        }
        canvas.Stroke(outline, rim, new StrokeStyle(Math.Max(1f, radius * 0.06f), LineCap.Round, LineJoin.Round));
    }
}
