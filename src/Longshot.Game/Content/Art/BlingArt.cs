using System.Numerics;
using Longshot.Engine.Art;
using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Art;

/// <summary>The sparkle that plays over the menus' promoted-game icon: a four-pointed glint that grows, turns and fades.</summary>
public static class BlingArt
{
    public const int Size = 96;
    public const int FrameCount = 8;

    public static PixelImage Frame(int index) => Picture.Draw(Size, c =>
    {
        float t = (index + 0.5f) / FrameCount, grow = MathF.Sin(t * MathF.PI);
        float cx = Size * (0.3f + 0.4f * t), cy = Size * (0.7f - 0.4f * t), outer = Size * 0.32f * grow, inner = outer * 0.18f;
        var glow = Brush.RadialGradient(new Vector2(cx, cy), outer, ArtStyle.GoldLight.WithAlpha(0.7f * grow), ArtStyle.GoldLight.WithAlpha(0f));
        c.FillCircle(cx, cy, outer, glow);
        c.FillPolygon(ArtShapes.Star(cx, cy, outer, inner, tips: 4, rotationDegrees: 45f * t), Color.White.WithAlpha(grow));
    });
}
