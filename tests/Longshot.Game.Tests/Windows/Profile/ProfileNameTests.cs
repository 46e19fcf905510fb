using Longshot.Game.Windows.Profile;

namespace Longshot.Game.Tests.Windows.Profile;

public sealed class ProfileNameTests
{
    [Theory]
    [InlineData("", 12, true, "0/12")]
    [InlineData("Al", 12, true, "2/12")]
    [InlineData("Ali", 12, false, "3/12")]
    [InlineData("TwelveLetter", 12, false, "12/12")]
    [InlineData("ThirteenChars", 12, true, "13/12")]
    // Counted as the player sees them: an accented letter made of two code points and an emoji are one each.
    [InlineData("Ze\u0301🙂", 12, false, "3/12")]
    [InlineData("A🙂", 12, true, "2/12")]
    [InlineData("A much longer name than twelve", 0, false, "30/0")]
    public void A_name_needs_three_characters_and_no_more_than_the_field_holds(string name, int limit, bool wrong, string counter)
    {
        Assert.Equal(wrong, ProfileName.IsWrong(name, limit));
        Assert.Equal(counter, ProfileName.Counter(name, limit));
    }
}
