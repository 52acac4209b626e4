using CorvaneModules.BeginnersLuck;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Orvelind.Game.Tests.Story;

namespace Orvelind.Game.Tests;

/// <summary>
/// The medals fill tiers of [3, 5, 7]: a first-try win gives one, a hard one two, a loss bars the level and those before
/// it in its collection, a completed tier grants its chest with its tag; merges keep the furthest of both copies, the
/// instance's own chests replace the configuration's, and an instance starts only within its band of levels.
/// </summary>
public sealed class BeginnersLuckTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 2)]
    [InlineData(20, 2)]
    public void TheTierIsTheNumberOfCompleteTiersUpToTheLast(int medals, int tier)
    {
        var fixture = new Fixture(medals);
        Assert.Equal(tier, fixture.Progression.GetTier());
        Assert.Equal(medals >= 15, fixture.Progression.HasReachedEnd());
        if (medals == 20)
            Assert.Equal(12, fixture.Progression.GetProgressInTier(2));
    }

    [Theory]
    [InlineData(2, LevelDifficulty.Normal, 3, "BeginnersLuckReward_01", 1, 2, 3)]
    [InlineData(7, LevelDifficulty.Hard, 9, "BeginnersLuckReward_11", 2, 4, 6)]
    [InlineData(14, LevelDifficulty.Normal, 15, "BeginnersLuckReward_21", 3, 6, 7)]
    [InlineData(4, LevelDifficulty.Unspecified, 5, null, 2, 1, 2)]
    public void AWinAddsItsMedalsAndACompletedTierGrantsItsChest(
        int before,
        LevelDifficulty difficulty,
        int after,
        string? tag,
        int tierNumberBefore,
        int previousInTier,
        int progressInTier
    )
    {
        var fixture = new Fixture(before);
        (int, int)? progressed = null;
        fixture.Progression.Progressed += (previous, now) => progressed = (previous, now);

        fixture.Progression.LevelCompleted("Main", 20, difficulty);

        Assert.Equal(after, fixture.Progression.Progression);
        Assert.Equal(tag, fixture.Transactions.LastTag);
        Assert.Equal((after - before, after, tierNumberBefore), fixture.Analytics.Last);
        Assert.Equal((previousInTier, progressInTier), progressed);
    }

    [Fact]
    public void ALossWithMovesBarsThatLevelAndThoseBeforeItInItsCollectionOnly()
    {
        var fixture = new Fixture(0);
        var ended = new List<bool>();
        fixture.Progression.LevelEnded += ended.Add;

        fixture.Progression.LevelAttempted("Main", 12);
        fixture.Progression.LevelCompleted("Main", 12, LevelDifficulty.Normal);
        fixture.Progression.LevelCompleted("Main", 9, LevelDifficulty.Hard);
        Assert.Equal(0, fixture.Progression.Progression);
        fixture.Progression.LevelCompleted("Main", 13, LevelDifficulty.Normal);
        fixture.Progression.LevelCompleted("Bonus", 5, LevelDifficulty.Normal);

        Assert.Equal(2, fixture.Progression.Progression);
        Assert.Equal([false, true, true, true, true], ended);
        // A lower loss does not lower the bar.
        fixture.Progression.LevelAttempted("Main", 4);
        Assert.Equal(12, fixture.Progression.GetFurthestAttemptedLevel("Main"));
    }

    [Fact]
    public void WithoutAnInstanceNothingIsCountedOrStored()
    {
        var fixture = new Fixture(0) { Instance = null };
        fixture.Progression.LevelCompleted("Main", 3, LevelDifficulty.Hard);
        fixture.Progression.LevelAttempted("Main", 4);
        fixture.Rewards.HasClaimedConsolationPrize = true;
        Assert.Equal(
            (0, -1, false),
            (
                fixture.Progression.Progression,
                fixture.Progression.GetFurthestAttemptedLevel("Main"),
                fixture.Rewards.HasClaimedConsolationPrize
            )
        );
    }

    [Fact]
    public void TheInstancesOwnChestsReplaceTheConfigurationsAndATierPastTheListTakesTheLast()
    {
        var fixture = new Fixture(0);
        Assert.Equal("Coin", fixture.Rewards.GetReward(1).Items[0].ItemId);
        fixture.MetaData = new() { Rewards = [Reward(0, "Gem")] };
        Assert.Equal(["Gem"], fixture.Rewards.GetRewards().Select(reward => reward.Items[0].ItemId));
        Assert.Empty(fixture.Rewards.GetReward(1).Items);
        fixture.MetaData = new();
        Assert.Equal(3, fixture.Rewards.GetRewards().Count);

        fixture.Rewards.ClaimReward(9);
        Assert.Equal(
            (2, "BeginnersLuckReward_21"),
            (fixture.Rewards.LastClaimedRewardTier, fixture.Transactions.LastTag)
        );

        fixture.Rewards.ClaimConsolationReward(1);
        Assert.Equal("BeginnersLuckEndOfContent_11", fixture.Transactions.LastTag);
        Assert.True(fixture.Rewards.HasClaimedConsolationPrize);
        Assert.Equal(2, fixture.Rewards.LastClaimedRewardTier);
    }

    [Fact]
    public void AMergeKeepsTheMoreMedalsTheFurtherLossesAndAPrizeTakenOnEither()
    {
        var handler = new BeginnersLuckFeatureHandler(null!, null!);
        var merged = new BeginnersLuckInstanceCustomData();
        handler.MergeFeatureInstanceStates(
            merged,
            new() { Progress = 3, FurthestAttemptedLevel = { ["Main"] = 5 } },
            new()
            {
                Progress = 4,
                FurthestAttemptedLevel = { ["Main"] = 7, ["Bonus"] = 2 },
                HasClaimedConsolationPrize = true,
            }
        );
        Assert.Equal(
            (4, 7, 2, true),
            (
                merged.Progress,
                merged.FurthestAttemptedLevel["Main"],
                merged.FurthestAttemptedLevel["Bonus"],
                merged.HasClaimedConsolationPrize
            )
        );
        var type = new BeginnersLuckTypeCustomData();
        handler.MergeFeatureTypeState(type, new() { TimesSeenInfoView = 2 }, new() { TimesSeenInfoView = 1 });
        Assert.Equal(2, type.TimesSeenInfoView);
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(new Hashtable(), 1, 2));
    }

    [Fact]
    public void TheQuitWarningIsReportedUnderThePluginsFullNameOnlyWhileTheLevelCanEarnItsMedal()
    {
        var canEarn = true;
        var plugin = new BeginnersLuckConsequencePlugin(
            Stub<IBeginnersLuckProgression>.Create(
                ("CanEarnMedalForLastLevelStarted", _ => canEarn),
                ("GetProgressInCurrentTier", _ => 3)
            ),
            Stub<IBeginnersLuckViewFactory>.Create(("IsAvailable", _ => true)),
            Stub<IBeginnersLuckActivation>.Create(("HasActiveFeature", _ => true)),
            Stub<IBeginnersLuckContextChecker>.Create()
        );
        var controller = new QuitConsequencesController();
        controller.RegisterPlugin(plugin);

        Assert.Equal(
            (
                "CorvaneModules.BeginnersLuck.BeginnersLuckConsequencePlugin",
                "Beginners Luck progress in current tier: 3"
            ),
            (controller.GetShownConsequenceTypeForAnalytics(), controller.GetShownConsequenceInfoForAnalytics())
        );
        canEarn = false;
        Assert.Equal(
            ("", ""),
            (controller.GetShownConsequenceTypeForAnalytics(), controller.GetShownConsequenceInfoForAnalytics())
        );
    }

    [Theory]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    [InlineData(79, true, true)]
    [InlineData(80, true, false)]
    [InlineData(40, false, false)]
    public void AnInstanceStartsOnlyWithinItsBandOfLevels(int humanNumber, bool enabled, bool starts)
    {
        var manager = Stub<IFeatureManager>.Create(
            ("CanActivateFeature", _ => true),
            ("GetAvailableFeature", _ => new CorvaneModules.FeatureManager.DataClasses.FeatureData())
        );
        var levels = Stub<IMainLevels>.Create(
            ("MaxAvailableLevel", _ => 99),
            ("GetFarthestUnlockedLevelIndex", _ => humanNumber - 1),
            ("GetHumanNumberFromLevelIndex", args => (int)args[0]! + 1)
        );
        var config = new BeginnersLuckConfig
        {
            Enabled = enabled,
            LevelRequired = 10,
            MinimumLevelsRemaining = 20,
        };
        var activation = new BeginnersLuckActivation(
            new ConfigOf(config),
            levels,
            Stub<IUserSettings>.Create(),
            manager,
            new BeginnersLuckFeatureHandler(manager, Stub<IUserSettings>.Create())
        );
        Assert.Equal(starts, activation.ShouldActivateFeature());
    }

    private static BeginnersLuckConfig.Reward Reward(int tier, string item) =>
        new() { Tier = tier, Items = [new(item, 1)] };

    private sealed class ConfigOf(BeginnersLuckConfig config) : IConfigGetter<BeginnersLuckConfig>
    {
        public BeginnersLuckConfig Get() => config;
    }

    /// <summary>A progression and its rewards over one instance's data, with the grants and analytics recorded.</summary>
    private sealed class Fixture
    {
        public Fixture(int medals)
        {
            Instance = new() { Progress = medals };
            var config = new BeginnersLuckConfig
            {
                Enabled = true,
                MedalsRequiredPerTier = [3, 5, 7],
                Rewards = [Reward(0, "Coin"), Reward(1, "Coin"), Reward(2, "Coin")],
                ConsolationPrize = [Reward(0, "Coin"), Reward(1, "Coin"), Reward(2, "Coin")],
            };
            var handler = Stub<IBeginnersLuckFeatureHandler>.Create(("InstanceCustomData", _ => Instance));
            var activation = Stub<IBeginnersLuckActivation>.Create(("GetMetaData", _ => MetaData));
            var settings = Stub<IUserSettings>.Create();
            Rewards = new BeginnersLuckRewards(new ConfigOf(config), handler, settings, activation, Transactions);
            Progression = new BeginnersLuckProgression(
                new ConfigOf(config),
                handler,
                Rewards,
                settings,
                Analytics,
                new PlayFlowEvents(),
                new BeginnersLuckContextProvider()
            );
        }

        public BeginnersLuckInstanceCustomData? Instance { get; set; }

        public BeginnersLuckMetaData? MetaData { get; set; }

        public Transactions Transactions { get; } = new();

        public Analytics Analytics { get; } = new();

        public BeginnersLuckRewards Rewards { get; }

        public BeginnersLuckProgression Progression { get; }
    }

    private sealed class Transactions : IInventoryTransactionFactory
    {
        public string? LastTag { get; private set; }

        public IInventoryItemTransaction CreateTransaction() =>
            Stub<IInventoryItemTransaction>.Create(("Add", args => LastTag = args[1] as string));
    }

    private sealed class Analytics : IBeginnersLuckAnalytics
    {
        public (int, int, int)? Last { get; private set; }

        public void SendFeatureProgressed(int progressRecieved, int progress, int tier) =>
            Last = (progressRecieved, progress, tier);
    }
}
