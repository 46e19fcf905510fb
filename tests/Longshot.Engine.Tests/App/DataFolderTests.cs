using Longshot.Engine.App;
using Longshot.Engine.Tests.Preferences;

namespace Longshot.Engine.Tests.App;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";

    public static TheoryData<string?, string?, string?, string> Precedence()
    {
        var cases = new TheoryData<string?, string?, string?, string>
        {
            // command line, LONGSHOT_DATA_DIR, XDG_DATA_HOME → data folder
            { "/games/cli", "/games/env", "/xdg", "/games/cli" },
            { null, "/games/env", "/xdg", "/games/env" },
            { "  ", "/games/env", "/xdg", "/games/env" },
            { null, null, "/xdg", "/xdg/Longshot" },
            { null, "", "/xdg", "/xdg/Longshot" },
            { "~/saves", "/games/env", null, "/home/player/saves" },
            { "relative/saves", null, null, Path.GetFullPath("relative/saves") },
        };
        if (OperatingSystem.IsLinux())
        {
            cases.Add(null, null, null, "/home/player/.local/share/Longshot");
            cases.Add(null, null, "relative/xdg", "/home/player/.local/share/Longshot");
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Precedence))]
    public void The_command_line_beats_the_variable_which_beats_the_platform_default(
        string? commandLine, string? longshotVariable, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            ["LONGSHOT_DATA_DIR"] = longshotVariable,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        var folder = DataFolderResolver.Resolve(commandLine, name => environment.GetValueOrDefault(name), Home);

        Assert.Equal(expected, folder);
    }

    [Fact]
    public void The_folder_is_created_the_first_time_it_is_asked_for()
    {
        using var temp = new TempDataFolder();
        var wanted = Path.Combine(temp.Path, "not", "yet");
        var environment = new AppEnvironment(new AppEnvironmentOptions { DataFolder = wanted });

        Assert.False(Directory.Exists(wanted));
        Assert.Equal(wanted, environment.PersistentDataPath);
        Assert.True(Directory.Exists(wanted));
    }

    [Fact]
    public void A_folder_that_cannot_be_created_falls_back_to_a_temporary_one()
    {
        using var temp = new TempDataFolder();
        var blockedBy = temp.File("a-file");
        File.WriteAllText(blockedBy, "in the way");
        using var log = new LogCapture();
        var environment = new AppEnvironment(new AppEnvironmentOptions { DataFolder = Path.Combine(blockedBy, "data") });

        var folder = environment.PersistentDataPath;

        Assert.StartsWith(Path.GetTempPath(), folder);
        Assert.True(Directory.Exists(folder));
        Assert.Single(log.Lines(Engine.Diagnostics.LogLevel.Error, blockedBy));
    }
}
