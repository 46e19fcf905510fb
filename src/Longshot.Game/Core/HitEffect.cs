namespace Longshot.Game.Core;

/// <summary>The impact effects a bullet leaves; each names its template under "Game/Effect/".</summary>
public enum HitEffect
{
    Effect_Blood = 0,
    Effect_Wood = 1,
    Effect_Iron = 2,
    Effect_Ground = 3,
    Effect_IceWall = 4,
}
