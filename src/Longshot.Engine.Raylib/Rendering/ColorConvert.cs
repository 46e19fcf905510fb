using EngineColor = Longshot.Engine.Mathematics.Color;
using RaylibColor = Raylib_cs.Color;

namespace Longshot.Engine.Raylib.Rendering;

/// <summary>Engine colours (floats) as the bytes raylib takes.</summary>
internal static class ColorConvert
{
    public static RaylibColor ToRaylib(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>With red, green and blue multiplied by alpha, as the premultiplied blending expects.</summary>
    public static RaylibColor Premultiplied(EngineColor color)
    {
        float alpha = Math.Clamp(color.A, 0f, 1f);
        return new RaylibColor(Byte(color.R * alpha), Byte(color.G * alpha), Byte(color.B * alpha), Byte(alpha));
    }

    private static byte Byte(float value) => (byte)(Math.Clamp(value, 0f, 1f) * 255f + 0.5f);
}
