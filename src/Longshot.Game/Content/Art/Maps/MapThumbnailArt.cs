using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Maps;

/// <summary>
/// The picture on each map button: a flat-colour landscape of the map's place framed like every other
/// plate, with a darker foot so a label can sit on it.
/// </summary>
public static class MapThumbnailArt
{
    public const int DefaultWidth = 320;
    public const int DefaultHeight = 180;
    private const float Corner = 14f;

    public static PixelImage Make(MapScene scene, int width = DefaultWidth, int height = DefaultHeight) => Picture.Draw(width, height, c =>
    {
        const float inset = 3f;
        float w = width - inset * 2f, h = height - inset * 2f;
        using (c.Save())
        {
            c.Shadow = new ArtShadow(0f, 2f, 2.5f, ArtStyle.Ink.WithAlpha(0.55f));
            c.FillRoundRect(inset, inset, w, h, Corner, ArtStyle.Slate900);
        }
        using (c.Save())
        {
            c.ClipRoundRect(inset, inset, w, h, Corner);
            c.Translate(inset, inset);
            Paint(c, scene, w, h);
            c.FillRect(0, h * 0.7f, w, h * 0.3f, Brush.LinearGradient(new Vector2(0, h * 0.7f), new Vector2(0, h), ArtStyle.Ink.WithAlpha(0f), ArtStyle.Ink.WithAlpha(0.5f)));
            c.FillRect(0, 0, w, h * 0.3f, Brush.LinearGradient(new Vector2(0, 0), new Vector2(0, h * 0.3f), Color.White.WithAlpha(0.1f), Color.White.WithAlpha(0f)));
        }
        c.StrokeRoundRect(inset + 0.75f, inset + 0.75f, w - 1.5f, h - 1.5f, Corner - 0.75f,
            Brush.LinearGradient(new Vector2(0, inset), new Vector2(0, inset + h), ArtStyle.Edge.WithAlpha(0.9f), ArtStyle.Edge.WithAlpha(0.3f)), 1.5f);
    });

    private static void Paint(ArtCanvas c, MapScene scene, float w, float h)
    {
        switch (scene)
        {
            case MapScene.SnowBase: SnowBasePainter.Paint(c, w, h); break;
            case MapScene.HarbourYard: HarbourYardPainter.Paint(c, w, h); break;
            case MapScene.ForestVillage: ForestVillagePainter.Paint(c, w, h); break;
            default: DesertTownPainter.Paint(c, w, h); break;
        }
    }
}
