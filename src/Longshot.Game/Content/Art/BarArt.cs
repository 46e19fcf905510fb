using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// Bars that show an amount: the sunk track (nine-sliced to any length), the lit fill that a filled image cuts
/// to length (drawn at the bar's size, not stretched: its bands would lean), and the slider
/// handle. Track and fill share one size so the fill lies exactly in its track.
/// </summary>
public static class BarArt
{
    public const int SliderWidth = 256;
    public const int SliderHeight = 24;
    public const int HandleSize = 48;
    public const int ProgressWidth = 256;
    public const int ProgressHeight = 28;

    /// <summary>The sunk groove a fill runs in.</summary>
    public static PixelImage Track(int width = ProgressWidth, int height = ProgressHeight) => Picture.Draw(width, height, c =>
    {
        const float pad = 2f;
        float w = width - pad * 2f, h = height - pad * 2f;
        c.FillRoundRect(pad, pad, w, h, h / 2f, Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h), ArtStyle.Ink, ArtStyle.Slate900));
        c.StrokeRoundRect(pad + 0.75f, pad + 0.75f, w - 1.5f, h - 1.5f, h / 2f - 0.75f,
            Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h), ArtStyle.Ink, ArtStyle.Edge.WithAlpha(0.5f)), 1.5f);
    });

    /// <summary>The lit part of a bar, in one of the plate colours, with faint diagonal bands.</summary>
    public static PixelImage Fill(PlateColors colors, int width = ProgressWidth, int height = ProgressHeight) => Picture.Draw(width, height, c =>
    {
        const float pad = 4f;
        float w = width - pad * 2f, h = height - pad * 2f;
        c.FillRoundRect(pad, pad, w, h, h / 2f, Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h), colors.Top, colors.Bottom));
        using (c.Save())
        {
            c.ClipRoundRect(pad, pad, w, h, h / 2f);
            var band = new StrokeStyle(h * 0.35f);
            for (float x = 0; x < width + h; x += h * 1.2f)
                c.DrawLine(x, pad + h, x + h, pad, Color.White.WithAlpha(0.09f), band);
            c.FillRect(pad, pad + h * 0.12f, w, h * 0.22f, Color.White.WithAlpha(0.28f));
        }
    });

    /// <summary>The round grip of a slider, with an amber centre.</summary>
    public static PixelImage Handle(int size = HandleSize) => Picture.Draw(size, c =>
    {
        float r = size / 2f - 4f, u = ArtStyle.Unit(size);
        Plate.DrawCircle(c, size / 2f, size / 2f - 1f, r, new PlateColors(ArtStyle.SteelLight, ArtStyle.Steel, Color.White), u);
        c.FillCircle(size / 2f, size / 2f - 1f, r * 0.4f, Brush.LinearGradient(new Vector2(0, size * 0.35f), new Vector2(0, size * 0.65f), ArtStyle.AmberLight, ArtStyle.AmberDark));
    });
}
