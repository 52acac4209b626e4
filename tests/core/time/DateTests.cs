/*
 * Checks how ages, day numbers, Unix seconds and date texts are converted, with the rounding at
 * each limit and the input that cannot be read.
 */
using Orvelind.Testing;

namespace Orvelind.Core.Tests;

public sealed class DateTests
{
    private const int Hour = 3600;
    private const int Day = 24 * Hour;

    /// <summary>
    /// Weeks are rounded up: 8 days read as 2 weeks, and the 30 whole days just short of 31 as 5.
    /// From 31 days on, or two days ahead, the result is null.
    /// </summary>
    [Theory]
    [InlineData(-2 * Day, null)]
    [InlineData(-Hour, "just now")]
    [InlineData(59, "just now")]
    [InlineData(119, "1 minute ago")]
    [InlineData(Hour - 1, "59 minutes ago")]
    [InlineData(Hour, "1 hour ago")]
    [InlineData(Day - 1, "23 hours ago")]
    [InlineData(2 * Day - 1, "yesterday")]
    [InlineData(6 * Day, "6 days ago")]
    [InlineData(8 * Day, "2 weeks ago")]
    [InlineData(31 * Day - 1, "5 weeks ago")]
    [InlineData(31 * Day, null)]
    public void AgesAreToldInWords(int secondsAgo, string? expected)
    {
        // A running clock could carry an age such as 3599 seconds over its limit before it is
        // compared.
        using var clock = new StoppedClock();
        Assert.Equal(expected, PrettyDate.GetPrettyDate(Clock.Now.AddSeconds(-secondsAgo)));
    }

    [Fact]
    public void DaysAndSecondsAreCountedWhole()
    {
        var secondDay = new DateTime(2014, 1, 2);
        // Day 0 is 1 January 2014, so its last minute still counts as 0.
        Assert.Equal(0, DateHelper.GetDayIDFromDate(secondDay.AddMinutes(-1)));
        Assert.Equal(secondDay, DateHelper.GetLocalTimeFromDayID(1));
        // A day and a half back is cut towards zero; rounding down would give -2.
        Assert.Equal(-1, DateHelper.DifferenceInDays(secondDay, secondDay.AddHours(-36), absolute: false));
        Assert.Equal(1, DateHelper.GetUnixTimestampFromDateTime(DateTime.UnixEpoch.AddSeconds(1.9)));
        Assert.Equal(new DateTime(1969, 12, 31, 23, 59, 59), (-1).ToDateTimeFromEpochInt());
    }

    [Fact]
    public void StoredDatesAreReadWhateverTheirSeparators()
    {
        Assert.Equal(
            new DateTime(2019, 5, 3, 14, 7, 0),
            DateHelper.ParseDateTimeCultureSafe("03.05.2019 14.07", "dd/MM/yyyy HH:mm")
        );
        Assert.Throws<FormatException>(() => DateHelper.ParseDateTimeCultureSafe("03", "dd/MM/yyyy"));
        Assert.Equal(DateTime.MinValue, DateHelper.GetDateTimeFromString("soon", "yyyy-MM-dd"));
    }
}
