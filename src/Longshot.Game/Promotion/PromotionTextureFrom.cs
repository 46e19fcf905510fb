namespace Longshot.Game.Promotion;

/// <summary>Where a promoted game's icon came from.</summary>
public enum PromotionTextureFrom
{
    Local = 0,
    Playfab = 1,
    Internet = 2,
}
