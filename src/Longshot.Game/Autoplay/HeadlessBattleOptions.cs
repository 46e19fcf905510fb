using Longshot.Engine.App;
using Longshot.Engine.Preferences;
using Longshot.Game.Content.Maps;
using Longshot.Game.Core;
using Longshot.Kits.MobileAds;

namespace Longshot.Game.Autoplay;

/// <summary>What a battle run without a window plays: the map, the level, the seed, and who plays it.</summary>
public sealed record HeadlessBattleOptions
{
    /// <summary>The maps are numbered from 1 to this.</summary>
    public static int MapCount => BattleMaps.All.Count;

    /// <summary>Each map's levels are numbered from 1 to this.</summary>
    public static int LevelCount => GameConfig.eachMapLevelCount;

    public int Map { get; init; } = 1;

    public int Level { get; init; } = 1;

    public int Seed { get; init; }

    /// <summary>The bot plays; without it nobody touches the controls and the battle runs to its end.</summary>
    public bool Autoplay { get; init; } = true;

    /// <summary>The device asks for fewer enemies alive at once (what start-up saves for newer phones).</summary>
    public bool LowEnemyNum { get; init; }

    /// <summary>The enemies aim with the high-quality setting.</summary>
    public bool HighAIQuality { get; init; }

    /// <summary>Game seconds after which the run stops even if the battle has not ended.</summary>
    public float MaxSeconds { get; init; } = 660f;

    /// <summary>Frames after which the run stops even if the battle has not ended; none: no limit.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>
    /// The store the battle reads and saves, as a battle in the window does; none: an in-memory store of the
    /// battle's own, so the run neither reads nor changes the player's progress. The caller keeps ownership.
    /// </summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>The app's environment (data folder, device description) the battle's world runs in; none: one found out from the process.</summary>
    public AppEnvironment? Environment { get; init; }

    /// <summary>
    /// How the local ad network answers in the battle (its shown ads close by themselves); none: the battle runs
    /// without an ad controller, so no video is ever ready.
    /// </summary>
    public AdNetworkMode? Ads { get; init; }

    /// <summary>Length of one fixed step.</summary>
    public float Step { get; init; } = 1f / 60f;
}
