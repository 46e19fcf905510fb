namespace Longshot.Game.Core;

/// <summary>The battle's state, announced on "On_Game_State_Changed" each time it is set.</summary>
public enum GameState
{
    GameStart = 0,
    Gaming = 1,
    Pause = 2,
    GameEnd = 3,
}
