/*
 * Exercises the hot streak's progression, activation rules, reward view, quit warning, analytics
 * and data upgrades without a running game. Most tests start from Progression, which puts a streak
 * length into the instance held by the nested Activation and builds a HotStreakProgression over
 * it. Both share that instance, so a test can change the metadata, end the instance or spend its
 * time and see the effect on the next read. The other nested types stand in for the configuration,
 * the context check and the analytics.
 */
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeGame.HotStreakRureze;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>The tier follows the streak through the tier list, the tiers come from the instance or the configuration, merges keep the larger streak, and old metadata is upgraded.</summary>
public sealed class HotStreakTests
{
    /// <summary>
    /// Shared by the tests and by every Config, and read-only by convention: changing the list in
    /// one test would change the thresholds of 2, 5 and 8 wins for the others.
    /// </summary>
    private static readonly List<HotStreakTier> ConfigTiers = [Tier(2, "A"), Tier(5, "B"), Tier(8, "C")];

    [Theory]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(2, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(30, 2)]
    public void TheTierIsTheHighestWhoseWinsTheStreakHasReached(int progress, int tier)
    {
        // No metadata is set, so the tiers are the configuration's. A streak of 4 has passed 2 but
        // not 5 and gives index 0; below 2 wins the index is -1. MaxWins is the last tier's count,
        // whatever the streak.
        var (progression, _) = Progression(progress);
        Assert.Equal(tier, progression.CurrentTierIndex);
        Assert.Equal(8, progression.MaxWins);
        // Index -1 means no tier, which must give an empty bonus list rather than an error or the
        // first tier's bonus.
        Assert.Equal(
            tier < 0 ? [] : [ConfigTiers[tier].Bonuses[0].ItemId],
            progression.CurrentTierBonus.Select(b => b.ItemId)
        );
    }

    [Fact]
    public void WinsRaiseTheStreakAFailureEndsItAndNothingCountsWithoutAnInstance()
    {
        var (progression, activation) = Progression(4);
        progression.IncreaseProgress(10);
        Assert.Equal((4, 5), (progression.PreviousProgress, progression.Progress));
        progression.ResetProgress(11);
        Assert.Equal(0, progression.Progress);

        // From here GetActivatedFeature returns null, so the streak must read 0 and the tier -1
        // even after another win.
        activation.Active = false;
        progression.IncreaseProgress(12);
        Assert.Equal((0, -1), (progression.Progress, progression.CurrentTierIndex));
    }

    [Fact]
    public void AScheduledInstanceWithTiersUsesThemAndTheLocalOneTheConfigurations()
    {
        var (progression, activation) = Progression(3);
        // A streak of 3 reaches the second of these tiers, so both the bonus and MaxWins must come
        // from the instance; the configuration would give "A" and 8.
        activation.MetaData = new HotStreakMetaData { Tiers = [Tier(1, "X"), Tier(3, "Y")] };
        Assert.Equal(("Y", 3), (progression.CurrentTierBonus[0].ItemId, progression.MaxWins));
        // Metadata that is present but has no tiers falls back to the configuration, where 3 wins
        // reach only the tier at 2.
        activation.MetaData = new HotStreakMetaData();
        Assert.Equal("A", progression.CurrentTierBonus[0].ItemId);
        // The tier "X" would be reached with 3 wins, so reading "A" shows that the isLocal mark
        // makes the progression ignore the instance's own tiers.
        activation.MetaData = new HotStreakMetaData { Tiers = [Tier(1, "X")] };
        activation.Instance.FeatureInstanceActivationData!.ActivatedFeatureData.MetaData["isLocal"] = true;
        Assert.Equal("A", progression.CurrentTierBonus[0].ItemId);
    }

    [Fact]
    public void AnAttemptCutOffByClosingTheGameEndsTheStreak()
    {
        var (progression, activation) = Progression(5);
        // The observer works on the same progression, so its handling of an unfinished attempt
        // shows directly as a streak falling from 5 to 0.
        var observer = new HotStreakLevelAttemptsObserver(progression, activation, new Unblocked());
        observer.HandleUncompletedLevelAttempt(new(true, "s", 7, DateTime.UnixEpoch, 1));
        Assert.Equal(0, progression.Progress);
    }

