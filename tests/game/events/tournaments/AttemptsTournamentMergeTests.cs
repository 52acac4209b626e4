/*
 * Tests how two copies of a player's tournament record become one, how old metadata is upgraded,
 * and when a presented result may be claimed. The merge tests build a current and a cloud record
 * and pass them with an empty target through a real feature handler, whose merge writes into that
 * target. The order of the two matters, since some fields belong to the current device and ties
 * can go to one side. The remaining tests call the handlers and the end view controller's static
 * rules directly, without views or a service.
 */
using CorvaneModules.AttemptsTournament;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class AttemptsTournamentMergeTests
{
    /// <summary>
    /// Builds one side of a merge. The bucket id is set only along with a joined instance, so a
    /// merged bucket shows which side it was taken from.
    /// </summary>
    private static EndOfContentTournamentInstanceCustomData Record(
        string instance = "week-3",
        string? joined = null,
        int score = 0,
        int levels = 0,
        int attempts = 0,
        int qualifying = 0,
        bool presented = false
    ) =>
        new()
        {
            InstanceId = instance,
            JoinedInstanceId = joined,
            TournamentBucketId = joined == null ? null : "4711",
            Score = score,
            LevelProgress = levels,
            Attempts = attempts,
            QualifyingGoalProgress = qualifying,
            PresentedNotClaimed = presented,
        };

    private static EndOfContentTournamentInstanceCustomData Merge(
        EndOfContentTournamentInstanceCustomData current,
        EndOfContentTournamentInstanceCustomData cloud,
        bool endOfContent = false
    )
    {
        // The target starts with its defaults, so a field that the handler leaves alone shows up
        // as a default in the assertions.
        var merged = new EndOfContentTournamentInstanceCustomData();
        if (endOfContent)
            new AttemptsTournamentEOCFeatureHandler(null!).MergeFeatureInstanceStates(merged, current, cloud);
        else
            new AttemptsTournamentMPFeatureHandler().MergeFeatureInstanceStates(merged, current, cloud);
        return merged;
    }

    [Fact]
    public void TwoCopiesOfOneInstanceBeforeAnyJoinKeepTheirQualificationAndSequence()
    {
        // The two fields come from different sides: the goal's 30 from the cloud and the level
        // progress of 2 from the current record, the higher one in both cases.
        var merged = Merge(Record(qualifying: 24, levels: 2), Record(qualifying: 30, levels: 1));
        Assert.Equal(30, merged.QualifyingGoalProgress);
        Assert.Equal(2, merged.LevelProgress);
        Assert.Equal("week-3", merged.InstanceId);

        // The current side is ahead with 3 levels to 1 and alone has a sequence. Assert.Same
        // checks that the merged record takes over the very list, not an equal copy.
        var current = Record(levels: 3);
        current.LevelSequenceStartIndex = 61;
        current.LastSequenceStartLevels = [61];
        var sequence = Merge(current, Record(levels: 1), endOfContent: true);
        Assert.Equal(61, sequence.LevelSequenceStartIndex);
        Assert.Same(current.LastSequenceStartLevels, sequence.LastSequenceStartLevels);
    }

    [Fact]
    public void CopiesOfDifferentInstancesStartAfresh()
    {
        // Neither goal progress survives, not even the higher 30, because progress in one week
        // says nothing about another. The ranks and reward index come out as -1, not 0.
        var merged = Merge(Record(qualifying: 24), Record(instance: "week-4", qualifying: 30));
        Assert.Equal(
            (0, -1, -1),
            (merged.QualifyingGoalProgress, merged.LastShownLeaderboardRank, merged.HighestClaimedGroupRewardIndex)
        );
        // Being joined on both sides does not help when the instances differ: the score is 0 and
        // the joined id is an empty string, not null.
        var joinedApart = Merge(
            Record(joined: "week-3", score: 9),
            Record(instance: "week-4", joined: "week-4", score: 5)
        );
        Assert.Equal((0, ""), (joinedApart.Score, joinedApart.JoinedInstanceId));
    }

    [Fact]
    public void AJoinedCopyWinsWholeAndTwoJoinedCopiesMergeFieldByField()
    {
        // The side that never joined has the higher numbers on purpose: 90 points and 9 levels
        // must not leak into the joined record with its 40 points.
        var joinedHere = Merge(Record(joined: "week-3", score: 40, levels: 4), Record(score: 90, levels: 9));
        Assert.Equal(
            (40, "week-3", "4711"),
            (joinedHere.Score, joinedHere.JoinedInstanceId, joinedHere.TournamentBucketId)
        );
        var joinedThere = Merge(Record(score: 90), Record(joined: "week-3", score: 40));
        Assert.Equal(40, joinedThere.Score);

        // Score and levels each take the higher value, 55 from the cloud and 5 from here. The
        // attempts are not the higher 7 but the 2 of the side with 5 levels.
        var both = Merge(
            Record(joined: "week-3", score: 40, levels: 5, attempts: 2),
            Record(joined: "week-3", score: 55, levels: 4, attempts: 7)
        );
        Assert.Equal((55, 5, 2), (both.Score, both.LevelProgress, both.Attempts));
    }

    /// <summary>
    /// With unequal levels the attempts come from the side that is ahead: 5 to 4 gives the current
    /// 2, and 4 to 5 gives the cloud's 7. At 5 levels each the lower count wins, 2 of 2 and 7, then
    /// 7 of 9 and 7.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 4, 7, 2)]
    [InlineData(5, 2, 5, 7, 2)]
    [InlineData(5, 9, 5, 7, 7)]
    [InlineData(4, 2, 5, 7, 7)]
    public void AttemptsFollowTheSideThatWonMoreLevels(
        int currentLevels,
        int currentAttempts,
        int cloudLevels,
        int cloudAttempts,
        int expected
    ) =>
        Assert.Equal(
            expected,
            AttemptsTournamentMPFeatureHandler.MergeAttempts(
                Record(levels: currentLevels, attempts: currentAttempts),
                Record(levels: cloudLevels, attempts: cloudAttempts)
            )
        );

    /// <summary>What this device was shown and has not given yet, or has yet to show (the tier's outcome, the board that
    /// joins), is its own, whatever the other device did.</summary>
    [Fact]
    public void AResultShownHereAndNotYetGivenStaysThisDevicesOwn()
    {
        // The same pair is merged both ways round: the flag survives on the current side and is
        // dropped when only the cloud has it.
        Assert.True(Merge(Record(joined: "week-3", presented: true), Record(joined: "week-3")).PresentedNotClaimed);
        Assert.False(Merge(Record(joined: "week-3"), Record(joined: "week-3", presented: true)).PresentedNotClaimed);

        var owing = Record(joined: "week-3");
        owing.OwedTierOutcome = new() { Segment = LeagueSegment.Demoted, Tier = 1 };
        // The cloud record has not joined here, and the outcome still stays; in the reverse order
        // it is not taken from the cloud.
        Assert.Equal(1, Merge(owing, Record()).OwedTierOutcome?.Tier);
        Assert.Null(Merge(Record(joined: "week-3"), owing).OwedTierOutcome);
        var boardOwed = Record();
        boardOwed.BoardOwed = true;
        Assert.True(Merge(boardOwed, Record()).BoardOwed);
    }

    [Fact]
    public void TheNewerTierChangeWinsATieGoesToTheCloud()
    {
        var handler = new AttemptsTournamentMPFeatureHandler();
        var merged = new AttemptTournamentMPTypeCustomData();
        // One timestamp serves both sides, which makes the tie: the cloud's tier 2 wins, while the
        // info view count takes the higher 3 from the current side.
        var at = new DateTime(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc);
        handler.MergeFeatureTypeState(
            merged,
            new()
            {
                CurrentTier = 1,
                ChangedTimestamp = at,
                TimesSeenInfoView = 3,
            },
            new()
            {
                CurrentTier = 2,
                ChangedTimestamp = at,
                TimesSeenInfoView = 1,
            }
        );
        Assert.Equal((2, 3), (merged.CurrentTier, merged.TimesSeenInfoView));
    }

    [Fact]
    public void MetadataUpgradesStepByStep()
    {
        var eoc = new AttemptsTournamentEOCFeatureHandler(
            Fake<CorvaneModules.MainLevels.IMainLevelsManager>.Of(new() { ["NumberOfAvailableLevels"] = _ => 80 })
        );
        // The same table passes through the steps 2 to 3 up to 5 to 6, each adding to it in place,
        // and the value that was there at the start must outlast them.
        var meta = new Hashtable { ["EnableGroupGoals"] = true };
        for (var version = 2; version < 6; version++)
            Assert.Same(meta, eoc.UpgradeMetaData(meta, version, version + 1));
        Assert.Equal(80, meta["TargetNumberOfAvailableLevels"]);
        Assert.True(meta.ContainsKey("GroupGoals") && meta.ContainsKey("RankRewards"));
        Assert.Equal(true, meta["EnableGroupGoals"]);
        // Version 6 has no step onwards, and the handler answers null instead of returning the
        // table unchanged.
        Assert.Null(eoc.UpgradeMetaData(meta, 6, 7));
        var mp = new AttemptsTournamentMPFeatureHandler();
        Assert.IsType<ArrayList>(mp.UpgradeMetaData([], 1, 2)!["Tiers"]);
        Assert.Equal(["AttemptsTournament"], mp.GetAssetBundles(new()));
        Assert.Equal(mp.GetAssetBundles(new()), eoc.GetAssetBundles(new()));
    }

    /// <summary>
    /// PreviouslyPresented is claimable only when this device's record says that it was shown here;
    /// otherwise the result was presented elsewhere. The outcomes without a presented result are
    /// never claimable in these rows.
    /// </summary>
    [Theory]
    [InlineData(PresentResponseResult.Presented, false, true)]
    [InlineData(PresentResponseResult.PreviouslyPresented, true, true)]
    [InlineData(PresentResponseResult.PreviouslyPresented, false, false)]
    [InlineData(PresentResponseResult.TournamentActive, false, false)]
    [InlineData(PresentResponseResult.NoValidEntry, false, false)]
    public void AResultShownBeforeTheGameClosedIsStillClaimableAndOnlyOnce(
        PresentResponseResult outcome,
        bool shownHere,
        bool claimable
    )
    {
        var data = Record(joined: "week-3", presented: shownHere);
        // Must come before the claim check: for a fresh Presented it leaves the mark in the record
        // that makes the later PreviouslyPresented reply claimable.
        AttemptsTournamentEndViewController.RecordPresent(outcome, data);
        Assert.Equal(claimable, AttemptsTournamentEndViewController.IsClaimable(outcome, data));
        // The reply of the next run, after a window closed before the tap.
        Assert.Equal(
            claimable,
            AttemptsTournamentEndViewController.IsClaimable(PresentResponseResult.PreviouslyPresented, data)
        );
        // Once claimed, the record refuses even the rows that were claimable a moment ago.
        data.HasClaimedTournamentReward = true;
        Assert.False(AttemptsTournamentEndViewController.IsClaimable(PresentResponseResult.PreviouslyPresented, data));
    }
}
