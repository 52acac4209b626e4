/*
 * Runs season pass view controllers and reminder conditions directly, with no view opened. Each
 * test builds a real controller or condition over fakes that answer from a dictionary keyed by
 * member name, then compares one decision with the expected value. Dependencies that a rule does
 * not touch are passed as null, so a rule that starts to use one fails here until the test
 * supplies it. The Track, Progression and Data helpers at the bottom build the shared inputs.
 * Tracks number their stages from 1, while list positions start at 0.
 */
using CorvaneModules.SeasonPass;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>What the views decide: the progress text, the spotlit prize, the track's scroll target and the reminders.</summary>
public sealed class SeasonPassViewRulesTests : FreshStaticState
{
    /// <summary>
    /// The text counts from the threshold last passed, not from zero. With 150 points on 0, 100,
    /// 250 the climb started at 100, so it reads 150 - 100 = 50 of 250 - 100 = 150, heading for
    /// stage 3. When even the first threshold is unmet, as with 20 of 50, the count starts at zero
    /// and the next stage is 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 100, 250 }, 40, "40/100", 2)]
    [InlineData(new[] { 0, 100, 250 }, 150, "50/150", 3)]
    [InlineData(new[] { 50, 100 }, 20, "20/50", 1)]
    public void TheProgressIsThePointsWithinTheStageBeingClimbed(int[] points, int have, string text, int next)
    {
        var rewards = Track(points);
        var (shown, _, nextStage) = SeasonPassMainViewProgressBarController.Progress(have, rewards);
        Assert.Equal(text, shown);
        Assert.Equal(next, nextStage);
    }

    /// <summary>
    /// At 260 points positions 0 to 2 are reached, and position 3 needs 400, so it is never the
    /// target. With free rewards 1 and 2 collected and no pass bought, the answer is 0. Leaving
    /// free reward 2 uncollected moves it to 2, and so does a bought pass whose premium reward 2 is
    /// still waiting.
    /// </summary>
    [Theory]
    // Stages 1-4 at 0, 100, 250, 400 with 260 points: the claim queries take the position itself.
    [InlineData(new[] { 1, 2 }, false, new int[0], 0)]
    [InlineData(new[] { 1 }, false, new int[0], 2)]
    [InlineData(new[] { 1, 2 }, true, new[] { 1 }, 2)]
    public void TheTrackScrollsToTheLastPositionWithSomethingToClaim(int[] free, bool bought, int[] premium, int target)
    {
        var progression = Progression(260, bought, free, premium);
        var track = new SeasonPassMainViewScrollListController(
            progression,
            null!,
            null!,
            null!,
            null!,
            null!,
            null,
            null!,
            null!,
            Fake<ISeasonPassActivation>.Of([]),
            null!
        );
        Assert.Equal(target, track.GetHighestStageRewardClaimable(Track([0, 100, 250, 400]), 260));
    }

    [Fact]
    public void TheTracksPoolGoesWithTheClosedViewAndIsMadeAgainForTheNextOpening()
    {
        var template = new SceneObject("Column").Add<SeasonPassMainViewColumnTemplate>();
        var view = Fake<ISeasonPassMainView>.Of(new() { ["ColumnTemplate"] = _ => template });
        var track = new SeasonPassMainViewScrollListController(
            Progression(0, false, [], []),
            null!,
            null!,
            Fake<ISeasonPassTooltipController>.Of(),
            null!,
            null!,
            null,
            null!,
            null!,
            Fake<ISeasonPassActivation>.Of([]),
            null!
        );
        // Searches the scene roots afresh on each call, so the same call shows the pool before and
        // after a close. The view's own template shares the name prefix and has to be left out by
        // identity.
        List<SceneObject> Pooled() =>
            [
                .. SceneLoop.Roots.Where(root =>
                    root != template.SceneObject
                    && root.IsAlive()
                    && root.Name.StartsWith("Column", StringComparison.Ordinal)
                ),
            ];

        // A season of three stages: the pool's own template and a batch of four columns.
        track.PrepareColumns(view, 3);
        var first = Pooled();
        Assert.Equal(5, first.Count);
        // Preparing again for the same season while the view is open must keep the very same
        // objects in the same order, not add a second batch.
        track.PrepareColumns(view, 3);
        Assert.Equal(first, Pooled());

        // The scene is stepped before counting, so the columns only have to be gone by the end of
        // that step.
        track.OnViewClosed();
        SceneLoop.Step();
        Assert.Empty(Pooled());
        Assert.All(first, pooled => Assert.False(pooled.IsAlive()));

        track.PrepareColumns(view, 3);
        Assert.Equal(5, Pooled().Count);
        // The count alone would also pass if old columns came back, so this checks that none of
        // the first five is reused.
        Assert.Empty(Pooled().Intersect(first));
        track.OnViewClosed();
        SceneLoop.Step();
        Assert.Empty(Pooled());
    }

