namespace Longshot.Game.Content.Art.Weapons;

/// <summary>The shoulder stock of a long gun.</summary>
public enum StockStyle
{
    None,
    Solid,
    /// <summary>An open frame with a hole through it.</summary>
    Skeleton,
    /// <summary>A precision stock with a hole for the thumb behind the grip.</summary>
    Thumbhole,
    /// <summary>A thin folding wire frame.</summary>
    Folding,
}
