namespace Longshot.Engine.Rendering;

/// <summary>
/// A rectangle on the screen measured from its bottom-left corner with y up: in 0..1 fractions for a camera's
/// viewport, or in pixels for its pixel rectangle.
/// </summary>
public readonly record struct ViewRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole screen as fractions.</summary>
    public static ViewRect Full => new(0f, 0f, 1f, 1f);

    public float XMax => X + Width;

    public float YMax => Y + Height;
}
