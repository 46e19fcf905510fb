using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>A red gift box tied with a gold ribbon.</summary>
public static class GiftBoxArt
{
    public const int DefaultSize = 96;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, cx = s / 2f;
        float boxLeft = s * 0.16f, boxTop = s * 0.46f, boxWidth = s * 0.68f, boxHeight = s * 0.44f;
        float lidLeft = s * 0.11f, lidTop = s * 0.33f, lidWidth = s * 0.78f, lidHeight = s * 0.16f;
        var ribbon = Brush.LinearGradient(new Vector2(cx - s * 0.06f, 0), new Vector2(cx + s * 0.06f, 0), ArtStyle.GoldLight, ArtStyle.GoldDark);
        var loop = new StrokeStyle(s * 0.07f, LineCap.Round, LineJoin.Round);
        using (var bow = new ArtPath().MoveTo(cx, lidTop).CubicTo(cx - s * 0.34f, lidTop - s * 0.3f, cx - s * 0.3f, lidTop + s * 0.02f, cx, lidTop)
            .CubicTo(cx + s * 0.3f, lidTop + s * 0.02f, cx + s * 0.34f, lidTop - s * 0.3f, cx, lidTop))
        {
            c.Stroke(bow, ArtStyle.GoldDark, loop);
            c.Stroke(bow, ArtStyle.Gold, new StrokeStyle(s * 0.04f, LineCap.Round, LineJoin.Round));
        }
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s);
            c.FillRoundRect(boxLeft, boxTop, boxWidth, boxHeight, s * 0.04f,
                Brush.LinearGradient(new Vector2(0, boxTop), new Vector2(0, boxTop + boxHeight), ArtStyle.Red, ArtStyle.RedDark));
        }
        c.FillRect(cx - s * 0.06f, boxTop, s * 0.12f, boxHeight, ribbon);
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s * 0.6f);
            c.FillRoundRect(lidLeft, lidTop, lidWidth, lidHeight, s * 0.04f,
                Brush.LinearGradient(new Vector2(0, lidTop), new Vector2(0, lidTop + lidHeight), ArtStyle.RedLight, ArtStyle.Red));
        }
        c.FillRect(cx - s * 0.07f, lidTop, s * 0.14f, lidHeight, ribbon);
        c.FillCircle(cx, lidTop, s * 0.055f, ArtStyle.Gold);
        c.FillRect(lidLeft + s * 0.03f, lidTop + s * 0.025f, lidWidth - s * 0.06f, s * 0.025f, ArtStyle.Hex("ffffff").WithAlpha(0.25f));
    });
}
