using Longshot.Engine.Core;

namespace Longshot.Game.Core;

/// <summary>Settings fixed when the game starts.</summary>
public static class GameConfig
{
    /// <summary>The least star rating that sends the player to the store page.</summary>
    public const int targetMinStarNum = 4;

    /// <summary>Where the feedback mail of the rating prompt goes.</summary>
    public const string emailUrl = "feedback@longshot-game.example";

    /// <summary>Height of the screen the UI is laid out for, in UI units.</summary>
    public const float referenceScreenHeight = 750f;

    /// <summary>Width over height of the screen the UI is laid out for (1334 by 750).</summary>
    public static readonly float standard_aspect = 1334f / 750f;

    /// <summary>Whether the frame-rate overlay is drawn; off in the shipped game, a switch for measuring.</summary>
    public static bool isShowFps
    {
        get => RunValues.ShowFps;
        set => RunValues.ShowFps = value;
    }

    public static readonly int targetFrameRate = 60;

    /// <summary>The publisher's page in the store, opened by the lobby's rate button.</summary>
    public static readonly string RateGameAndroidUrl = "market://search?q=pub:Longshot%20Games";

    /// <summary>Coins for a rewarded video watched on the map screen.</summary>
    public static readonly int watchVideoRewardNum = 1000;

    public static readonly int eachMapLevelCount = 40;

    /// <summary>Width of the map screen's layout in UI units; the map screen writes the measured width here.</summary>
    public static float realScreenWidth
    {
        get => RunValues.RealScreenWidth;
        set => RunValues.RealScreenWidth = value;
    }

    private static GameConfigValues RunValues => World.Current.Services.Get<GameConfigValues>();
}
