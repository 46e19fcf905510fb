using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The full-screen background of the splash, loading and lobby screens: a night gradient with a large reticle.</summary>
public static class BackdropArt
{
    public const int Width = 1334;
    public const int Height = 750;

    /// <summary>A dark night-blue gradient with a vignette, a faint grid and a large reticle around the middle.</summary>
    public static PixelImage Backdrop(int width, int height)
    {
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRect(0, 0, width, height, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, height),
            new[] { new Color(0.106f, 0.149f, 0.200f), new Color(0.055f, 0.082f, 0.114f), new Color(0.027f, 0.039f, 0.059f) },
            new[] { 0f, 0.55f, 1f }));

        var grid = new Color(1f, 1f, 1f, 0.025f);
        for (float x = 0; x < width; x += 48) canvas.DrawLine(x, 0, x, height, grid, 1f);
        for (float y = 0; y < height; y += 48) canvas.DrawLine(0, y, width, y, grid, 1f);

        float cx = width * 0.5f, cy = height * 0.46f, r = height * 0.36f;
        var ring = ArtStyle.Amber.WithAlpha(0.16f);
        var faint = ArtStyle.Amber.WithAlpha(0.09f);
        canvas.StrokeCircle(cx, cy, r, ring, 3f);
        canvas.StrokeCircle(cx, cy, r * 0.62f, faint, 2f);
        canvas.StrokeCircle(cx, cy, r * 1.35f, faint, 1.5f);
        float gap = r * 0.18f, reach = r * 1.55f;
        canvas.DrawLine(cx - reach, cy, cx - gap, cy, ring, 2.5f);
        canvas.DrawLine(cx + gap, cy, cx + reach, cy, ring, 2.5f);
        canvas.DrawLine(cx, cy - reach, cx, cy - gap, ring, 2.5f);
        canvas.DrawLine(cx, cy + gap, cx, cy + reach, ring, 2.5f);
        for (int i = 1; i <= 4; i++)
        {
            float step = r * 0.22f * i;
            canvas.FillCircle(cx + step, cy, 3f, ring);
            canvas.FillCircle(cx - step, cy, 3f, ring);
            canvas.FillCircle(cx, cy + step, 3f, ring);
            canvas.FillCircle(cx, cy - step, 3f, ring);
        }
        canvas.FillCircle(cx, cy, 4f, ArtStyle.Amber.WithAlpha(0.35f));

        canvas.FillRect(0, 0, width, height, Brush.RadialGradient(new Vector2(cx, cy), width * 0.75f,
            new[] { Color.Clear, Color.Clear, new Color(0f, 0f, 0f, 0.55f) }, new[] { 0f, 0.5f, 1f }));
        return canvas.ToImage();
    }
}
