using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art.Flags;

/// <summary>Flags of crosses: the Union Flag, Sweden, and Australia with the Union Flag in its canton.</summary>
internal static class CrossFlags
{
    private static readonly Color UnionBlue = ArtStyle.Hex("012169");
    private static readonly Color UnionRed = ArtStyle.Hex("c8102e");
    private static readonly Color White = ArtStyle.Hex("ffffff");

    public static void UnitedKingdom(ArtCanvas c, float w, float h) => UnionFlag(c, w, h);

    /// <summary>A yellow Nordic cross on blue, its upright toward the hoist.</summary>
    public static void Sweden(ArtCanvas c, float w, float h)
    {
        c.FillRect(0, 0, w, h, ArtStyle.Hex("006aa7"));
        var yellow = ArtStyle.Hex("fecc02");
        float bar = h * 0.2f;
        c.FillRect(w * 5f / 16f, 0, bar, h, yellow);
        c.FillRect(0, (h - bar) / 2f, w, bar, yellow);
    }

    /// <summary>Blue with the Union Flag in the canton, the seven-pointed Commonwealth Star below it and the Southern Cross on the fly.</summary>
    public static void Australia(ArtCanvas c, float w, float h)
    {
        c.FillRect(0, 0, w, h, UnionBlue);
        using (c.Save())
        {
            c.ClipRect(0, 0, w / 2f, h / 2f);
            UnionFlag(c, w / 2f, h / 2f);
        }
        c.FillPolygon(ArtShapes.Star(w / 4f, h * 0.75f, h * 0.15f, h * 0.15f * 0.44f, 7), White);
        foreach (var (x, y) in new[] { (0.75f, 0.18f), (0.75f, 0.84f), (0.625f, 0.45f), (0.87f, 0.39f) })
            c.FillPolygon(ArtShapes.Star(w * x, h * y, h * 0.07f, h * 0.07f * 0.44f, 7), White);
        c.FillPolygon(ArtShapes.FivePointStar(w * 0.805f, h * 0.56f, h * 0.04f), White);
    }

    /// <summary>
    /// The Union Flag on a 60 by 30 grid stretched to the box: St Andrew's white saltire, St Patrick's red
    /// saltire counterchanged (below the diagonal at the hoist, above it at the fly), St George's cross
    /// fimbriated in white.
    /// </summary>
    private static void UnionFlag(ArtCanvas c, float w, float h)
    {
        using (c.Save())
        {
            c.Scale(w / 60f, h / 30f);
            c.FillRect(0, 0, 60, 30, UnionBlue);
            c.DrawLine(0, 0, 60, 30, White, 6f);
            c.DrawLine(60, 0, 0, 30, White, 6f);
            // Every red arm sits off the centre of its white arm on the same turning side (below it at the
            // hoist, above it at the fly), which makes the pinwheel: broad white uppermost at the hoist.
            float shift = 1f / MathF.Cos(MathF.Atan2(30f, 60f));
            using (c.Save())
            {
                c.ClipRect(0, 0, 30, 30);
                c.DrawLine(0, shift, 60, 30 + shift, UnionRed, 2f);
                c.DrawLine(60, shift, 0, 30 + shift, UnionRed, 2f);
            }
            using (c.Save())
            {
                c.ClipRect(30, 0, 30, 30);
                c.DrawLine(0, -shift, 60, 30 - shift, UnionRed, 2f);
                c.DrawLine(60, -shift, 0, 30 - shift, UnionRed, 2f);
            }
            c.FillRect(25, 0, 10, 30, White);
            c.FillRect(0, 10, 60, 10, White);
            c.FillRect(27, 0, 6, 30, UnionRed);
            c.FillRect(0, 12, 60, 6, UnionRed);
        }
    }
}
