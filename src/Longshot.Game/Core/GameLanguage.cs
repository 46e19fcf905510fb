namespace Longshot.Game.Core;

/// <summary>The languages of the game's own texts. Any other value reads as English.</summary>
public enum GameLanguage
{
    English = 1,
    ChineseSimplified = 2,
    ChineseTraditional = 3,
    Japanese = 4,
    Portuguese = 5,
}
