using Longshot.Engine.App;

namespace Longshot.Game.Core;

/// <summary>
/// The game's calendar: the local date and time of this world's clock (the system's, or the one set with
/// <c>--clock</c>), and the rule every once-a-day reward follows. Whole local dates are compared, so a claim on
/// 5 January does not block 5 February; a day the clock has already been past (it was set back) is not a new day.
/// </summary>
public static class GameCalendar
{
    public static DateTime Now => Application.Current.LocalNow;

    public static DateOnly Today => DateOnly.FromDateTime(Now);

    /// <summary>Whether today comes after <paramref name="lastDay"/>; true when there was none.</summary>
    public static bool IsNewDay(DateOnly? lastDay) => lastDay is not { } last || Today > last;

    /// <summary>The local date of a Unix time stamp, or null for 0 (never).</summary>
    public static DateOnly? DateOfStamp(int timeStamp) =>
        timeStamp > 0 ? DateOnly.FromDateTime(GameUtility.TimeStampToDateTime(timeStamp)) : null;

    /// <summary>A date as the number yyyyMMdd, which orders like the dates themselves.</summary>
    public static int DateNumber(DateOnly date) => date.Year * 10000 + date.Month * 100 + date.Day;

    /// <summary>
    /// The date of a yyyyMMdd number, or null for anything else (-1 for never, or a bare day of the month
    /// saved by an older version, which then counts as long ago).
    /// </summary>
    public static DateOnly? DateOfNumber(int number)
    {
        int year = number / 10000, month = number / 100 % 100, day = number % 100;
        if (year is < 1 or > 9999 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month)) return null;
        return new DateOnly(year, month, day);
    }
}
