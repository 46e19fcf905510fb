using Longshot.Engine.Mathematics;
using SkiaSharp;

namespace Longshot.Engine.Art;

internal static class SkiaConvert
{
    public static SKColor ToSkia(this Color color)
    {
        Color32 bytes = color;
        return new SKColor(bytes.R, bytes.G, bytes.B, bytes.A);
    }

    public static SKColor ToSkia(this Color color, float opacity) => color.WithAlpha(color.A * opacity).ToSkia();

    public static SKPoint ToSkia(this System.Numerics.Vector2 point) => new(point.X, point.Y);
}
