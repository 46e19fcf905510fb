using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content;

/// <summary>
/// Plain interface pictures drawn in code: the backdrop with its sniper's reticle, panels, buttons, the
/// loading bar and the toast. Sliced pictures keep their rounded corners inside their borders.
/// </summary>
public static class PlaceholderPictures
{
    public const int PanelBorder = 28;
    public const int ButtonBorder = 22;
    public const int BarBorder = 12;
    public const int ToastBorder = 26;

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
        var ring = UiStyle.Amber.WithAlpha(0.16f);
        var faint = UiStyle.Amber.WithAlpha(0.09f);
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
        canvas.FillCircle(cx, cy, 4f, UiStyle.Amber.WithAlpha(0.35f));

        canvas.FillRect(0, 0, width, height, Brush.RadialGradient(new Vector2(cx, cy), width * 0.75f,
            new[] { Color.Clear, Color.Clear, new Color(0f, 0f, 0f, 0.55f) }, new[] { 0f, 0.5f, 1f }));
        return canvas.ToImage();
    }

    /// <summary>A rounded slate panel with a thin light edge and a lit top line.</summary>
    public static PixelImage Panel()
    {
        const int size = 96;
        using var canvas = new ArtCanvas(size, size);
        canvas.FillRoundRect(1, 1, size - 2, size - 2, 20, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, size),
            UiStyle.Slate.WithAlpha(0.97f), UiStyle.Night.WithAlpha(0.97f)));
        canvas.StrokeRoundRect(1.5f, 1.5f, size - 3, size - 3, 19, UiStyle.SlateLight, 2f);
        canvas.DrawLine(22, 4, size - 22, 4, UiStyle.Amber.WithAlpha(0.7f), 2f);
        return canvas.ToImage();
    }

    /// <summary>A rounded amber button with a soft top highlight.</summary>
    public static PixelImage Button()
    {
        const int width = 96, height = 64;
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundRect(1, 2, width - 2, height - 3, 16, UiStyle.AmberDeep.WithAlpha(0.9f));
        canvas.FillRoundRect(1, 1, width - 2, height - 5, 16, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, height),
            UiStyle.Brass, UiStyle.Amber));
        canvas.FillRoundRect(6, 4, width - 12, height * 0.35f, 10, new Color(1f, 1f, 1f, 0.18f));
        return canvas.ToImage();
    }

    /// <summary>The dark, rounded track of a progress bar.</summary>
    public static PixelImage BarBack()
    {
        const int width = 64, height = 28;
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundRect(1, 1, width - 2, height - 2, 12, new Color(0.02f, 0.03f, 0.05f, 0.9f));
        canvas.StrokeRoundRect(1.5f, 1.5f, width - 3, height - 3, 11, UiStyle.SlateLight, 1.5f);
        return canvas.ToImage();
    }

    /// <summary>The glowing amber fill of a progress bar, drawn whole and cut by the fill amount.</summary>
    public static PixelImage BarFill()
    {
        const int width = 512, height = 20;
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundRect(0, 0, width, height, height * 0.5f, Brush.LinearGradient(new Vector2(0, 0), new Vector2(width, 0),
            UiStyle.AmberDeep, UiStyle.Brass));
        canvas.FillRoundRect(4, 2, width - 8, height * 0.4f, height * 0.2f, new Color(1f, 1f, 1f, 0.25f));
        return canvas.ToImage();
    }

    /// <summary>A dark, see-through rounded strip with an amber edge.</summary>
    public static PixelImage Toast()
    {
        const int width = 96, height = 64;
        using var canvas = new ArtCanvas(width, height);
        canvas.FillRoundRect(1, 1, width - 2, height - 2, 22, new Color(0f, 0f, 0f, 0.78f));
        canvas.StrokeRoundRect(1.5f, 1.5f, width - 3, height - 3, 21, UiStyle.Amber.WithAlpha(0.6f), 1.5f);
        return canvas.ToImage();
    }

    /// <summary>A round red close button with a white cross.</summary>
    public static PixelImage Close()
    {
        const int size = 64;
        using var canvas = new ArtCanvas(size, size);
        canvas.FillCircle(size * 0.5f, size * 0.5f + 1, size * 0.46f, new Color(0f, 0f, 0f, 0.4f));
        canvas.FillCircle(size * 0.5f, size * 0.5f, size * 0.44f, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, size),
            new Color(0.878f, 0.310f, 0.263f), UiStyle.Danger));
        canvas.StrokeCircle(size * 0.5f, size * 0.5f, size * 0.44f, new Color(1f, 1f, 1f, 0.5f), 2f);
        var cross = StrokeStyle.Rounded(6f);
        canvas.DrawLine(21, 21, 43, 43, Color.White, cross);
        canvas.DrawLine(43, 21, 21, 43, Color.White, cross);
        return canvas.ToImage();
    }
}
