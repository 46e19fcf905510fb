namespace Longshot.Engine.Art;

/// <summary>How a stroke turns a corner.</summary>
public enum LineJoin
{
    Miter,
    Round,
    Bevel,
}
