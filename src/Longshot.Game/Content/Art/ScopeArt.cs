using System.Globalization;
using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;
using Longshot.Game.Battle.Scope;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The sniper scope's eyepiece, square: opaque black corners around a round lens (less a thin border), glass
/// that darkens and cools toward a dark rim, and a fine reticle: thin lines with mil dots and half-mil hashes that
/// thicken into posts toward the rim, an open centre, and a range ladder below the centre with its distances in
/// hundreds of metres. Plain black edge panels cover the rest of the screen.
/// </summary>
public static class ScopeArt
{
    public const int DefaultSize = 1024;

    /// <summary>The distances (hundreds of metres) marked on the range ladder, nearest first.</summary>
    private static readonly int[] LadderRanges = { 2, 4, 6, 8 };

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, u = size / 1024f;
        float radius = size / 2f * ScopeFrameLayout.EyepieceShare;
        using (var mask = new ArtPath())
        {
            mask.AddRect(0, 0, size, size);
            mask.AddCircle(cx, cy, radius);
            mask.EvenOdd = true;
            c.Fill(mask, Color.Black);
        }
        DrawGlass(c, cx, cy, radius, u);
        DrawReticle(c, cx, cy, radius, u);
        DrawRangeLadder(c, cx, cy, radius, u);
    });

    // Real glass is faintly tinted, darkens toward the tube and catches a soft highlight up and to the left.
    private static void DrawGlass(ArtCanvas canvas, float cx, float cy, float radius, float u)
    {
        canvas.FillCircle(cx, cy, radius + 1f, Brush.RadialGradient(new Vector2(cx, cy), radius + 1f,
            new[] { Color.Clear, new Color(0.55f, 0.75f, 0.8f, 0.05f), new Color(0.04f, 0.07f, 0.09f, 0.35f), Color.Black.WithAlpha(0.92f) },
            new[] { 0.3f, 0.78f, 0.93f, 1f }));
        canvas.StrokeArc(cx, cy, radius * 0.82f, 200f, 50f, Color.White.WithAlpha(0.07f), StrokeStyle.Rounded(10f * u));
        canvas.StrokeCircle(cx, cy, radius - 2f * u, ArtStyle.Slate500.WithAlpha(0.45f), new StrokeStyle(3f * u));
    }

    private static void DrawReticle(ArtCanvas canvas, float cx, float cy, float radius, float u)
    {
        var ink = ArtStyle.Ink.WithAlpha(0.92f);
        float centreGap = 6f * u, thin = 2f * u, post = 9f * u, postStart = radius * 0.55f;
        float spacing = MilSpacing(radius);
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
                // A dot every mil, a bigger one at five; a short hash at every half mil between them.
                for (int i = 1; i <= 5; i++)
                {
                    canvas.FillEllipse(cx + i * spacing, cy, 3.2f * u, (i == 5 ? 6.5f : 4.5f) * u, ink);
                    float half = cx + (i - 0.5f) * spacing;
                    canvas.FillRect(half - thin / 2f, cy - 5f * u, thin, 10f * u, ink.WithAlpha(0.75f));
                }
            }
        }
    }

    // Bars across the lower line between the dots, shorter the farther the range, each with its distance.
    private static void DrawRangeLadder(ArtCanvas canvas, float cx, float cy, float radius, float u)
    {
        var ink = ArtStyle.Ink.WithAlpha(0.85f);
        float spacing = MilSpacing(radius), thin = 2f * u;
        var font = ArtStyle.BoldFont(15f * u);
        for (int i = 0; i < LadderRanges.Length; i++)
        {
            float y = cy + (i + 1.5f) * spacing;
            float halfWidth = (34f - 6f * i) * u;
            canvas.FillRect(cx - halfWidth, y - thin / 2f, 2f * halfWidth, thin, ink);
            canvas.DrawText(LadderRanges[i].ToString(CultureInfo.InvariantCulture), cx + halfWidth + 6f * u, y + 5f * u, font, ink);
        }
    }

    private static float MilSpacing(float radius) => radius * 0.55f / 5.5f;
}
