using System.Numerics;
using Longshot.Engine.Art;

namespace Longshot.Game.Content.Art;

/// <summary>The watch-an-advertisement mark: an amber screen with a play sign and an "AD" tag.</summary>
public static class VideoAdArt
{
    public const int DefaultSize = 64;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, u = ArtStyle.Unit(s);
        float width = s * 0.84f, height = s * 0.6f, left = (s - width) / 2f, top = s * 0.16f;
        Plate.Draw(c, left, top, width, height, s * 0.12f, ArtStyle.PrimaryPlate, u);
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s * 0.5f);
            UiGlyphs.Play(c, s * 0.5f, top + height / 2f, s * 0.42f, ArtStyle.TextLight);
        }
        float tagWidth = s * 0.42f, tagHeight = s * 0.26f, tagLeft = s - tagWidth - s * 0.02f, tagTop = s - tagHeight - s * 0.04f;
        Plate.Draw(c, tagLeft, tagTop, tagWidth, tagHeight, tagHeight * 0.3f, ArtStyle.DangerPlate, u * 0.6f);
        var font = ArtStyle.BoldFont(tagHeight * 0.72f);
        c.DrawText("AD", tagLeft + tagWidth / 2f, tagTop + tagHeight / 2f, font,
            Brush.LinearGradient(new Vector2(0, tagTop), new Vector2(0, tagTop + tagHeight), ArtStyle.TextLight, ArtStyle.Slate100),
            TextAlign.Center, TextBaseline.Middle);
    });
}
