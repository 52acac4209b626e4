using CorvaneModules.FeatureManager;
using CorvaneModules.LevelCalendar;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;
using Orvelind.Game.Tests.Story;

namespace Orvelind.Game.Tests.Calendar;

/// <summary>
/// The calendar opens one dated day per its wins, oldest first, and stops counting once today's day is open; a merge
/// keeps the waiting gifts and wins of the copy that opened the later day; old metadata is brought up to version 3.
/// </summary>
public sealed class LevelCalendarTests
{
    private static readonly DateTime First = new(2027, 2, 1);

    [Fact]
    public void APlayerThreeDaysLateOpensOneDayPerWinOldestFirstAndNothingCountsAfterToday()
    {
        var fixture = new Fixture(First.AddDays(3).AddHours(9), 1, 1, 1, 1, 1);

        for (var win = 1; win <= 4; win++)
        {
            fixture.Calendar.SetNextAvailableDayToCompleted();
            Assert.Equal(First.AddDays(win - 1), fixture.Data.LastCompletedDate);
            Assert.Equal(0, fixture.Data.CompletedLevels);
        }
        fixture.Calendar.SetNextAvailableDayToCompleted();

        Assert.Equal(First.AddDays(3), fixture.Data.LastCompletedDate);
        Assert.Equal([0, 1, 2, 3], fixture.Data.RewardsToGiveIndexes);
        Assert.Equal(
            [DayState.Completed, DayState.Completed, DayState.Completed, DayState.Completed, DayState.Unavailable],
            fixture.Calendar.GetDays().Select(day => fixture.Calendar.GetDayState(day.Date))
        );

        // The first win after 00:00 UTC counts again.
        fixture.Now = First.AddDays(4);
        fixture.Calendar.SetNextAvailableDayToCompleted();
        Assert.Equal(First.AddDays(4), fixture.Data.LastCompletedDate);
    }

    [Fact]
    public void WinsCarryOverToTheNextDateAndADayWithoutAGiftOpensWithoutOne()
    {
        var fixture = new Fixture(First, 3, 1);
        fixture.Calendar.GetDays()[1].DayRewards.Rewards.Clear();

        fixture.Calendar.SetNextAvailableDayToCompleted();
        fixture.Calendar.SetNextAvailableDayToCompleted();
        Assert.Equal((DateTime.MinValue, 2), (fixture.Data.LastCompletedDate, fixture.Data.CompletedLevels));
        fixture.Now = First.AddDays(1);
        fixture.Calendar.SetNextAvailableDayToCompleted();
        fixture.Calendar.SetNextAvailableDayToCompleted();

        Assert.Equal(First.AddDays(1), fixture.Data.LastCompletedDate);
        Assert.Equal([0], fixture.Data.RewardsToGiveIndexes);
        Assert.Empty(fixture.Calendar.GetDayRewards(1).Data.Rewards);
        Assert.Equal(4, fixture.Saves);
        fixture.Calendar.SetDayRewardAsGiven(0);
        Assert.False(fixture.Calendar.AreRewardsAvailable());
        Assert.Empty(fixture.Calendar.GetDayRewards(0).Data.Rewards);
    }

    [Fact]
    public void OfTwoDaysOfOneDateTheEarlierInTheListOpensAndAFutureDayIsUnavailableWhateverWasOpened()
    {
        var fixture = new Fixture(First, 1, 1);
        fixture.Calendar.GetDays()[1].Date = First;
        fixture.Calendar.SetNextAvailableDayToCompleted();
        Assert.Equal([0], fixture.Data.RewardsToGiveIndexes);

        fixture.Data.LastCompletedDate = First.AddDays(5);
        Assert.Equal(DayState.Unavailable, fixture.Calendar.GetDayState(First.AddDays(1)));
        Assert.Equal(First.AddDays(2), new Fixture(First, 1, 1).Calendar.GetEndingClockTime());
    }

    public static TheoryData<int, int[], int, int, int[], int, int, int[], int> Merges =>
        new()
        {
            // The local copy opened the later day: its waiting gift and its wins come with it.
            { 2, [2], 1, 1, [0, 1], 3, 2, [2], 1 },
            // The cloud's is later.
            { 0, [], 0, 3, [3], 2, 3, [3], 2 },
            // One day on both: a gift given on either stays given, and the larger count stands.
            { 2, [1, 2], 1, 2, [2], 0, 2, [2], 1 },
        };

