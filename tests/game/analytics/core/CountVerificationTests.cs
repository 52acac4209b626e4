using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Verification;

namespace Orvelind.Game.Tests;

public sealed class CountVerificationTests : AnalyticsRig
{
    [Theory]
    [InlineData(30, false)]
    [InlineData(31, true)]
    public void CountsOlderThanThirtyDaysAreDropped(int daysAgo, bool expired) =>
        Assert.Equal(
            expired,
            new CacheControl(new StorageDate()).IsExpired(
                StorageDate.FromUnixTimeStamp(Time.Now.AddDays(-daysAgo).ToUnixTimeSeconds())
            )
        );

    [Fact]
    public void AnEventJustBeforeMidnightCountsUnderItsOwnDay() =>
        Assert.Equal(
            "2024-05-15",
            StorageDate.FromUnixTimeStamp(
                (long)(new DateTimeOffset(2024, 5, 15, 23, 59, 59, TimeSpan.Zero).ToUnixTimeSeconds() + 0.9)
            )
        );

    [Fact]
    public void EachDayGetsAPackageOfItsOwnAndAPackageThatFailedGoesAgainUnderItsOldId()
    {
        Collector.Reply = "Bad gateway";
        var analytics = Start();
        Settle();
        var refused = Collector.Packages[0]["packageId"];

        Time.Advance(86400);
        Collector.Calls.Clear();
        Collector.Reply = """{"rc":-1}""";
        analytics = Start();
        Settle();
        // The one that waited goes first, with its id; the new day's counts come in a package of their own.
        Assert.Equal(refused, Collector.Packages[0]["packageId"]);
        var days = Collector.Packages.Select(package => (string)package["eventDate"]!).Distinct().ToList();
        Assert.Equal(["2024-05-15", "2024-05-16"], days);
        Assert.Equal(
            Collector.Packages.Count,
            Collector.Packages.Select(package => package["packageId"]).Distinct().Count()
        );

        // A client error is not worth sending again: the packages are gone.
        Collector.Calls.Clear();
        analytics.LogEvent(new GameEndedEvent());
        Settle();
        Assert.DoesNotContain(refused, Collector.Packages.Select(package => package["packageId"]));
    }
}
