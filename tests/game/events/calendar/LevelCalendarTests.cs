using CorvaneModules.FeatureManager;
using CorvaneModules.LevelCalendar;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;
using Orvelind.Testing;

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
        var rig = new Rig(First.AddDays(3).AddHours(9), 1, 1, 1, 1, 1);

        for (var win = 1; win <= 4; win++)
        {
            rig.Calendar.SetNextAvailableDayToCompleted();
            Assert.Equal(First.AddDays(win - 1), rig.Data.LastCompletedDate);
            Assert.Equal(0, rig.Data.CompletedLevels);
        }
        rig.Calendar.SetNextAvailableDayToCompleted();

        Assert.Equal(First.AddDays(3), rig.Data.LastCompletedDate);
        Assert.Equal([0, 1, 2, 3], rig.Data.RewardsToGiveIndexes);
        Assert.Equal(
            [DayState.Completed, DayState.Completed, DayState.Completed, DayState.Completed, DayState.Unavailable],
            rig.Calendar.GetDays().Select(day => rig.Calendar.GetDayState(day.Date))
        );

        // The first win after 00:00 UTC counts again.
        rig.Now = First.AddDays(4);
        rig.Calendar.SetNextAvailableDayToCompleted();
        Assert.Equal(First.AddDays(4), rig.Data.LastCompletedDate);
    }

    [Fact]
    public void WinsCarryOverToTheNextDateAndADayWithoutAGiftOpensWithoutOne()
    {
        var rig = new Rig(First, 3, 1);
        rig.Calendar.GetDays()[1].DayRewards.Rewards.Clear();

        rig.Calendar.SetNextAvailableDayToCompleted();
        rig.Calendar.SetNextAvailableDayToCompleted();
        Assert.Equal((DateTime.MinValue, 2), (rig.Data.LastCompletedDate, rig.Data.CompletedLevels));
        rig.Now = First.AddDays(1);
        rig.Calendar.SetNextAvailableDayToCompleted();
        rig.Calendar.SetNextAvailableDayToCompleted();

        Assert.Equal(First.AddDays(1), rig.Data.LastCompletedDate);
        Assert.Equal([0], rig.Data.RewardsToGiveIndexes);
        Assert.Empty(rig.Calendar.GetDayRewards(1).Data.Rewards);
        Assert.Equal(4, rig.Saves);
        rig.Calendar.SetDayRewardAsGiven(0);
        Assert.False(rig.Calendar.AreRewardsAvailable());
        Assert.Empty(rig.Calendar.GetDayRewards(0).Data.Rewards);
    }

    [Fact]
    public void OfTwoDaysOfOneDateTheEarlierInTheListOpensAndAFutureDayIsUnavailableWhateverWasOpened()
    {
        var rig = new Rig(First, 1, 1);
        rig.Calendar.GetDays()[1].Date = First;
        rig.Calendar.SetNextAvailableDayToCompleted();
        Assert.Equal([0], rig.Data.RewardsToGiveIndexes);

        // The time of day does not rank days of one date: the later in the list waits even when dated earlier that day.
        var timed = new Rig(First, 1, 1);
        timed.Calendar.GetDays()[0].Date = First.AddHours(12);
        timed.Calendar.GetDays()[1].Date = First.AddHours(6);
        timed.Calendar.SetNextAvailableDayToCompleted();
        Assert.Equal([0], timed.Data.RewardsToGiveIndexes);
        Assert.Equal(First.AddHours(12), timed.Data.LastCompletedDate);

        rig.Data.LastCompletedDate = First.AddDays(5);
        Assert.Equal(DayState.Unavailable, rig.Calendar.GetDayState(First.AddDays(1)));
        Assert.Equal(First.AddDays(2), new Rig(First, 1, 1).Calendar.GetEndingClockTime());
    }

    [Fact]
    public void TheCalendarIsOverOnceItsLastDayIsOpenWhateverTheTimeItWasServedWith()
    {
        var rig = new Rig(First, 1, 1);
        var last = rig.Calendar.GetDays()[^1];
        last.Date = last.Date.AddHours(9);
        Assert.False(LevelCalendarViewController.IsFinished(rig.Calendar));
        rig.Data.LastCompletedDate = last.Date.Date.AddHours(-1);
        Assert.False(LevelCalendarViewController.IsFinished(rig.Calendar));
        rig.Data.LastCompletedDate = last.Date;
        Assert.True(LevelCalendarViewController.IsFinished(rig.Calendar));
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
        var handler = new LevelCalendarFeatureHandler(Fake<IUserSettings>.Of(), Fake<IFeatureManager>.Of());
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
    public void AMergeKeepsADaysGameItemsBoughtOnEitherCopyAndOwedOnEitherUntilEitherBoughtThem()
    {
        var handler = new LevelCalendarFeatureHandler(Fake<IUserSettings>.Of(), Fake<IFeatureManager>.Of());
        var merged = new LevelCalendarInstanceCustomData();

        // Day 0 was given on the cloud's copy and stays bought, as days 1 and 2, which wait on both.
        handler.MergeFeatureInstanceStates(
            merged,
            new()
            {
                LastCompletedDate = First.AddDays(2),
                RewardsToGiveIndexes = [0, 1, 2],
                ItemsBoughtIndexes = [0, 1],
                ItemsOwedIndexes = [5],
            },
            new()
            {
                LastCompletedDate = First.AddDays(2),
                RewardsToGiveIndexes = [1, 2],
                ItemsBoughtIndexes = [2],
                ItemsOwedIndexes = [0, 6],
            }
        );

        Assert.Equal([1, 2], merged.RewardsToGiveIndexes);
        Assert.Equal([0, 1, 2], merged.ItemsBoughtIndexes.Order());
        // Given days owed on either copy stay owed, but for day 0, whose items the other copy bought while it waited.
        Assert.Equal([5, 6], merged.ItemsOwedIndexes.Order());
    }

    public static TheoryData<bool> Sides => new() { true, false };

    [Theory]
    [MemberData(nameof(Sides))]
    public void ADayGivenOnOneDeviceIsNotGivenAgainByTheOtherThatOpenedALaterDayWithItWaiting(bool givenLocally)
    {
        var handler = new LevelCalendarFeatureHandler(Fake<IUserSettings>.Of(), Fake<IFeatureManager>.Of());
        // Both opened day 0; one device gave its gift, the other left it waiting and opened day 1 the next day.
        var gave = new Rig(First, 1, 1);
        gave.Calendar.SetNextAvailableDayToCompleted();
        gave.Calendar.SetDayRewardAsGiven(0);
        var later = new LevelCalendarInstanceCustomData
        {
            LastCompletedDate = First.AddDays(1),
            RewardsToGiveIndexes = [0, 1],
            ItemsOwedIndexes = [],
        };
        var merged = new LevelCalendarInstanceCustomData();

        handler.MergeFeatureInstanceStates(merged, givenLocally ? gave.Data : later, givenLocally ? later : gave.Data);

        Assert.Equal(First.AddDays(1), merged.LastCompletedDate);
        Assert.Equal([1], merged.RewardsToGiveIndexes);
        Assert.Equal([0], merged.GivenIndexes);
        // A copy written before given days were kept merges as it did.
        var older = Corvane.JsonSerializer.Decode<LevelCalendarInstanceCustomData>("""{"lcr":[0,1]}""")!;
        Assert.Empty(older.GivenIndexes);
        handler.MergeFeatureInstanceStates(merged = new(), later, older);
        Assert.Equal([0, 1], merged.RewardsToGiveIndexes);
    }

    [Fact]
    public void MetadataOfVersionOneIsUpgradedInTwoStepsAndAnUnknownStepGivesNothing()
    {
        var handler = new LevelCalendarFeatureHandler(Fake<IUserSettings>.Of(), Fake<IFeatureManager>.Of());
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
    internal sealed class Rig
    {
        public Rig(DateTime now, params int[] requiredWins)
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
            Activation = Fake<ILevelCalendarActivation>.Of(
                new()
                {
                    ["GetMetaData"] = _ => Ended ? null : meta,
                    ["GetInstanceCustomData"] = _ => Ended ? null : Data,
                    ["GetFeatureId"] = _ => Ended ? "" : InstanceId,
                    ["HasActiveFeature"] = _ => !Ended,
                    ["TryActivate"] = _ => !(Ended |= EndsAtNextActivation),
                    ["IsActive"] = _ => !Ended,
                    ["Deactivate"] = _ => Deactivations++,
                }
            );
            var settings = Fake<IUserSettings>.Of(
                new()
                {
                    ["SaveLocalSettings"] = _ =>
                    {
                        Saves++;
                        return Saved = JsonSerializer.Encode(Data);
                    },
                }
            );
            Calendar = new LevelCalendar(new Clock(this), new Enabled(), settings, Activation);
        }

        public DateTime Now { get; set; }

        public int Saves { get; private set; }

        /// <summary>The progress as last saved, which is all a game killed since finds.</summary>
        public string Saved { get; private set; } = "";

        public LevelCalendarInstanceCustomData Data { get; set; } = new() { PeriodInfoShownOnce = true };

        /// <summary>The activation's next attempt ends the calendar, as one whose time is up.</summary>
        public bool EndsAtNextActivation { get; set; }

        /// <summary>The calendar has ended; a game killed before that end's save finds it running again.</summary>
        public bool Ended { get; set; }

        public int Deactivations { get; private set; }

        /// <summary>The running calendar's instance: the next calendar of the period has another.</summary>
        public string InstanceId { get; set; } = "valentines-2027";

        public LevelCalendar Calendar { get; }

        public ILevelCalendarActivation Activation { get; }
    }

    private sealed class Clock(Rig rig) : ICurrentDateGetter
    {
        public DateTime GetCurrentDate() => rig.Now;
    }

    private sealed class Enabled : IConfigGetter<LevelCalendarConfig>
    {
        public LevelCalendarConfig Get() => new() { Enabled = true };
    }
}