    [Fact]
    public void TheSpotlightPromotesTheFirstUncollectedPremiumPrizeAndFreeOnesOnlyForABuyer()
    {
        // List index 5 is stage 6, index 6 is stage 7 and index 3 is stage 4. That leaves one
        // premium prize at stage 6 and free prizes at stages 4 and 7.
        var rewards = Track([0, 100, 200, 300, 400, 500, 600]);
        rewards[5].PremiumRewards = [Prize("Hedgehog")];
        rewards[6].FreeRewards = [Prize("Duckling")];
        rewards[3].FreeRewards = [Prize("Tabby")];

        // Without the pass the free prize at stage 4 is passed over for the premium one at 6. A
        // buyer gets stage 4 first, and stage 6 once 4 is collected. The collected lists hold
        // stage numbers here, unlike the positions in the scrolling test. Points stay at 0, so a
        // prize need not be reached to be promoted.
        Assert.Equal(6, Choose(rewards, Progression(0, false, [], [])));
        Assert.Equal(4, Choose(rewards, Progression(0, true, [], [])));
        Assert.Equal(6, Choose(rewards, Progression(0, true, [4], [])));
        // Everything collected: the last one collected, from the end.
        Assert.Equal(7, Choose(rewards, Progression(0, true, [4, 7], [6])));
        // A track that holds no prizes gives no choice at all, which callers must expect as null.
        Assert.Null(
            new SeasonPassSpotlightController(
                Progression(0, false, [], []),
                Data(Track([0, 1])),
                null!,
                null!,
                null!
            ).Choose()
        );
    }

    /// <summary>
    /// The stored value is the target last reminded of, not the stage the player stood on. At stage
    /// 9 with 5 stored, target 10 is due because 10 - 1 = 9. At stage 20 with 10 stored, 15 is
    /// still owed; once 15 is stored nothing is left to show.
    /// </summary>
    [Theory]
    // Targets 5, 10 and 15 fire a stage early, once each; a later one covers the earlier.
    [InlineData(3, -1, false)]
    [InlineData(4, -1, true)]
    [InlineData(4, 5, false)]
    [InlineData(9, 5, true)]
    [InlineData(20, 10, true)]
    [InlineData(20, 15, false)]
    public void ATargetedStageRemindsOnceAStageBeforeItIsReached(int stage, int shownFor, bool shows)
    {
        var custom = new SeasonPassInstanceCustomData { HighestStageReminderShownFor = shownFor };
        var metadata = new SeasonPassMetadata
        {
            SeasonPassTargetedStagesReminderConfig = { TargetStagesToShowReminder = [5, 10, 15] },
        };
        var condition = new SeasonPassTargetedStagesReminderCondition(
            Data(metadata),
            null!,
            Fake<ISeasonPassActivation>.Of(new() { ["GetInstanceCustomData"] = _ => custom })
        );
        Assert.Equal(shows, condition.ShouldShowReminderForStage(stage));
    }

    /// <summary>
    /// The boundary is exclusive: exactly 432000 seconds left is too early, and 431999 is inside
    /// the window.
    /// </summary>
    [Theory]
    // Five days before the end means from 4 days 23:59:59 left on; an older season without the settings never.
    [InlineData(5 * 86400, true, false)]
    [InlineData(5 * 86400 - 1, true, true)]
    [InlineData(60, false, false)]
    public void TheSeasonIsAboutToEndInItsLastDays(int secondsLeft, bool configured, bool aboutToEnd)
    {
        var metadata = new SeasonPassMetadata
        {
            SeasonPassAboutToEndReminderConfig = configured
                ? new()
                {
                    DaysBeforeEndToStartShowingView = 5,
                    MaximumTimes = 4,
                    MinimumHoursGapBetweenViews = 16,
                }
                : null,
        };
        var condition = new SeasonPassAboutToEndReminderCondition(
            Data(metadata),
            Progression(0, false, [], []),
            Fake<ISeasonPassActivation>.Of(new() { ["GetSecondsLeft"] = _ => secondsLeft })
        );
        Assert.Equal(aboutToEnd, condition.IsAboutToEnd());
    }

    /// <summary>
    /// The largest long, zero and negative values all mean that there is no end, so callers get
    /// null instead of a date.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1_800_000_000, true)]
    public void AnEndlessSeasonHasNoDateToCountDownTo(long end, bool hasDate) =>
        Assert.Equal(hasDate, SeasonPassTime.EndOf(end) is not null);

    private static int? Choose(List<SeasonPassRewardsConfig> rewards, ISeasonPassProgression progression) =>
        new SeasonPassSpotlightController(progression, Data(rewards), null!, null!, null!)
            .Choose()
            ?.RewardsConfig.Stage;

    private static SeasonPassItemRewardData Prize(string id) =>
        new() { SpecialItemId = id, SpotlightDisplayMode = SeasonPassSpotlightDisplayMode.Large };

    private static List<SeasonPassRewardsConfig> Track(int[] points) =>
        [.. points.Select((value, position) => new SeasonPassRewardsConfig { Stage = position + 1, Points = value })];

    /// <summary>
    /// The collected lists are matched against whatever number the caller passes, so a test must
    /// fill them with positions or stage numbers to suit the rule it runs.
    /// </summary>
    private static ISeasonPassProgression Progression(int points, bool bought, int[] free, int[] premium) =>
        Fake<ISeasonPassProgression>.Of(
            new()
            {
                ["GetPoints"] = _ => points,
                ["HasPurchasedSeasonPass"] = _ => bought,
                ["HasCollectedFreeReward"] = args => free.Contains((int)args![0]!),
                ["HasCollectedPremiumReward"] = args => premium.Contains((int)args![0]!),
            }
        );

    private static ISeasonPassFeatureDataProvider Data(List<SeasonPassRewardsConfig> rewards) =>
        Data(new SeasonPassMetadata { Rewards = rewards });

    private static ISeasonPassFeatureDataProvider Data(SeasonPassMetadata metadata) =>
        Fake<ISeasonPassFeatureDataProvider>.Of(new() { ["SeasonPassMetadata"] = _ => metadata });
}
