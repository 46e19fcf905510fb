using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>Glows behind a reward as it is revealed: a sparkle burst and a ring of soft rays to spin.</summary>
public static class EffectArt
{
    public const int DefaultSize = 256;

    public static PixelImage Sparkle(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, r = size / 2f;
        c.FillCircle(cx, cy, r, Brush.RadialGradient(new Vector2(cx, cy), r,
            new[] { ArtStyle.GoldLight.WithAlpha(0.85f), ArtStyle.Gold.WithAlpha(0.35f), ArtStyle.Gold.WithAlpha(0f) }, new[] { 0f, 0.35f, 1f }));
        c.FillPolygon(ArtShapes.Star(cx, cy, r * 0.95f, r * 0.06f, 4), Color.White.WithAlpha(0.85f));
        c.FillPolygon(ArtShapes.Star(cx, cy, r * 0.55f, r * 0.05f, 4, 45f), Color.White.WithAlpha(0.6f));
        var random = new Random(4);
        for (int i = 0; i < 10; i++)
        {
            float a = (float)random.NextDouble() * MathF.Tau, d = r * (0.35f + (float)random.NextDouble() * 0.5f);
            float spark = r * (0.04f + (float)random.NextDouble() * 0.06f);
            c.FillPolygon(ArtShapes.Star(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, spark, spark * 0.25f, 4), Color.White.WithAlpha(0.9f));
        }
    });

    public static PixelImage Rays(int size = DefaultSize) => Picture.Draw(size, c =>
    {
        float cx = size / 2f, cy = size / 2f, r = size / 2f;
        using (c.Save())
        {
            c.ClipCircle(cx, cy, r);
            const int count = 16;
            for (int i = 0; i < count; i++)
                c.FillPie(cx, cy, r, i * 360f / count, 360f / count * 0.45f, Brush.RadialGradient(new Vector2(cx, cy), r,
                    new[] { ArtStyle.AmberLight.WithAlpha(0.7f), ArtStyle.AmberLight.WithAlpha(0.35f), ArtStyle.AmberLight.WithAlpha(0f) }, new[] { 0f, 0.5f, 1f }));
        }
        c.FillCircle(cx, cy, r * 0.5f, Brush.RadialGradient(new Vector2(cx, cy), r * 0.5f, Color.White.WithAlpha(0.45f), Color.White.WithAlpha(0f)));
    });
}
