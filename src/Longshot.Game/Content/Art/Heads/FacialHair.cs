namespace Longshot.Game.Content.Art.Heads;

public enum FacialHair
{
    None,
    Stubble,
    Moustache,
    Goatee,
    Beard,
}
