using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>A green round badge with a white tick: claimed, chosen, done.</summary>
public static class CheckmarkArt
{
    public const int DefaultSize = 64;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float u = ArtStyle.Unit(size);
        Plate.DrawCircle(c, size / 2f, size / 2f, size * 0.44f, ArtStyle.PositivePlate, u);
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(size * 0.5f);
            UiGlyphs.Check(c, size / 2f, size / 2f, size * 0.62f, ArtStyle.TextLight);
        }
    });
}
