namespace Longshot.Game.Content.Art.Heads;

public enum Eyewear
{
    None,
    Sunglasses,
    /// <summary>Goggles pushed up onto a helmet or the forehead.</summary>
    Goggles,
}
