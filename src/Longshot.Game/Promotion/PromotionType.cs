namespace Longshot.Game.Promotion;

/// <summary>The two ways a game is promoted: the icons and grid of the menus, and the full highly-recommended pop-up.</summary>
public enum PromotionType
{
    Common = 0,
    Highly = 1,
}
