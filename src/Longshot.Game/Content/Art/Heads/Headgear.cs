namespace Longshot.Game.Content.Art.Heads;

/// <summary>What a portrait's soldier wears on the head.</summary>
public enum Headgear
{
    /// <summary>Bare head with cropped hair.</summary>
    None,
    Helmet,
    Cap,
    Beret,
    Balaclava,
    BoonieHat,
    Headset,
    Bandana,
}
