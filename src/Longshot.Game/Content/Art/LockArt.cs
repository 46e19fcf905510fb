using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>A padlock in steel and brass: what is not yet open to the player.</summary>
public static class LockArt
{
    public const int DefaultSize = 64;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size;
        var shackle = Brush.LinearGradient(new Vector2(0, s * 0.1f), new Vector2(s, s * 0.5f), ArtStyle.SteelLight, ArtStyle.SteelDark);
        var body = Brush.LinearGradient(new Vector2(0, s * 0.45f), new Vector2(0, s * 0.95f), ArtStyle.AmberLight, ArtStyle.AmberDark);
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s);
            UiGlyphs.Padlock(c, s / 2f, s * 0.55f, s * 1.05f, shackle, body, ArtStyle.Ink.WithAlpha(0.85f));
        }
        float bodyTop = s * 0.55f - s * 1.05f * 0.06f;
        c.StrokeRoundRect(s / 2f - s * 0.34f, bodyTop, s * 0.69f, s * 0.52f, s * 0.08f, ArtStyle.Hex("ffe2a0").WithAlpha(0.7f), new StrokeStyle(Math.Max(1f, s * 0.025f)));
    });
}
