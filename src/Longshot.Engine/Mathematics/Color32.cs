namespace Longshot.Engine.Mathematics;

/// <summary>A colour with byte channels, as pixel buffers hold it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);
}
