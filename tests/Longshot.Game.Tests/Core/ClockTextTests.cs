using Longshot.Game.Core;

namespace Longshot.Game.Tests.Core;

public class ClockTextTests
{
    private readonly TestWorld _t = new();

    [Theory]
    [InlineData(0, "00:00")]
    [InlineData(5, "00:05")]
    [InlineData(9, "00:09")]
    [InlineData(10, "00:10")]
    [InlineData(59, "00:59")]
    [InlineData(60, "01:00")]
    [InlineData(61, "01:01")]
    [InlineData(125, "02:05")]
    [InlineData(600, "10:00")]
    [InlineData(3599, "59:59")]
    [InlineData(6000, "100:00")]
    [InlineData(-5, "00:00")]
    public void Seconds_read_as_two_digit_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, GameUtility.SecondToMinute(seconds));

    [Fact]
    public void The_same_second_asked_again_gives_the_same_text_without_making_a_new_one()
    {
        var first = GameUtility.SecondToMinute(431);
        Assert.Same(first, GameUtility.SecondToMinute(431));
        Assert.Equal("07:10", GameUtility.SecondToMinute(430));
    }

    private static DateTime Local(int seconds) => DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(-3600)]
    [InlineData(1_700_000_000)]
    [InlineData(int.MaxValue)]
    public void A_local_time_and_its_unix_time_stamp_convert_both_ways(int stamp)
    {
        Assert.Equal(stamp, GameUtility.ConvertDateTimeInt(Local(stamp)));
        var back = GameUtility.TimeStampToDateTime(stamp);
        Assert.Equal(DateTimeKind.Local, back.Kind);
        Assert.Equal(Local(stamp), back);
    }

    [Fact]
    public void Partial_seconds_are_cut_toward_zero_on_both_sides_of_1970()
    {
        Assert.Equal(10, GameUtility.ConvertDateTimeInt(Local(10).AddMilliseconds(900)));
        Assert.Equal(-10, GameUtility.ConvertDateTimeInt(Local(-10).AddMilliseconds(-900)));
    }

    [Fact]
    public void A_time_given_in_utc_is_the_same_instant_as_its_local_time()
    {
        var utc = new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Utc);
        Assert.Equal(GameUtility.ConvertDateTimeInt(utc.ToLocalTime()), GameUtility.ConvertDateTimeInt(utc));
    }

    [Fact]
    public void Stamps_beyond_the_calendar_or_an_int_are_held_at_the_limits()
    {
        Assert.Equal(DateTime.MaxValue.Date, GameUtility.TimeStampToDateTime(long.MaxValue).ToUniversalTime().Date);
        Assert.Equal(DateTime.MinValue.Date, GameUtility.TimeStampToDateTime(long.MinValue).ToUniversalTime().Date);
        Assert.Equal(int.MaxValue, GameUtility.ConvertDateTimeInt(new DateTime(2100, 1, 1, 0, 0, 0, DateTimeKind.Utc)));
    }
}
