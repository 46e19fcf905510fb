using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>A cut blue gem: premium rewards.</summary>
public static class GemArt
{
    public const int DefaultSize = 64;

    public static PixelImage Make(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float s = size, cx = s / 2f;
        float top = s * 0.2f, girdle = s * 0.4f, bottom = s * 0.88f, wide = s * 0.42f, table = s * 0.22f;
        var outline = new[]
        {
            new Vector2(cx - table, top), new Vector2(cx + table, top), new Vector2(cx + wide, girdle),
            new Vector2(cx, bottom), new Vector2(cx - wide, girdle),
        };
        using (c.Save())
        {
            c.Shadow = ArtStyle.ShadowFor(s);
            c.FillPolygon(outline, ArtStyle.Blue);
        }
        var light = ArtStyle.Hex("b9ecff");
        var mid = ArtStyle.Hex("48b4f0");
        var deep = ArtStyle.Hex("1b5fa8");
        c.FillPolygon(new[] { new Vector2(cx - table, top), new Vector2(cx + table, top), new Vector2(cx + table * 0.5f, girdle), new Vector2(cx - table * 0.5f, girdle) }, light);
        c.FillPolygon(new[] { new Vector2(cx - table, top), new Vector2(cx - table * 0.5f, girdle), new Vector2(cx - wide, girdle) }, mid);
        c.FillPolygon(new[] { new Vector2(cx + table, top), new Vector2(cx + wide, girdle), new Vector2(cx + table * 0.5f, girdle) }, ArtStyle.Blue);
        c.FillPolygon(new[] { new Vector2(cx - wide, girdle), new Vector2(cx - table * 0.5f, girdle), new Vector2(cx, bottom) }, mid);
        c.FillPolygon(new[] { new Vector2(cx - table * 0.5f, girdle), new Vector2(cx + table * 0.5f, girdle), new Vector2(cx, bottom) }, ArtStyle.Blue);
        c.FillPolygon(new[] { new Vector2(cx + table * 0.5f, girdle), new Vector2(cx + wide, girdle), new Vector2(cx, bottom) }, deep);
        c.StrokePolygon(outline, ArtStyle.Hex("0f3c70"), new StrokeStyle(Math.Max(1f, s * 0.025f), LineCap.Round, LineJoin.Round));
        c.FillPolygon(ArtShapes.Star(cx - table * 0.4f, top + s * 0.07f, s * 0.07f, s * 0.018f, 4), Color.White.WithAlpha(0.9f));
    });
}
