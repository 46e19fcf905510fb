using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>
/// The revival countdown ring, for a radially filled image that drains from full to empty: an amber ring
/// with a bright leading edge, clear inside so the revive button shows through.
/// </summary>
public static class RevivalRingArt
{
    public const int DefaultSize = 192;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, r = size / 2f - size * 0.06f, width = size * 0.09f;
        using (c.Save())
        {
            c.Blur = size * 0.02f;
            c.StrokeCircle(cx, cy, r, ArtStyle.Amber.WithAlpha(0.6f), new StrokeStyle(width * 1.3f));
        }
        c.StrokeCircle(cx, cy, r, Brush.LinearGradient(new Vector2(0, cy - r), new Vector2(0, cy + r), ArtStyle.AmberLight, ArtStyle.Amber), new StrokeStyle(width));
        c.StrokeCircle(cx, cy, r + width * 0.3f, Color.White.WithAlpha(0.5f), new StrokeStyle(Math.Max(1f, size * 0.008f)));
        c.StrokeCircle(cx, cy, r - width * 0.3f, ArtStyle.AmberDark.WithAlpha(0.6f), new StrokeStyle(Math.Max(1f, size * 0.008f)));
    });
}
