using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The sniper scope overlay: opaque black around a clear lens, a dark ring where the lens meets the tube,
/// and a mil-dot reticle of thin lines that thicken toward the rim and leave the very centre open. The
/// picture is square; the screen's remaining sides are covered by plain black edge panels.
/// </summary>
public static class ScopeArt
{
    public const int DefaultSize = 1024;

    /// <summary>The lens radius as a share of the picture's half size.</summary>
    public const float LensRadius = 0.94f;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, radius = size / 2f * LensRadius, u = size / 1024f;
        using (var mask = new ArtPath())
        {
            mask.AddRect(0, 0, size, size);
            mask.AddCircle(cx, cy, radius);
            mask.EvenOdd = true;
            c.Fill(mask, Color.Black);
        }
        // The lens darkens toward its rim the way a real eyepiece does.
        c.FillCircle(cx, cy, radius + 1f, Brush.RadialGradient(new Vector2(cx, cy), radius + 1f,
            new[] { Color.Clear, Color.Clear, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.92f) },
            new[] { 0f, 0.78f, 0.93f, 1f }));
        c.StrokeCircle(cx, cy, radius - 2f * u, ArtStyle.Slate500.WithAlpha(0.45f), new StrokeStyle(3f * u));
        DrawReticle(c, cx, cy, radius, u);
    });

    private static void DrawReticle(ArtCanvas canvas, float cx, float cy, float radius, float u)
    {
        var ink = ArtStyle.Ink.WithAlpha(0.92f);
        float centreGap = 6f * u, thin = 2f * u, post = 9f * u, postStart = radius * 0.55f;
        for (int side = 0; side < 4; side++)
        {
            using (canvas.Save())
            {
                canvas.Rotate(side * 90f, cx, cy);
                canvas.FillRect(cx + centreGap, cy - thin / 2f, postStart - centreGap, thin, ink);
                canvas.FillPolygon(new[]
                {
                    new Vector2(cx + postStart, cy - thin / 2f), new Vector2(cx + postStart + 30f * u, cy - post / 2f),
                    new Vector2(cx + radius + 4f, cy - post / 2f), new Vector2(cx + radius + 4f, cy + post / 2f),
                    new Vector2(cx + postStart + 30f * u, cy + post / 2f), new Vector2(cx + postStart, cy + thin / 2f),
                }, ink);
                // Mil dots every tenth of the thin span, a bigger one at the half.
                float spacing = postStart / 5.5f;
                for (int i = 1; i <= 5; i++)
                    canvas.FillEllipse(cx + i * spacing, cy, 3.2f * u, (i == 5 ? 6.5f : 4.5f) * u, ink);
                canvas.FillRect(cx + spacing * 2.5f - thin / 2f, cy - 8f * u, thin, 16f * u, ink.WithAlpha(0.7f));
            }
        }
    }
}
