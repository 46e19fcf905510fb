using System.Numerics;

namespace Longshot.Engine.Authoring;

/// <summary>Common anchor presets for UI rectangles: the anchor point and the matching pivot.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

public static class AnchorExtensions
{
    public static Vector2 Point(this Anchor anchor)
    {
        int i = (int)anchor;
        return new Vector2(i % 3 * 0.5f, 1f - i / 3 * 0.5f);
    }
}
