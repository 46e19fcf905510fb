namespace Longshot.Game.Core;

/// <summary>The one-shot sounds; each plays the clip under "Music/" that bears its name.</summary>
public enum SoundType
{
    Sound_Button = 0,
    Sound_HeadShoot = 1,
    Let_Us_Go = 2,
    WinSound = 3,
    LoseSound = 4,
    Explosion_One_Shot = 5,
    Sound_GetCoin = 6,
    Sound_FireInTheHole = 7,
}
