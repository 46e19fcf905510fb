using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art.Weapons;

/// <summary>
/// Paints a weapon sketch into a picture, fitted and centred: first a dark outline with a soft shadow under
/// every silhouette piece, then the pieces themselves with faint seams (so inner outlines vanish and only
/// the silhouette's edge stays dark), then the details on top.
/// </summary>
internal static class WeaponPainter
{
    private const float OutlinePixels = 1.7f;
    private const float SeamPixels = 0.8f;

    public static void Paint(ArtCanvas canvas, WeaponSketch sketch, WeaponSilhouette weapon, float x, float y, float width, float height)
    {
        var (left, top, right, bottom) = sketch.Bounds();
        float margin = OutlinePixels + 3f;
        float scale = MathF.Min((width - margin * 2f) / (right - left), (height - margin * 2f) / (bottom - top));
        float offsetX = x + (width - (right - left) * scale) / 2f - left * scale;
        float offsetY = y + (height - (bottom - top) * scale) / 2f - top * scale;

        var paths = sketch.Parts.Select(PathOf).ToArray();
        try
        {
            using (canvas.Save())
            {
                canvas.Translate(offsetX, offsetY);
                canvas.Scale(scale);
                float pixel = 1f / scale;
                using (canvas.Save())
                {
                    canvas.Shadow = new ArtShadow(0f, 2f * pixel, 2.5f * pixel, ArtStyle.Ink.WithAlpha(0.55f));
                    var outline = new StrokeStyle(OutlinePixels * 2f * pixel, LineCap.Round, LineJoin.Round);
                    for (int i = 0; i < paths.Length; i++)
                        if (!sketch.Parts[i].IsDetail) canvas.Stroke(paths[i], ArtStyle.Ink.WithAlpha(0.9f), outline);
                }
                // Each piece gets its seam as it is filled, so a piece laid over it hides the part of the seam it covers.
                var seam = new StrokeStyle(SeamPixels * pixel, LineCap.Round, LineJoin.Round);
                for (int i = 0; i < paths.Length; i++)
                {
                    if (sketch.Parts[i].IsDetail) continue;
                    canvas.Fill(paths[i], BrushFor(sketch.Parts[i], weapon));
                    canvas.Stroke(paths[i], ArtStyle.Ink.WithAlpha(0.35f), seam);
                }
                for (int i = 0; i < paths.Length; i++)
                    if (sketch.Parts[i].IsDetail) canvas.Fill(paths[i], BrushFor(sketch.Parts[i], weapon));
            }
        }
        finally
        {
            foreach (var path in paths) path.Dispose();
        }
    }

    private static ArtPath PathOf(WeaponPart part)
    {
        var path = ArtShapes.RoundedPolygon(part.Outline, part.Corner);
        if (part.Hole is { } hole)
        {
            path.AddPolygon(hole);
            path.EvenOdd = true;
        }
        return path;
    }

    private static Brush BrushFor(WeaponPart part, WeaponSilhouette weapon)
    {
        float top = float.MaxValue, bottom = float.MinValue;
        foreach (var p in part.Outline)
        {
            top = MathF.Min(top, p.Y);
            bottom = MathF.Max(bottom, p.Y);
        }
        var from = new Vector2(0f, top);
        var to = new Vector2(0f, MathF.Max(bottom, top + 0.01f));
        return part.Material switch
        {
            WeaponMaterial.Metal => Brush.LinearGradient(from, to, ArtStyle.SteelLight, ArtStyle.Steel),
            WeaponMaterial.Furniture when weapon.Furniture is { } color =>
                Brush.LinearGradient(from, to, ArtStyle.Shade(color, 0.22f), ArtStyle.Shade(color, -0.18f)),
            WeaponMaterial.Furniture => Brush.LinearGradient(from, to, ArtStyle.Slate200, ArtStyle.Slate300),
            WeaponMaterial.Dark => ArtStyle.Slate600.WithAlpha(0.85f),
            WeaponMaterial.Glass => Brush.LinearGradient(from, to, ArtStyle.Hex("c4ecff"), ArtStyle.Hex("2f78c0")),
            _ => weapon.Accent,
        };
    }
}
