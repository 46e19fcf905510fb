namespace Longshot.Desktop.Tests;

/// <summary>What a battle's load gets ready in a real window, so that the battle itself does not.</summary>
[Collection(WindowTests.Name)]
public class BattleLoadWindowTests
{
    [Fact]
    public void The_huds_texts_are_rasterised_at_their_sizes_while_the_battle_loads_and_none_while_it_plays()
    {
        using var app = new DesktopApp();
        // Past the first second, when the countdown shows digits its first frame did not.
        var result = app.Run(new[] { "--map", "1", "--level", "1", "--frames", "150" });

        Assert.True(result.ExitCode == 0, result.Output);
        var lines = result.Output.Split('\n');
        int loaded = Array.FindIndex(lines, line => line.Contains("Scene 'Scene1' loaded with", StringComparison.Ordinal));
        Assert.True(loaded > 0, result.Output);
        var before = lines[..loaded].Where(line => line.Contains("Glyphs rasterised:", StringComparison.Ordinal)).ToArray();
        var after = lines[loaded..].Where(line => line.Contains("Glyphs rasterised:", StringComparison.Ordinal)).ToArray();
        // The countdown is drawn at 40 px; its digits come with the size, not one by one as they first show.
        Assert.Contains(before, line => line.Contains("DejaVuSans-Bold 40 px", StringComparison.Ordinal));
        Assert.Empty(after);
    }
}
