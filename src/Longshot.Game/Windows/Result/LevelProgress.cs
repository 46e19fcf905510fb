using Longshot.Game.Core;

namespace Longshot.Game.Windows.Result;

/// <summary>
/// How a finished battle moves the player on: a win makes the next level current (never past the last one), and
/// the map's saved progress rises to the current level but never goes down.
/// </summary>
public static class LevelProgress
{
    /// <summary>The level to play next after <paramref name="level"/>, won or lost.</summary>
    public static int Next(int level, bool isSuccess) =>
        Math.Min(level + (isSuccess ? 1 : 0), GameConfig.eachMapLevelCount);

    /// <summary>Applies the battle's outcome to the chosen level and the saved progress of the chosen map.</summary>
    public static void Record(bool isSuccess)
    {
        var constants = GameConst.GetInstance();
        int level = Next(constants.currentMapLevel, isSuccess);
        constants.currentMapLevel = level;
        var archive = ArchiveData.GetInstance();
        if (archive.GetMapLevel(constants.currentMapName) < level) archive.SetMapLevel(constants.currentMapName, level);
    }
}
