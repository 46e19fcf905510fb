namespace Longshot.Game.Core;

/// <summary>The game's windows; <see cref="UnKnown"/> answers a query on an empty window stack.</summary>
public enum UIType
{
    UnKnown = 0,
    StartGame = 1,
    GameMenu = 2,
    Loading = 3,
    MapChoosePlane = 4,
    ShopPlane = 5,
    Setting = 6,
    MoreGame = 7,
    SelfProfile = 8,
    Settlement = 9,
    GamePlane = 10,
    RatePlane = 11,
    SignInPlane = 12,
    LuckDrawPlane = 13,
    QuitGame = 14,
}
