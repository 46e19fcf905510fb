namespace Longshot.Engine.Art;

/// <summary>Which point of a line of text the x coordinate names.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
