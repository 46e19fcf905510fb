using System.Text.Json;
using System.Text.Json.Serialization;

namespace Longshot.Game.Autoplay;

/// <summary>The summary of one battle, written as JSON by headless and autoplayed runs.</summary>
public sealed class BattleReport
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    public int Map { get; set; }

    public int Level { get; set; }

    public int Seed { get; set; }

    /// <summary>"Win" or "Fail"; "Unfinished" when the run stopped before the battle ended.</summary>
    public string Result { get; set; } = "Unfinished";

    public int EnemiesCount { get; set; }

    public float EnemyHealth { get; set; }

    public int EachPerEnemy { get; set; }

    public int Spawned { get; set; }

    public int MaxAlive { get; set; }

    public int Kills { get; set; }

    public int Headshots { get; set; }

    public int TimeLeft { get; set; }

    public int PlayerHealth { get; set; }

    public int ShotsFired { get; set; }

    public int EnemyShotsFired { get; set; }

    public int GrenadesThrown { get; set; }

    /// <summary>Soldiers killed by a grenade, a barrel or a C4 charge.</summary>
    public int ExplosionKills { get; set; }
    public int RevivalsOffered { get; set; }

    public int RevivalsTaken { get; set; }

    public double SimulatedSeconds { get; set; }

    public double WallSeconds { get; set; }

    /// <summary>Fixed steps the run played.</summary>
    public int Frames { get; set; }

    /// <summary>True when the device asked for fewer enemies alive at once.</summary>
    public bool LowEnemyNum { get; set; }

    /// <summary>The player's coins when the battle began.</summary>
    public int CoinsBefore { get; set; }

    /// <summary>The player's coins when the run stopped, the result window's reward paid.</summary>
    public int CoinsAfter { get; set; }

    /// <summary>The map's saved progress (the highest level reached) when the battle began.</summary>
    public int ProgressBefore { get; set; }

    /// <summary>The map's saved progress when the run stopped.</summary>
    public int ProgressAfter { get; set; }

    public string ToJson() => JsonSerializer.Serialize(this, Options);

    /// <summary>Writes the report to <paramref name="path"/>; false (with the reason) when it cannot.</summary>
    public bool TryWrite(string path, out string? error)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(path, ToJson() + Environment.NewLine);
            error = null;
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = ex.Message;
            return false;
        }
    }
}