    [Fact]
    public void MergesKeepTheLargerStreakAndTheLocalStartOfEitherSide()
    {
        // Merging and upgrading use none of the collaborators passed as null here. Each merge
        // writes into its first argument and reads the two sides from the others; the larger
        // streak is on the second side and the flag on the first, so neither side can simply win.
        var handler = new HotStreakFeatureHandler(null!, null!, new Config());
        var merged = new HotStreakInstanceCustomData();
        handler.MergeFeatureInstanceStates(merged, new() { Progress = 3 }, new() { Progress = 5 });
        var type = new HotStreakTypeCustomData();
        handler.MergeFeatureTypeState(type, new() { HasEverStartedLocalFeature = true }, new());
        Assert.Equal((5, true), (merged.Progress, type.HasEverStartedLocalFeature));

        // The step from version 1 to 2 fills in a margin of 20 levels, the step from 2 to 3 hands
        // back the same table, and a step from version 0 is refused with an exception.
        var table = handler.UpgradeMetaData(new Hashtable(), 1, 2)!;
        Assert.Equal(20, table["MinimumLevelsRemaining"]);
        Assert.Same(table, handler.UpgradeMetaData(table, 2, 3));
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(table, 0, 1));
    }

    [Fact]
    public void TheQuitWarningNamesTheStreakTheTierAndEachBonus()
    {
        var (progression, activation) = Progression(3);
        // Three wins reach the second tier. The text gives its zero-based index, 1, unlike the
        // analytics events, which count tiers from one, and lists only that tier's bonuses, so "Z"
        // does not appear.
        activation.MetaData = new HotStreakMetaData
        {
            Tiers = [Tier(1, "Z"), new() { RequiredWins = 3, Bonuses = [new("A", 1), new("B", 2)] }],
        };
        var plugin = new HotStreakConsequencePlugin(progression, null!, null!);
        Assert.Equal(
            "Progress: 3 | Current Tier: 1 | Items: 0: A (Amount = 1), 1: B (Amount = 2)",
            plugin.GetConsequenceInfoForAnalytics()
        );
        // A streak of 0 is below the first tier, and with no bonus to lose the text is empty.
        progression.ResetProgress(1);
        Assert.Equal("", plugin.GetConsequenceInfoForAnalytics());
    }

    [Fact]
    public void TheProgressFollowsEveryWinThatRaisedTheStreakUpToTheTopTiersCountWhileTimeIsLeft()
    {
        // The first win makes 8, the top tier's count, and is still shown; the second makes 9,
        // which is past it and is not.
        var (progression, activation) = Progression(7);
        var controller = new HotStreakRewardController(activation, progression, null!, new Config());
        progression.IncreaseProgress(1);
        Assert.True(controller.ShouldShowProgress());
        progression.IncreaseProgress(2);
        Assert.False(controller.ShouldShowProgress());
        progression.ResetProgress(3);
        Assert.False(controller.ShouldShowProgress());
        // The streak has just been raised from 0 to 1, which would normally be shown, so the spent
        // time alone must hide it.
        progression.IncreaseProgress(4);
        activation.Spent = true;
        Assert.False(controller.ShouldShowProgress());
        // The time is restored first, so that it cannot be what hides the progress when the
        // configuration's view switch is off.
        activation.Spent = false;
        var hidden = new HotStreakRewardController(activation, progression, null!, new Config(showLevelEndView: false));
        Assert.False(hidden.ShouldShowProgress());
    }

    [Fact]
    public void TheEventsCarryTheTierReachedAsANumberFromOneAndALostStreaksLength()
    {
        var analytics = new Analytics();
        // Starting from 1, the three wins make 2, 3 and 4, all in tier index 0, which is logged as
        // 1. Each win is logged, not just the one that enters the tier. The first loss reports a
        // streak of 4; the second, at streak 0, is logged too, with tier 0 and length 0.
        var (progression, _) = Progression(1, analytics);
        progression.IncreaseProgress(10);
        progression.IncreaseProgress(11);
        progression.IncreaseProgress(12);
        progression.ResetProgress(13);
        progression.ResetProgress(14);
        Assert.Equal(
            ["reached hs-1 10 1", "reached hs-1 11 1", "reached hs-1 12 1", "lost hs-1 13 1 4", "lost hs-1 14 0 0"],
            analytics.Logged
        );
    }

    [Theory]
    // The device's own first instance: once level 3 is open, and never again once one has run.
    [InlineData(false, 1, 99, true, false, false)]
    [InlineData(false, 2, 99, true, true, false)]
    [InlineData(true, 2, 99, true, false, false)]
    [InlineData(false, 2, 99, false, false, false)]
    // A scheduled one only after that, from level 5, with more than its margin of 20 levels beyond the farthest.
    [InlineData(true, 3, 99, true, false, false)]
    [InlineData(true, 78, 99, true, false, true)]
    [InlineData(true, 79, 99, true, false, false)]
    [InlineData(true, 78, 99, false, false, false)]
    public void TheDevicesOwnInstanceComesFirstAndOnceAndTheScheduleOnlyAfterIt(
        bool hasRunLocally,
        int farthest,
        int highest,
        bool enabled,
        bool startsLocally,
        bool startsScheduled
    )
    {
        // The manager permits both kinds of start and reports nothing active, so the outcome rests
        // on the level checks, the configuration switch and the flag for an earlier local run.
        var manager = Fake<CorvaneModules.FeatureManager.IFeatureManager>.Of(
            new()
            {
                ["CanActivateFeature"] = _ => true,
                ["CanActivateLocalFeature"] = _ => true,
                ["HasActiveFeature"] = _ => false,
                ["GetAvailableFeature"] = _ => new FeatureData(),
                ["GetFeatureInstanceMetaData"] = _ => new HotStreakMetaData { MinimumLevelsRemaining = 20 },
                ["GetFeatureTypeCustomData"] = _ => new HotStreakTypeCustomData
                {
                    HasEverStartedLocalFeature = hasRunLocally,
                },
            }
        );
        // Levels are held as indexes from zero and compared with the requirements as human
        // numbers: index 2 is level 3 and satisfies the local requirement, while index 3 is level
        // 4 and falls short of the scheduled one. For the margin, 99 - 78 = 21 is enough and 99 -
        // 79 = 20 is not.
        var levels = Fake<CorvaneModules.MainLevels.IMainLevels>.Of(
            new()
            {
                ["MaxAvailableLevel"] = _ => highest,
                ["GetFarthestUnlockedLevelIndex"] = _ => farthest,
                ["GetHumanNumberFromLevelIndex"] = args => (int)args[0]! + 1,
            }
        );
        var config = new Config(enabled: enabled);
        var handler = new HotStreakFeatureHandler(null!, null!, config);
        var activation = new HotStreakActivation(manager, handler, levels, config);
        // The level given is not the one the check reads.
        Assert.Equal(startsLocally, activation.ShouldActivateLocalFeature(0));
        Assert.Equal(startsScheduled, activation.ShouldActivateFeature());
    }

    /// <summary>
    /// With three tiers each is worth a third of the bar, and the wins towards the next tier fill
    /// its third in proportion. For tier 0 and 4 wins, (4 - 2) / (5 - 2) of a third is 2/9, added
    /// to the 1/3 already earned. Past the last tier the bar stays at 1. Values are compared to
    /// five decimals.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0f)]
    [InlineData(-1, 1, 1 / 6f)]
    [InlineData(0, 2, 1 / 3f)]
    [InlineData(0, 4, 1 / 3f + 2 / 9f)]
    [InlineData(1, 6, 2 / 3f + 1 / 9f)]
    [InlineData(2, 12, 1f)]
    public void TheProgressViewsBarGivesEachTierAShareAndTheWayToTheNextInIt(int tier, int progress, float value) =>
        Assert.Equal(value, HotStreakProgressView.BarValue(ConfigTiers, tier, progress), 5);

    /// <summary>
    /// One bonus of amount 1 per tier, so its item id is enough to tell which tier was used.
    /// </summary>
    private static HotStreakTier Tier(int wins, string item) => new() { RequiredWins = wins, Bonuses = [new(item, 1)] };

    /// <summary>
    /// Writes the streak straight into the instance's custom data, bypassing the win count, and
    /// returns the activation too, so that a test can change the instance under the running
    /// progression.
    /// </summary>
    private static (HotStreakProgression, Activation) Progression(int progress, Analytics? analytics = null)
    {
        var activation = new Activation();
        ((HotStreakInstanceCustomData)activation.Instance.GetCustomInstanceData()!).Progress = progress;
        var progression = new HotStreakProgression(
            new CorvaneModules.PuzzleCore.LevelPlaying.PlayFlowEvents(),
            activation,
            new Unblocked(),
            new Config(),
            analytics ?? new Analytics()
        );
        return (progression, activation);
    }

    /// <summary>
    /// The two switches let a test turn off the level-end view or the whole feature; the tiers and
    /// required levels stay the same for every test.
    /// </summary>
    private sealed class Config(bool showLevelEndView = true, bool enabled = true) : IConfigGetter<HotStreakConfig>
    {
        public HotStreakConfig Get() =>
            new()
            {
                Tiers = ConfigTiers,
                FeatureEnabled = enabled,
                LevelRequiredLocal = 3,
                LevelRequiredGlobal = 5,
                ShowLevelEndHotStreakView = showLevelEndView,
            };
    }

    /// <summary>
    /// Keeps the context check out of the results: a streak that does not move in these tests was
    /// not held back by it.
    /// </summary>
    private sealed class Unblocked : IHotStreakContextChecker
    {
        public bool IsBlockedByContext() => false;
    }

    /// <summary>
    /// Flattens each tier and loss event into one string in call order, so a single comparison
    /// covers the values, the order and the absence of extra events.
    /// </summary>
    private sealed class Analytics : IHotStreakAnalytics
    {
        public List<string> Logged { get; } = [];

        public void LogStreakTierReached(string featureInstanceID, int levelNumber, int tierReached) =>
            Logged.Add($"reached {featureInstanceID} {levelNumber} {tierReached}");

        public void LogStreakLost(string featureInstanceID, int levelNumber, int tierReached, int streakLength) =>
            Logged.Add($"lost {featureInstanceID} {levelNumber} {tierReached} {streakLength}");

        /// <summary>
        /// Leaves no trace in Logged, so a test of bonus activations would have to record them here
        /// first.
        /// </summary>
        public void LogStreakBonusActivated(
            string featureInstanceID,
            int levelNumber,
            int tierReached,
            int streakLength,
            List<ItemAmount> bonuses
        ) { }
    }

    /// <summary>One running instance, whose metadata the test sets.</summary>
    private sealed class Activation : IHotStreakActivation
    {
        public Activation()
        {
            // The id "hs-1" is the one expected in the logged events.
            Instance = new ActivatedFeatureInstanceData(
                new HotStreakInstanceCustomData(),
                new FeatureInstanceActivationData { ActivatedFeatureData = new() { Id = "hs-1" } }
            );
        }

        /// <summary>
        /// Subscribers are accepted and dropped, so nothing that depends on this event or the next
        /// one can be tested through this class.
        /// </summary>
        public event Action<ActivatedFeatureInstanceData> FeatureActivated
        {
            add { }
            remove { }
        }

        public event Action<ActivatedFeatureInstanceData> FeatureDeactivated
        {
            add { }
            remove { }
        }

        /// <summary>
        /// Turning this off makes the instance, its metadata and HasActiveFeature disappear
        /// together, while Instance and FeatureID stay readable.
        /// </summary>
        public bool Active { get; set; } = true;

        /// <summary>The instance's time is up, though it has not been ended yet.</summary>
        public bool Spent { get; set; }

        /// <summary>
        /// Null by default, which makes the progression use the configuration's tiers.
        /// </summary>
        public HotStreakMetaData? MetaData { get; set; }

        public ActivatedFeatureInstanceData Instance { get; }

        public string FeatureID => Instance.Id;

        public ActivatedFeatureInstanceData? GetActivatedFeature() => Active ? Instance : null;

        public HotStreakMetaData? GetMetaData() => Active ? MetaData : null;

        public void ActivateFeature() { }

        public void ActivateLocalFeature() { }

        public void DeactivateFeature() { }

        /// <summary>
        /// Constant, because the start rules are tested on HotStreakActivation itself, with a faked
        /// manager.
        /// </summary>
        public bool ShouldActivateFeature() => false;

        public bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

        public bool ShouldDeactivateFeature() => Spent;

        public bool HasActiveFeature() => Active;

        /// <summary>
        /// Stays at 60 even when Spent is set, so code under test learns of the spent time only
        /// through ShouldDeactivateFeature.
        /// </summary>
        public int GetSecondsLeft() => 60;

        public bool FeatureEnabled() => true;
    }
}
