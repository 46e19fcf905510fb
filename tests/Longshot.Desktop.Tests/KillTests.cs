using System.Diagnostics;
using Longshot.Engine.Preferences;
using Longshot.Game.Battle;
using Longshot.Game.Core;
using Microsoft.Data.Sqlite;

namespace Longshot.Desktop.Tests;

/// <summary>
/// The game is killed (SIGKILL, nothing runs on the way out) at chosen moments of start-up and of a battle;
/// after every kill the preference file passes SQLite's integrity check, nothing is moved aside at the next
/// start, and every value the game had saved before the moment is there. (The result window that pays coins
/// and progress comes with the game loop; its moments join this table then.) The CI table is small:
/// <c>scripts/kill-soak.sh</c> runs the same check over many random moments.
/// </summary>
public sealed class KillTests
{
    /// <summary>Set by the soak script: this many extra kills at random moments.</summary>
    public const string RandomKillsVariable = "LONGSHOT_RANDOM_KILLS";

    private static readonly string[] StartUp = { "--headless", "--frames", "100000" };
    private static readonly string[] Battle = { "--headless", "--map", "1", "--level", "1", "--autoplay", "--seed", "3" };

    private const string LobbyOpened = "Scene 'Start' loaded";
    private const string BattleOpened = "Scene 'Scene1' loaded";
    private const string MoneyChanged = "MoneyChanged";

    public static TheoryData<string, string, int> Moments()
    {
        var moments = new TheoryData<string, string, int>
        {
            // phase, the line of output that starts the clock ("" for the launch), milliseconds after it
            { "start-up", "", 300 },
            { "start-up", "", 600 },
            { "start-up", LobbyOpened, 0 },
            { "battle", BattleOpened, 0 },
            { "battle", BattleOpened, 400 },
        };
        if (int.TryParse(Environment.GetEnvironmentVariable(RandomKillsVariable), out int extra))
        {
            var random = new Random(extra);
            for (int i = 0; i < extra; i++)
            {
                bool battle = random.Next(2) == 0;
                moments.Add(battle ? "battle" : "start-up", battle ? BattleOpened : "", random.Next(battle ? 1500 : 1200));
            }
        }
        return moments;
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_kill_at_any_moment_leaves_an_intact_store_with_every_saved_value(string phase, string after, int milliseconds)
    {
        using var app = new DesktopApp();
        using (var seeded = PreferenceStore.Open(app.DataDir))
        {
            seeded.SetInt(ArchiveData.PlayerMoneyKey, 1350);
            seeded.SetFloat(ArchiveData.SensitivityKey, 0.35f);
            seeded.SetString(ArchiveData.SelfNameKey, "Kill Test");
        }

        var seen = Launch(app, phase == "battle" ? Battle : StartUp, after, milliseconds);

        using (var connection = new SqliteConnection($"Data Source={app.PathInData(PreferenceStore.FileName)};Pooling=False"))
        {
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar() as string);
        }
        using var store = PreferenceStore.Open(app.DataDir);
        Assert.Empty(Directory.GetFiles(app.DataDir, "prefs.db.damaged-*"));
        Assert.Equal((0.35f, "Kill Test"), (store.GetFloat(ArchiveData.SensitivityKey), store.GetString(ArchiveData.SelfNameKey)));
        // A battle quick enough to reach its result window before the kill may have paid its reward, which says so
        // before it saves; a kill before that keeps the seeded balance.
        int money = store.GetInt(ArchiveData.PlayerMoneyKey);
        if (seen.Contains(MoneyChanged)) Assert.True(money >= 1350, $"the balance fell to {money}");
        else Assert.Equal(1350, money);
        // Saved before the line that was seen: the lobby's first-start flag, the battle's enemy setting.
        if (seen.Contains(LobbyOpened)) Assert.Equal(1, store.GetInt("IsChangedSensivity", -1));
        if (seen.Contains(BattleOpened)) Assert.True(store.HasKey(GameManager.LowEnemyNumKey));
    }

    /// <summary>Starts the game, kills it <paramref name="milliseconds"/> after the line <paramref name="after"/>; returns what it printed.</summary>
    private static string Launch(DesktopApp app, string[] arguments, string after, int milliseconds)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(DesktopApp.AssemblyPath);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(app.DataDir);
        foreach (var argument in arguments) start.ArgumentList.Add(argument);

        var output = new System.Text.StringBuilder();
        using var started = new ManualResetEventSlim(after.Length == 0);
        using var process = new Process { StartInfo = start };
        void Read(string? line)
        {
            if (line is null) return;
            lock (output) output.AppendLine(line);
            if (line.Contains(after, StringComparison.Ordinal)) started.Set();
        }
        process.OutputDataReceived += (_, e) => Read(e.Data);
        process.ErrorDataReceived += (_, e) => Read(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        Assert.True(started.Wait(TimeSpan.FromSeconds(60)), $"'{after}' never came:\n{output}");
        Thread.Sleep(milliseconds);
        if (!process.HasExited) process.Kill(); // SIGKILL
        process.WaitForExit();
        lock (output) return output.ToString();
    }
}
