using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The on-screen stick: a wide translucent base with direction marks and the knob the thumb drags.</summary>
public static class JoystickArt
{
    public const int BaseSize = 224;
    public const int KnobSize = 96;

    public static PixelImage Base(int size = BaseSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, r = size / 2f - 3f;
        HudButtonArt.DrawDisc(c, cx, cy, r, ArtStyle.Edge, ArtStyle.Slate800.WithAlpha(0.35f));
        c.StrokeCircle(cx, cy, r * 0.5f, ArtStyle.Edge.WithAlpha(0.2f), new StrokeStyle(Math.Max(1.5f, size * 0.008f), LineCap.Butt) { Dash = new[] { size * 0.03f, size * 0.025f } });
        for (int i = 0; i < 4; i++)
        {
            using (c.Save())
            {
                c.Rotate(i * 90f, cx, cy);
                float tip = cy - r * 0.86f, back = cy - r * 0.72f, half = r * 0.1f;
                c.FillPolygon(new[] { new Vector2(cx, tip), new Vector2(cx + half, back), new Vector2(cx - half, back) }, Color.White.WithAlpha(0.7f));
            }
        }
    });

    public static PixelImage Knob(int size = KnobSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, r = size / 2f - 5f;
        var colors = new PlateColors(ArtStyle.Slate300.WithAlpha(0.95f), ArtStyle.Slate600.WithAlpha(0.95f), Color.White.WithAlpha(0.8f));
        Plate.DrawCircle(c, cx, cy - 1f, r, colors, ArtStyle.Unit(size));
        var groove = ArtStyle.Slate800.WithAlpha(0.35f);
        c.StrokeCircle(cx, cy - 1f, r * 0.62f, groove, new StrokeStyle(Math.Max(1.5f, r * 0.06f)));
        c.StrokeCircle(cx, cy - 1f, r * 0.3f, groove, new StrokeStyle(Math.Max(1.5f, r * 0.06f)));
    });
}
