using Longshot.Engine.App;

namespace Longshot.Desktop.Tests;

/// <summary>--clock: the game's calendar starts at a given local date and time and runs on from there.</summary>
public class ClockOptionTests
{
    [Theory]
    [InlineData("2027-01-05", 2027, 1, 5, 0, 0)]
    [InlineData("2027-01-05T09:30", 2027, 1, 5, 9, 30)]
    [InlineData("2030-12-31 23:59:59", 2030, 12, 31, 23, 59)]
    public void A_clock_starts_the_calendar_there(string text, int year, int month, int day, int hour, int minute)
    {
        var options = CommandLineOptions.Parse(new[] { "--clock", text });
        Assert.Null(options.Error);

        var environment = new AppEnvironment(new AppEnvironmentOptions { ClockStart = options.Clock, EnvironmentVariables = static _ => null });

        var now = environment.LocalNow;
        Assert.Equal((year, month, day, hour, minute), (now.Year, now.Month, now.Day, now.Hour, now.Minute));
        Assert.Equal(DateTimeKind.Local, now.Kind);
    }

    [Theory]
    [InlineData("tomorrow")]
    [InlineData("05/01/2027")]
    [InlineData("2027-02-30")]
    [InlineData("2038-01-20")]
    [InlineData("1969-12-31")]
    public void A_bad_clock_says_what_it_takes(string text) =>
        Assert.StartsWith("--clock must be a local date or date-time from 1971-01-01 to 2037-12-31",
            CommandLineOptions.Parse(new[] { "--clock", text }).Error);
}
