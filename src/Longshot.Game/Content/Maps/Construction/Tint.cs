using Longshot.Engine.Mathematics;

namespace Longshot.Game.Content.Maps.Construction;

/// <summary>Vertex colours for the scenery: written as hex, varied a little so rows of the same thing differ.</summary>
internal static class Tint
{
    public static readonly Color32 White = new(255, 255, 255);

    public static Color32 Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary><paramref name="color"/> made lighter or darker by <paramref name="factor"/> (1 keeps it).</summary>
    public static Color32 Shade(Color32 color, float factor) => new(
        Channel(color.R * factor), Channel(color.G * factor), Channel(color.B * factor), color.A);

    /// <summary>A repeatable small change of brightness for the <paramref name="index"/>th copy of something.</summary>
    public static Color32 Vary(Color32 color, int index, float amount = 0.08f)
    {
        uint hash = (uint)index * 2654435761u;
        float unit = (hash >> 8) / (float)(1 << 24);
        return Shade(color, 1f + (unit * 2f - 1f) * amount);
    }

    private static byte Channel(float value) => (byte)Math.Clamp((int)MathF.Round(value), 0, 255);
}
