namespace Longshot.Game.Core;

/// <summary>What a daily sign-in or lucky-draw reward gives.</summary>
public enum SignInGiftType
{
    Coin = 0,
    Grenade = 1,
    MedicalBag = 2,
    Gun = 3,
}
