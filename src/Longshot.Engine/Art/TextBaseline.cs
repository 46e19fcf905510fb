namespace Longshot.Engine.Art;

/// <summary>Which height of a line of text the y coordinate names.</summary>
public enum TextBaseline
{
    /// <summary>The top of the tallest glyphs.</summary>
    Top,

    /// <summary>Halfway up the capital letters: centres a label on a point.</summary>
    Middle,

    /// <summary>The line letters stand on.</summary>
    Alphabetic,

    /// <summary>The bottom of the descenders.</summary>
    Bottom,
}
