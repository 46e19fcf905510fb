namespace Longshot.Engine.Art;

/// <summary>How new paint combines with what is already on the canvas.</summary>
public enum ArtBlendMode
{
    Normal,
    Multiply,
    Screen,
    Overlay,
    Add,
    /// <summary>Keeps only the part of the canvas under the new paint's coverage (for cut-outs).</summary>
    Mask,
    /// <summary>Removes what is under the new paint (for holes).</summary>
    Erase,
}
