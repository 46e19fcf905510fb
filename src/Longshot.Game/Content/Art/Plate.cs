using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The house surface: a rounded plate with a soft shadow, a top-lit gradient body, a faint gloss on its
/// upper half and a thin bright rim that fades toward the bottom. Panels, buttons and badges are all plates.
/// </summary>
internal static class Plate
{
    /// <param name="unit">Scales the rim and the shadow (1 for 64-pixel art).</param>
    public static void Draw(ArtCanvas canvas, float x, float y, float width, float height, float radius,
        PlateColors colors, float unit, bool shadow = true)
    {
        using (var outline = new ArtPath().AddRoundRect(x, y, width, height, radius))
            Draw(canvas, outline, x, y, width, height, colors, unit, shadow);
    }

    /// <summary>A plate of any outline; (x, y, width, height) is its bounding box, for the gradients.</summary>
    public static void Draw(ArtCanvas canvas, ArtPath outline, float x, float y, float width, float height,
        PlateColors colors, float unit, bool shadow = true)
    {
        using (canvas.Save())
        {
            if (shadow) canvas.Shadow = ArtStyle.ShadowFor(64f * unit);
            canvas.Fill(outline, Brush.LinearGradient(new Vector2(x, y), new Vector2(x, y + height), colors.Top, colors.Bottom));
        }
        using (canvas.Save())
        {
            canvas.ClipPath(outline);
            var glossEnd = new Vector2(x, y + height * 0.55f);
            canvas.FillRect(x, y, width, height * 0.55f,
                Brush.LinearGradient(new Vector2(x, y), glossEnd, Color.White.WithAlpha(0.16f), Color.White.WithAlpha(0f)));
            float rim = ArtStyle.EdgeWidth * unit;
            var rimBrush = Brush.LinearGradient(new Vector2(x, y), new Vector2(x, y + height),
                colors.Rim, colors.Rim.WithAlpha(colors.Rim.A * 0.25f));
            // Stroked on the outline and clipped to it, so only the inner half shows: a crisp inside rim.
            canvas.Stroke(outline, rimBrush, rim * 2f);
        }
    }

    /// <summary>A round plate (badges, round buttons).</summary>
    public static void DrawCircle(ArtCanvas canvas, float centerX, float centerY, float radius, PlateColors colors,
        float unit, bool shadow = true)
    {
        using var outline = new ArtPath().AddCircle(centerX, centerY, radius);
        Draw(canvas, outline, centerX - radius, centerY - radius, radius * 2f, radius * 2f, colors, unit, shadow);
    }
}
