namespace Longshot.Desktop.Tests;

public class GameCharactersTests
{
    [Fact]
    public void The_font_atlas_is_given_every_character_of_the_game_data_and_the_showcase()
    {
        var codepoints = GameCharacters.Collect();

        // From the loading tips in each language, and from the showcase's own lines.
        foreach (var character in "移動滑鼠環顧四周マウスを動かしてçã射擊")
            Assert.Contains((int)character, codepoints);
        // Only the strings are read, not the JSON around them.
        Assert.DoesNotContain('{', codepoints);
    }
}