    [Theory]
    [MemberData(nameof(Merges))]
    public void AMergeKeepsTheWaitingGiftsAndWinsOfTheCopyThatOpenedTheLaterDay(
        int localDay,
        int[] localGifts,
        int localWins,
        int cloudDay,
        int[] cloudGifts,
        int cloudWins,
        int mergedDay,
        int[] mergedGifts,
        int mergedWins
    )
    {
        var handler = new LevelCalendarFeatureHandler(Stub<IUserSettings>.Create(), Stub<IFeatureManager>.Create());
        LevelCalendarInstanceCustomData Copy(int day, int[] gifts, int wins) =>
            new()
            {
                LastCompletedDate = First.AddDays(day),
                RewardsToGiveIndexes = [.. gifts],
                CompletedLevels = wins,
                PeriodInfoShownOnce = true,
                LastUnlockedDayIndex = day,
            };
        var merged = new LevelCalendarInstanceCustomData();

        handler.MergeFeatureInstanceStates(
            merged,
            Copy(localDay, localGifts, localWins),
            Copy(cloudDay, cloudGifts, cloudWins)
        );

        Assert.Equal(mergedGifts, merged.RewardsToGiveIndexes);
        Assert.Equal(
            (First.AddDays(mergedDay), mergedWins, true, mergedDay),
            (merged.LastCompletedDate, merged.CompletedLevels, merged.PeriodInfoShownOnce, merged.LastUnlockedDayIndex)
        );
    }

    [Fact]
    public void MetadataOfVersionOneIsUpgradedInTwoStepsAndAnUnknownStepGivesNothing()
    {
        var handler = new LevelCalendarFeatureHandler(Stub<IUserSettings>.Create(), Stub<IFeatureManager>.Create());
        var gift = new Hashtable { ["Rewards"] = new ArrayList() };
        var meta = new Hashtable
        {
            ["Days"] = new ArrayList
            {
                new Hashtable { ["requiredCompletedLevels"] = 4, ["PrimaryRewards"] = gift },
            },
        };

        var upgraded = handler.UpgradeMetaData(handler.UpgradeMetaData(meta, 1, 2)!, 2, 3)!;

        var day = (Hashtable)((ArrayList)upgraded["Days"]!)[0]!;
        Assert.Equal((1, gift), (day["requiredCompletedLevels"], day["dayRewards"]));
        Assert.Null(handler.UpgradeMetaData(meta, 3, 4));
        var bare = new Hashtable();
        Assert.Same(bare, handler.UpgradeMetaData(bare, 2, 3));
    }

    /// <summary>A calendar of days from <see cref="First"/>, each needing the wins given, its info already shown.</summary>
    private sealed class Fixture
    {
        public Fixture(DateTime now, params int[] requiredWins)
        {
            Now = now;
            var meta = new LevelCalendarMetaData
            {
                Id = "Valentines",
                Days =
                [
                    .. requiredWins.Select(
                        (wins, index) =>
                            new Day
                            {
                                Date = First.AddDays(index),
                                RequiredCompletedLevels = wins,
                                DayRewards = new() { Rewards = [new("Coin", 10 + index)] },
                            }
                    ),
                ],
            };
            var activation = Stub<ILevelCalendarActivation>.Create(
                ("GetMetaData", _ => meta),
                ("GetInstanceCustomData", _ => Data),
                ("HasActiveFeature", _ => true)
            );
            var settings = Stub<IUserSettings>.Create(("SaveLocalSettings", _ => Saves++));
            Calendar = new LevelCalendar(new Clock(this), new Enabled(), settings, activation);
        }

        public DateTime Now { get; set; }

        public int Saves { get; private set; }

        public LevelCalendarInstanceCustomData Data { get; } = new() { PeriodInfoShownOnce = true };

        public LevelCalendar Calendar { get; }
    }

    private sealed class Clock(Fixture fixture) : ICurrentDateGetter
    {
        public DateTime GetCurrentDate() => fixture.Now;
    }

    private sealed class Enabled : IConfigGetter<LevelCalendarConfig>
    {
        public LevelCalendarConfig Get() => new() { Enabled = true };
    }
}
