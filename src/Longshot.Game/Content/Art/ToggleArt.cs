using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>The on/off switch: a pill track (green when on, dark when off) and the round knob that slides on it.</summary>
public static class ToggleArt
{
    public const int TrackWidth = 104;
    public const int TrackHeight = 52;
    public const int KnobSize = 44;

    public static PixelImage Track(bool on, int width = TrackWidth, int height = TrackHeight) => Picture.Draw(width, height, c =>
    {
        const float pad = 3f;
        float h = height - pad * 2f, w = width - pad * 2f;
        var body = on
            ? Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h), ArtStyle.GreenDark, ArtStyle.Green)
            : Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h), ArtStyle.Slate950, ArtStyle.Slate800);
        c.FillRoundRect(pad, pad, w, h, h / 2f, body);
        using (c.Save())
        {
            c.ClipRoundRect(pad, pad, w, h, h / 2f);
            c.FillRect(pad, pad, w, h * 0.3f, Brush.LinearGradient(new Vector2(0, pad), new Vector2(0, pad + h * 0.3f),
                ArtStyle.Ink.WithAlpha(0.45f), ArtStyle.Ink.WithAlpha(0f)));
        }
        var rim = on ? ArtStyle.GreenLight.WithAlpha(0.8f) : ArtStyle.Edge.WithAlpha(0.45f);
        c.StrokeRoundRect(pad + 0.75f, pad + 0.75f, w - 1.5f, h - 1.5f, h / 2f - 0.75f, rim, 1.5f);
    });

    public static PixelImage Knob(int size = KnobSize) => Picture.Draw(size, c =>
    {
        float r = size / 2f - 3f;
        var colors = new PlateColors(ArtStyle.SteelLight, ArtStyle.Steel, ArtStyle.Hex("ffffff"));
        Plate.DrawCircle(c, size / 2f, size / 2f - 1f, r, colors, ArtStyle.Unit(size));
        c.StrokeCircle(size / 2f, size / 2f - 1f, r * 0.55f, ArtStyle.SteelDark.WithAlpha(0.35f), 1.5f);
    });
}
