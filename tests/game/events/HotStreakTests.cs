using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.RurezeGame.HotStreakRureze;

namespace Orvelind.Game.Tests;

/// <summary>The tier follows the streak through the tier list, the tiers come from the instance or the configuration, merges keep the larger streak, and old metadata is upgraded.</summary>
public sealed class HotStreakTests
{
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
        var (progression, _) = Progression(progress);
        Assert.Equal(tier, progression.CurrentTierIndex);
        Assert.Equal(8, progression.MaxWins);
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

        activation.Active = false;
        progression.IncreaseProgress(12);
        Assert.Equal((0, -1), (progression.Progress, progression.CurrentTierIndex));
    }

    [Fact]
    public void AScheduledInstanceWithTiersUsesThemAndTheLocalOneTheConfigurations()
    {
        var (progression, activation) = Progression(3);
        activation.MetaData = new HotStreakMetaData { Tiers = [Tier(1, "X"), Tier(3, "Y")] };
        Assert.Equal(("Y", 3), (progression.CurrentTierBonus[0].ItemId, progression.MaxWins));
        activation.MetaData = new HotStreakMetaData();
        Assert.Equal("A", progression.CurrentTierBonus[0].ItemId);
        activation.MetaData = new HotStreakMetaData { Tiers = [Tier(1, "X")] };
        activation.Instance.FeatureInstanceActivationData!.ActivatedFeatureData.MetaData["isLocal"] = true;
        Assert.Equal("A", progression.CurrentTierBonus[0].ItemId);
    }

    [Fact]
    public void AnAttemptCutOffByClosingTheGameEndsTheStreak()
    {
        var (progression, activation) = Progression(5);
        var observer = new HotStreakLevelAttemptsObserver(progression, activation, new Unblocked());
        observer.HandleUncompletedLevelAttempt(new(true, "s", 7, DateTime.UnixEpoch, 1));
        Assert.Equal(0, progression.Progress);
    }

    [Fact]
    public void MergesKeepTheLargerStreakAndTheLocalStartOfEitherSide()
    {
        var handler = new HotStreakFeatureHandler(null!, null!, new Config());
        var merged = new HotStreakInstanceCustomData();
        handler.MergeFeatureInstanceStates(merged, new() { Progress = 3 }, new() { Progress = 5 });
        var type = new HotStreakTypeCustomData();
        handler.MergeFeatureTypeState(type, new() { HasEverStartedLocalFeature = true }, new());
        Assert.Equal((5, true), (merged.Progress, type.HasEverStartedLocalFeature));

        var table = handler.UpgradeMetaData(new Hashtable(), 1, 2)!;
        Assert.Equal(20, table["MinimumLevelsRemaining"]);
        Assert.Same(table, handler.UpgradeMetaData(table, 2, 3));
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(table, 0, 1));
    }

    [Fact]
    public void TheQuitWarningNamesTheStreakTheTierAndEachBonus()
    {
        var (progression, activation) = Progression(3);
        activation.MetaData = new HotStreakMetaData
        {
            Tiers = [Tier(1, "Z"), new() { RequiredWins = 3, Bonuses = [new("A", 1), new("B", 2)] }],
        };
        var plugin = new HotStreakConsequencePlugin(progression, null!, null!);
        Assert.Equal(
            "Progress: 3 | Current Tier: 1 | Items: 0: A (Amount = 1), 1: B (Amount = 2)",
            plugin.GetConsequenceInfoForAnalytics()
        );
        progression.ResetProgress(1);
        Assert.Equal("", plugin.GetConsequenceInfoForAnalytics());
    }

    [Theory]
    [InlineData(-1, 0, 0f)]
    [InlineData(-1, 1, 1 / 6f)]
    [InlineData(0, 2, 1 / 3f)]
    [InlineData(0, 4, 1 / 3f + 2 / 9f)]
    [InlineData(1, 6, 2 / 3f + 1 / 9f)]
    [InlineData(2, 12, 1f)]
    public void TheProgressViewsBarGivesEachTierAShareAndTheWayToTheNextInIt(int tier, int progress, float value) =>
        Assert.Equal(value, HotStreakProgressView.BarValue(ConfigTiers, tier, progress), 5);

    private static HotStreakTier Tier(int wins, string item) => new() { RequiredWins = wins, Bonuses = [new(item, 1)] };

    private static (HotStreakProgression, Activation) Progression(int progress)
    {
        var activation = new Activation();
        ((HotStreakInstanceCustomData)activation.Instance.GetCustomInstanceData()!).Progress = progress;
        var progression = new HotStreakProgression(
            new CorvaneModules.PuzzleCore.LevelPlaying.PlayFlowEvents(),
            activation,
            new Unblocked(),
            new Config(),
            new Analytics()
        );
        return (progression, activation);
    }

    private sealed class Config : IConfigGetter<HotStreakConfig>
    {
        public HotStreakConfig Get() => new() { Tiers = ConfigTiers, FeatureEnabled = true };
    }

    private sealed class Unblocked : IHotStreakContextChecker
    {
        public bool IsBlockedByContext() => false;
    }

    private sealed class Analytics : IHotStreakAnalytics
    {
        public void LogStreakTierReached(string featureInstanceID, int levelNumber, int tierReached) { }

        public void LogStreakLost(string featureInstanceID, int levelNumber, int tierReached, int streakLength) { }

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
            Instance = new ActivatedFeatureInstanceData(
                new HotStreakInstanceCustomData(),
                new FeatureInstanceActivationData { ActivatedFeatureData = new() { Id = "hs-1" } }
            );
        }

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

        public bool Active { get; set; } = true;

        public HotStreakMetaData? MetaData { get; set; }

        public ActivatedFeatureInstanceData Instance { get; }

        public string FeatureID => Instance.Id;

        public ActivatedFeatureInstanceData? GetActivatedFeature() => Active ? Instance : null;

        public HotStreakMetaData? GetMetaData() => Active ? MetaData : null;

        public void ActivateFeature() { }

        public void ActivateLocalFeature() { }

        public void DeactivateFeature() { }

        public bool ShouldActivateFeature() => false;

        public bool ShouldActivateLocalFeature(int unlockedLevelIndex) => false;

        public bool ShouldDeactivateFeature() => false;

        public bool HasActiveFeature() => Active;

        public int GetSecondsLeft() => 60;

        public bool FeatureEnabled() => true;
    }
}
