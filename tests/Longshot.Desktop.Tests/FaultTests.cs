using System.Text.Json;
using System.Text.RegularExpressions;
using Longshot.Engine.Preferences;
using Longshot.Game.Battle;

namespace Longshot.Desktop.Tests;

/// <summary>The game run as a process the way careful users break it: bad input, a full disk, two copies at once.</summary>
public sealed partial class FaultTests
{
    // Every whole log line starts with its time and its level.
    [GeneratedRegex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[(info|warning|error|exception)\] \S")]
    private static partial Regex LogLine();

    [Theory]
    [InlineData("--data-dir \"\"", 2, "--data-dir needs a folder")]
    [InlineData("--map 5", 2, "--map must be a whole number from 1 to 4")]
    [InlineData("unwritable report", 1, "could not be written")]
    [InlineData("frames", 0, "(30 frames)")]
    public void Headless_battles_refuse_bad_input_and_stop_where_asked(string fault, int exitCode, string message)
    {
        using var app = new DesktopApp();
        var battle = new List<string> { "--headless", "--map", "1", "--level", "1", "--seed", "2", "--frames", "30" };
        var report = app.PathInData("report.json");
        switch (fault)
        {
            case "--data-dir \"\"": battle.AddRange(new[] { "--data-dir", "" }); break;
            case "--map 5": battle.AddRange(new[] { "--map", "5" }); break;
            case "unwritable report":
                File.WriteAllText(app.PathInData("a-file"), "");
                report = app.PathInData("a-file/report.json");
                break;
        }
        battle.AddRange(new[] { "--report", report });

        var result = app.Run(battle, virtualScreen: false);

        Assert.True(result.ExitCode == exitCode, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.Contains(message, result.Output);
        if (exitCode != 0) return;
        using var written = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal(30, written.RootElement.GetProperty("frames").GetInt32());
        using var store = PreferenceStore.Open(app.DataDir);
        // With a data folder given, the battle saves there: the device's enemy setting is one of its values.
        Assert.True(store.HasKey(GameManager.LowEnemyNumKey));
    }

    [Fact]
    public void A_battle_whose_scene_does_not_exist_is_named_before_any_window_opens()
    {
        var world = new Longshot.Engine.Core.World();
        world.Scenes.Register("Scene1", () => { });
        var options = CommandLineOptions.Parse(new[] { "--map", "2", "--level", "3" });

        Assert.Equal("map 2 cannot be opened: its scene 'Scene2' does not exist", BattleLaunch.FindMissingScene(world, options));
        Assert.Null(BattleLaunch.FindMissingScene(world, CommandLineOptions.Parse(new[] { "--map", "1" })));
    }

    [Fact]
    public void A_log_on_a_full_disk_says_so_once_and_the_game_ends_normally()
    {
        using var app = new DesktopApp();
        Directory.CreateDirectory(app.PathInData("logs"));
        File.CreateSymbolicLink(app.PathInData("logs/longshot.log"), "/dev/full");

        var result = app.Run(new[] { "--headless", "--frames", "20" }, virtualScreen: false);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}:\n{result.Output}");
        Assert.Single(result.Output.Split('\n'), line => line.Contains("[log] cannot write"));
        Assert.Contains("Ran 20 frames headless", result.Output);
    }

    [Fact]
    public void Two_copies_on_one_data_folder_keep_every_line_and_key_of_both()
    {
        using var app = new DesktopApp();
        var copies = new[] { 1, 2 }.Select(seed => Task.Run(() => app.Run(
            new[] { "--headless", "--map", "1", "--level", "1", "--seed", seed.ToString(), "--frames", "300" }, virtualScreen: false))).ToArray();
        Task.WaitAll(copies);

        var logged = File.ReadAllLines(app.PathInData("logs/longshot.log"));
        Assert.All(logged, line => Assert.Matches(LogLine(), line));
        var inFile = logged.ToHashSet();
        foreach (var copy in copies.Select(c => c.Result))
        {
            Assert.True(copy.ExitCode == 0, copy.Output);
            var printed = copy.Output.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => LogLine().IsMatch(l)).ToArray();
            Assert.Contains(printed, l => l.Contains("(300 frames)"));
            Assert.All(printed, line => Assert.Contains(line, inFile));
        }
        Assert.Empty(Directory.GetFiles(app.DataDir, "prefs.db.damaged-*"));
        using var store = PreferenceStore.Open(app.DataDir);
        Assert.True(store.HasKey(GameManager.LowEnemyNumKey));
    }
}
