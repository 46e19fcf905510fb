using Longshot.Engine.Mathematics;

namespace Longshot.Engine.Art.Surfaces;

/// <summary>Maps 0..1 to a colour through evenly spaced or given stops.</summary>
internal sealed class ColorRamp
{
    private readonly Color[] _colors;

    public ColorRamp(params Color[] colors)
    {
        _colors = colors;
    }

    public Color Sample(float t)
    {
        float scaled = Math.Clamp(t, 0f, 1f) * (_colors.Length - 1);
        int index = Math.Min((int)scaled, _colors.Length - 2);
        return Color.LerpUnclamped(_colors[index], _colors[index + 1], scaled - index);
    }
}
