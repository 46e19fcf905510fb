/*
 * Checks how a saved day counter, the time of the last claim and the current date decide which
 * sign-in day is on offer, and how day labels read in each language. Every date row sets the test
 * app's clock before the state is read, because the state is worked out against that clock.
 */
using Longshot.Engine.App;
using Longshot.Game.Core;
using Longshot.Game.Windows.SignIn;

namespace Longshot.Game.Tests.Windows.SignIn;

public sealed class SignInDayStateTests
{
    private readonly TestWorld _t = new();
    private readonly TestApp _app = new();

    /// <summary>
    /// The counter holds the day to claim next. Once today's is taken, the day shown is the counter
    /// less one, so 8 shows day 7 until the date changes and then starts again at 1. Only the date
    /// counts: 23:50 to 00:10 is a new day, 00:10 to 23:50 is not.
    /// </summary>
    public static TheoryData<string, int, string?, string, int, bool, int> Dates => new()
    {
        // what, saved counter, last claim, today: next day, taken today, counter afterwards
        { "fresh install", 1, null, "2027-01-05 10:00", 1, false, 1 },
        { "claimed earlier today", 2, "2027-01-05 00:10", "2027-01-05 23:50", 1, true, 2 },
        { "the next day", 2, "2027-01-05 23:50", "2027-01-06 00:10", 2, false, 2 },
        { "a gap of days", 4, "2027-01-05 10:00", "2027-01-09 10:00", 4, false, 4 },
        { "day 7 claimed today", 8, "2027-01-05 10:00", "2027-01-05 18:00", 7, true, 8 },
        { "the day after day 7", 8, "2027-01-05 10:00", "2027-01-06 10:00", 1, false, 1 },
        { "same day of the next month", 2, "2027-01-05 10:00", "2027-02-05 10:00", 2, false, 2 },
        { "the clock went back", 3, "2027-01-10 10:00", "2027-01-08 10:00", 2, true, 3 },
        { "a counter that is not a day", -4, "2027-01-05 10:00", "2027-01-06 10:00", 1, false, 1 },
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void The_day_state_follows_whole_local_dates(string what, int counter, string? lastClaim, string today,
        int next, bool receivedToday, int counterAfter)
    {
        // A stamp of 0 stands for never having claimed.
        int stamp = lastClaim is null ? 0 : GameUtility.ConvertDateTimeInt(Local(lastClaim));
        _app.Environment.SetClock(Local(today));

        var state = SignInDayState.Read(counter, stamp);

        Assert.True((next, receivedToday, counterAfter) == (state.NextDay, state.ReceivedToday, state.Counter), what);
    }

    /// <summary>
    /// The value 9 is a language without a label of its own and gets the English one.
    /// </summary>
    [Theory]
    [InlineData(GameLanguage.English, "DAY3")]
    [InlineData((GameLanguage)9, "DAY3")]
    [InlineData(GameLanguage.ChineseSimplified, "第三天")]
    [InlineData(GameLanguage.ChineseTraditional, "第叁天")]
    [InlineData(GameLanguage.Japanese, "3日目")]
    [InlineData(GameLanguage.Portuguese, "DIA3")]
    public void Day_labels_are_written_in_the_players_language(GameLanguage language, string label) =>
        Assert.Equal(label, SignInDayLabel.For(3, language));

    private static DateTime Local(string text) => DateTime.SpecifyKind(DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
}
