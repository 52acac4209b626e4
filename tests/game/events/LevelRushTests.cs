using CorvaneModules.CommonRewardFlows;
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleGames.LevelRush;
using CorvaneModules.PuzzleGames.VuvizuSprint;
using CorvaneModules.UserSettings;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// Wins climb towards rewards that are claimed one at a time in list order; merges keep the larger progress and claim;
/// old metadata is upgraded; an instance starts only with enough levels ahead and at least one reward.
/// </summary>
public sealed class LevelRushTests
{
    [Fact]
    public void RewardsBecomeClaimableAtTheirCountAndAreClaimedInOrder()
    {
        var rig = new Rig(3, 6, 10);
        rig.Win(2);
        Assert.False(rig.Progression.HasUnclaimedRewards);
        Assert.Equal((2, 0), rig.Reported[^1]);

        rig.Win(1);
        Assert.True(rig.Progression.HasUnclaimedRewards);
        Assert.Equal((3, 1), rig.Reported[^1]);
        Assert.Same(rig.Rewards[0], rig.Progression.ClaimNextUnclaimedReward());
        Assert.Equal(0, rig.Data.LatestRewardClaimed);
        Assert.False(rig.Progression.HasUnclaimedRewards);

        // Two wins past a count: that reward waits, the next one only at its own count.
        rig.Win(5);
        Assert.Same(rig.Rewards[1], rig.Progression.ClaimNextUnclaimedReward());
        Assert.False(rig.Progression.HasUnclaimedRewards);
        rig.Win(2);
        Assert.Same(rig.Rewards[2], rig.Progression.ClaimNextUnclaimedReward());
        Assert.True(rig.Progression.HasClaimedAllRewards);
        Assert.True(rig.Progression.IsLastReward(rig.Rewards[2]));
        rig.Win(5);
        Assert.False(rig.Progression.HasUnclaimedRewards);
        Assert.Null(rig.Progression.ClaimNextUnclaimedReward());
        Assert.Equal(2, rig.Data.LatestRewardClaimed);
    }

    [Fact]
    public void TwoRewardsAtOneCountAreBothClaimableAndTheLaterGivesTheTier()
    {
        var rig = new Rig(2, 2, 5);
        rig.Win(2);
        Assert.Equal((2, 2), rig.Reported[^1]);
        Assert.Same(rig.Rewards[0], rig.Progression.ClaimNextUnclaimedReward());
        Assert.True(rig.Progression.HasUnclaimedRewards);
        Assert.Same(rig.Rewards[1], rig.Progression.ClaimNextUnclaimedReward());
        Assert.False(rig.Progression.HasUnclaimedRewards);
    }

    [Fact]
    public void WithoutAnInstanceNothingCountsAndNothingIsClaimed()
    {
        var rig = new Rig(1) { Active = false };
        rig.Win(3);
        Assert.Empty(rig.Reported);
        Assert.Equal(0, rig.Progression.GetLevelsCompletedSinceStart());
        Assert.False(rig.Progression.HasUnclaimedRewards);
        Assert.Null(rig.Progression.ClaimNextUnclaimedReward());
        Assert.Empty(rig.Progression.GetUnclaimedRewards());
    }

    [Fact]
    public void TheStartLevelIsTheFarthestLessTheProgress()
    {
        var rig = new Rig(10) { Farthest = 40 };
        rig.Data.Progress = 4;
        Assert.Equal(46, rig.Progression.GetLevelIndexFromRewardIndex(0));
        Assert.Equal(int.MaxValue, rig.Progression.GetLevelIndexFromRewardIndex(1));
        Assert.True(rig.Progression.IsRewardBeyondFarthestUnlockedLevel(0));
    }

    [Theory]
    [InlineData(0, GiftRewardTier.Bronze)]
    [InlineData(1, GiftRewardTier.Silver)]
    [InlineData(2, GiftRewardTier.Gold)]
    [InlineData(4, GiftRewardTier.Diamond)]
    public void EachRewardIndexHasItsGiftLook(int rewardIndex, GiftRewardTier tier) =>
        Assert.Equal(tier, LevelRushRurezeRewardFlow.GetGiftRewardTier(rewardIndex));

    /// <summary>
    /// Each reward is claimed and added before its gift shows, and the last one ends the instance with it: a game closed
    /// while the last gift shows finds nothing to give again and no instance left standing.
    /// </summary>
    [Fact]
    public void EachGiftFollowsItsClaimAndTheLastEndsTheInstanceBeforeItShows()
    {
        var rig = new Rig(1, 2);
        rig.Win(2);
        var events = new List<string>();
        var flow = new LevelRushRurezeRewardFlow(
            Fake<ILevelRushActivation>.Of(
                new()
                {
                    ["DeactivateFeature"] = _ =>
                    {
                        events.Add("ended");
                        return null;
                    },
                }
            ),
            rig.Progression,
            Fake<IRewardFlowFactory>.Of(
                new()
                {
                    ["CreateRewardFlow"] = args =>
                    {
                        var gift = (DefaultGiftRewardData)args[0]!;
                        events.Add($"gift {gift.RewardTier} after claim {rig.Data.LatestRewardClaimed}");
                        return Fake<IRewardFlow>.Of();
                    },
                }
            ),
            Fake<CorvaneModules.VisualTransactions.IInventoryTransactionFactory>.Of(
                new()
                {
                    ["CreateTransaction"] = _ => Fake<CorvaneModules.VisualTransactions.IInventoryItemTransaction>.Of(),
                }
            ),
            "LevelRushReward"
        );

        new Fiber(flow.Run()).StepUntilTerminated();
        Assert.Equal("gift Bronze after claim 0, ended, gift Silver after claim 1", string.Join(", ", events));
    }

    /// <summary>
    /// A game killed between a win and its gift starts again with the gift reached and unclaimed: the garden's rest
    /// gives it before it ends an instance whose time is up, rather than at a next win that never comes.
    /// </summary>
    [Fact]
    public void TheRestGivesAReachedGiftBeforeEndingAnInstanceWhoseTimeIsUp()
    {
        var rig = new Rig(1, 2);
        rig.Win(1);
        var events = new List<string>();
        var owed = new LevelRushOwedGifts(
            Fake<IUserSettings>.Of(new() { ["GetSettings"] = _ => rig.Owed }),
            "level-rush"
        );
        var activation = Fake<ILevelRushActivation>.Of(
            new()
            {
                ["HasActiveFeature"] = _ => rig.Active,
                ["ShouldDeactivateFeature"] = _ => rig.Active,
                ["DeactivateFeature"] = _ =>
                {
                    events.Add("ended");
                    rig.Active = false;
                    owed.RecordUnclaimed(Instance("rush", rig.Data), rig.Rewards);
                    return null;
                },
            }
        );

        Rest(rig, activation, owed, events);
        Rest(rig, activation, owed, events);
        Assert.Equal("gift Bronze after claim 0, ended", string.Join(", ", events));
        Assert.Empty(owed.All);
    }

    /// <summary>
    /// An instance ended with gifts reached and unclaimed writes them down in the save of its end, and the next rest
    /// gives each once, taken off the record before it shows; each event keeps its own.
    /// </summary>
    [Fact]
    public void AnEndedInstanceOwesItsReachedGiftsUntilARestGivesThemOnce()
    {
        var rig = new Rig(1, 2, 5);
        var saves = 0;
        var settings = Fake<IUserSettings>.Of(
            new()
            {
                ["GetSettings"] = _ => rig.Owed,
                ["SaveLocalSettings"] = _ =>
                {
                    saves++;
                    return null;
                },
            }
        );
        var (owed, sprint) = (
            new LevelRushOwedGifts(settings, "level-rush"),
            new LevelRushOwedGifts(settings, "vuvizu-sprint")
        );
        var ended = Instance("rush", new() { Progress = 3, LatestRewardClaimed = 0 });
        owed.RecordUnclaimed(ended, rig.Rewards);
        owed.RecordUnclaimed(ended, rig.Rewards);
        owed.RecordUnclaimed(Instance("spent", new() { Progress = 2, LatestRewardClaimed = 1 }), rig.Rewards);
        // The first end's save holds its gift; the spent one's marks its claimed gifts as settled, and owes none.
        Assert.Equal(2, saves);
        Assert.Equal(
            [(1, "Coin", 20)],
            owed.All.Select(gift => (gift.RewardIndex, gift.Items[0].ItemId, gift.Items[0].Amount))
        );
        Assert.Empty(sprint.All);
        // The record is a copy of the reward's: a later change of the served rewards changes nothing owed.
        rig.Rewards[1].Items[0].Amount = 99;

        rig.Active = false;
        var events = new List<string>();
        var activation = Fake<ILevelRushActivation>.Of();
        Rest(rig, activation, owed, events);
        Rest(rig, activation, owed, events);
        Assert.Equal("gift Silver of Coin 20 with 0 owed", string.Join(", ", events));
        // Read back from the save, the record owes nothing.
        Assert.Empty(JsonSerializer.Decode<LevelRushOwedGiftsState>(JsonSerializer.Encode(rig.Owed))!.Gifts);
    }

    /// <summary>
    /// A progress taken whole from the account brings the gifts that another device owes, which that device gives: this
    /// device gives its own and those written before gifts named their device, once, and keeps the other's for the
    /// account's copy until that device has given it.
    /// </summary>
    [Fact]
    public void OnlyTheDeviceThatOwesAGiftGivesIt()
    {
        var rig = new Rig(1, 2, 5);
        rig.Owed.Gifts.Add(
            new()
            {
                FeatureType = "level-rush",
                Instance = "old",
                Items = [new("Coin", 7)],
            }
        );
        rig.Owed.Gifts.Add(
            new()
            {
                FeatureType = "level-rush",
                Instance = "rush",
                RewardIndex = 1,
                Items = [new("Coin", 20)],
                Device = "other",
            }
        );
        var owed = new LevelRushOwedGifts(
            Fake<IUserSettings>.Of(new() { ["GetSettings"] = _ => rig.Owed }),
            "level-rush",
            () => "this"
        );
        owed.RecordUnclaimed(Instance("mine", new() { Progress = 1, LatestRewardClaimed = -1 }), rig.Rewards);
        Assert.Equal(["old", "mine"], owed.All.Select(gift => gift.Instance));
        Assert.Equal(["", "other", "this"], rig.Owed.Gifts.Select(gift => gift.Device));

        rig.Active = false;
        var events = new List<string>();
        Rest(rig, Fake<ILevelRushActivation>.Of(), owed, events);
        Rest(rig, Fake<ILevelRushActivation>.Of(), owed, events);
        Assert.Equal(
            "gift Bronze of Coin 7 with 1 owed, gift Bronze of Coin 10 with 0 owed",
            string.Join(", ", events)
        );
        var theirs = Assert.Single(rig.Owed.Gifts);
        Assert.Equal("other", theirs.Device);

        // Given on the other device, whose copy comes without it; a copy that still has it changes nothing.
        var given = new LevelRushOwedGiftsState { Gifts = [theirs] };
        rig.Owed.MergeFromOther(given, given);
        Assert.Single(rig.Owed.Gifts);
        rig.Owed.MergeFromOther(new(), given);
        Assert.Empty(rig.Owed.Gifts);
    }

    /// <summary>
    /// Another device's gift owed that came to the account's copy is kept in this device's copy, so that this device's
    /// uploads do not take it away, and is not given here; one written before gifts named their device is not brought.
    /// </summary>
    [Fact]
    public void AnotherDevicesGiftOwedStaysInThisDevicesCopyAndIsNotGivenHere()
    {
        var rig = new Rig(1, 2, 5);
        LevelRushOwedGift Gift(string device) =>
            new()
            {
                FeatureType = "level-rush",
                Instance = "rush",
                RewardIndex = 1,
                Items = [new("Coin", 20)],
                Device = device,
            };
        var cloud = new LevelRushOwedGiftsState { Gifts = [Gift("other"), Gift("")] };
        rig.Owed.MergeFromOther(cloud, new());
        rig.Owed.MergeFromOther(cloud, cloud);
        var owed = new LevelRushOwedGifts(
            Fake<IUserSettings>.Of(new() { ["GetSettings"] = _ => rig.Owed }),
            "level-rush",
            () => "this"
        );
        Assert.Equal(["other"], rig.Owed.Gifts.Select(gift => gift.Device));
        Assert.Empty(owed.All);
        owed.RecordUnclaimed(Instance("mine", new() { Progress = 1, LatestRewardClaimed = -1 }), rig.Rewards);
        Assert.Equal(["other", "this"], rig.Owed.Gifts.Select(gift => gift.Device));
    }

    private static CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData Instance(
        string id,
        LevelRushInstanceCustomData data
    ) =>
        new(
            data,
            new CorvaneModules.FeatureManager.DataClasses.FeatureInstanceActivationData
            {
                ActivatedFeatureData = new() { Id = id },
            }
        );

    /// <summary>Runs the placement at one rest of the garden, each gift it shows noted with what was owed then.</summary>
    private static void Rest(Rig rig, ILevelRushActivation activation, LevelRushOwedGifts owed, List<string> events)
    {
        var given = new List<ItemAmount>();
        var flows = new LevelRushRurezeRewardFlowFactory(
            activation,
            rig.Progression,
            Fake<IRewardFlowFactory>.Of(
                new()
                {
                    ["CreateRewardFlow"] = args =>
                    {
                        var gift = (DefaultGiftRewardData)args[0]!;
                        events.Add(
                            rig.Active
                                ? $"gift {gift.RewardTier} after claim {rig.Data.LatestRewardClaimed}"
                                : $"gift {gift.RewardTier} of {string.Join(" ", given.Select(item => $"{item.ItemId} {item.Amount}"))} with {owed.All.Count} owed"
                        );
                        given.Clear();
                        return Fake<IRewardFlow>.Of();
                    },
                }
            ),
            Fake<CorvaneModules.VisualTransactions.IInventoryTransactionFactory>.Of(
                new()
                {
                    ["CreateTransaction"] = _ =>
                        Fake<CorvaneModules.VisualTransactions.IInventoryItemTransaction>.Of(
                            new()
                            {
                                ["Add"] = args =>
                                {
                                    if (args[0] is List<ItemAmount> items)
                                        given.AddRange(items);
                                    return null;
                                },
                            }
                        ),
                }
            ),
            "LevelRushReward"
        );
        var placement = new LevelRushPlacementRunnable(
            activation,
            Fake<ILevelRushInfoViewModel>.Of(),
            null!,
            Fake<IMainLevelsManager>.Of(),
            "LevelRushPlacement",
            rig.Progression,
            flows,
            owed
        );
        new Fiber(placement.Run(null!, new())).StepUntilTerminated();
    }

    [Fact]
    public void MergesKeepTheLargerProgressAndClaimAndOldMetadataIsUpgraded()
    {
        var levelRush = new LevelRushFeatureHandler(null!, null!, null!, null!);
        var merged = new LevelRushInstanceCustomData();
        levelRush.MergeFeatureInstanceStates(
            merged,
            new() { Progress = 5, LatestRewardClaimed = 2 },
            new() { Progress = 7, LatestRewardClaimed = 1 }
        );
        Assert.Equal((7, 2), (merged.Progress, merged.LatestRewardClaimed));

        var table = new Hashtable { ["MinimumLevelsRemaining"] = 3 };
        Assert.Equal(20, levelRush.UpgradeMetaData(table, 0, 1)!["MinimumLevelsRemaining"]);
        Assert.Same(table, levelRush.UpgradeMetaData(table, 1, 2));
        Assert.Throws<NotSupportedException>(() => levelRush.UpgradeMetaData(table, 2, 3));

        var sprint = new VuvizuSprintFeatureHandler(null!, null!, null!, null!);
        Assert.Same(table, sprint.UpgradeMetaData(table, 1, 2));
        Assert.Same(table, sprint.UpgradeMetaData(table, 2, 3));
        Assert.Throws<NotSupportedException>(() => sprint.UpgradeMetaData(table, 3, 4));
    }

    [Fact]
    public void AnInstanceTakenOffTheScheduleEndsThoughItHasNoLongestDuration()
    {
        var instance = new CorvaneModules.FeatureManager.DataClasses.ActivatedFeatureInstanceData(
            new LevelRushInstanceCustomData(),
            new CorvaneModules.FeatureManager.DataClasses.FeatureInstanceActivationData
            {
                ActivatedFeatureData = new() { Id = "rush", EndUnixTime = 4_000_000_000 },
                ActivationServerTimeStamp = 1_800_000_000,
            }
        );
        new LevelRushFeatureHandler(null!, null!, Fake<IUserSettings>.Of(), null!).FeatureRemovedFromDashboard(
            instance
        );
        Assert.Equal(-1, instance.FeatureInstanceActivationData!.ActivationServerTimeStamp);
        Assert.Equal(1, instance.FeatureData.EndUnixTime);
    }

    [Theory]
    // The required level.
    [InlineData(20, 18, 99, new[] { 1 }, 0, false)]
    [InlineData(20, 19, 99, new[] { 1 }, 0, true)]
    // The larger of the first reward's count and the instance's margin must fit before the last level.
    [InlineData(1, 100, 121, new[] { 5 }, 20, true)]
    [InlineData(1, 100, 120, new[] { 5 }, 20, false)]
    [InlineData(1, 100, 125, new[] { 30, 10 }, 0, false)]
    [InlineData(1, 100, 131, new[] { 30, 10 }, 0, true)]
    // No reward at all: nothing to show, so no instance.
    [InlineData(1, 10, 99, new int[0], 0, false)]
    public void AScheduledInstanceStartsOnlyWithRoomForItsRewards(
        int levelRequired,
        int farthest,
        int highest,
        int[] counts,
        int minimumLevelsRemaining,
        bool starts
    )
    {
        var manager = Fake<IFeatureManager>.Of(
            new()
            {
                ["CanActivateFeature"] = _ => true,
                ["GetAvailableFeature"] = _ => new CorvaneModules.FeatureManager.DataClasses.FeatureData(),
                ["GetFeatureInstanceMetaData"] = _ => new LevelRushMetaData
                {
                    MinimumLevelsRemaining = minimumLevelsRemaining,
                    Rewards = [.. counts.Select(Reward)],
                },
            }
        );
        var levels = Fake<IMainLevels>.Of(
            new()
            {
                ["MaxAvailableLevel"] = _ => highest,
                ["GetFarthestUnlockedLevelIndex"] = _ => farthest,
                ["GetHumanNumberFromLevelIndex"] = args => (int)args[0]! + 1,
            }
        );
        var config = new Config(
            new()
            {
                FeatureEnabled = true,
                LevelRequired = levelRequired,
                Rewards = [],
            }
        );
        var handler = new LevelRushFeatureHandler(manager, config, Fake<IUserSettings>.Of(), null!);
        var activation = new LevelRushActivationRureze(handler, manager, levels, config, Fake<IUserSettings>.Of());
        Assert.Equal(starts, activation.ShouldActivateFeature());
    }

    private static LevelRushReward Reward(int count) => new() { LevelIndex = count, Items = [new("Coin", 10 * count)] };

    private sealed class Config(LevelRushConfig config) : IConfigGetter<LevelRushConfig>
    {
        public LevelRushConfig Get() => config;
    }

    /// <summary>A progression over one running instance and a fixed reward list, with its progressed events recorded.</summary>
    private sealed class Rig : CorvaneModules.LevelRush.Analytics.IAnalyticsReporter
    {
        public Rig(params int[] counts)
        {
            Rewards = [.. counts.Select(Reward)];
            var handler = Fake<ILevelRushCommonFeatureHandler>.Of(
                new()
                {
                    ["CustomData"] = _ => Data,
                    ["IsFeatureActive"] = _ => Active,
                    ["GetRewards"] = _ => Rewards,
                }
            );
            var levels = Fake<IMainLevels>.Of(
                new() { ["GetFarthestUnlockedLevelIndex"] = _ => Farthest, ["MaxAvailableLevel"] = _ => 200 }
            );
            Progression = new LevelRushProgression(
                handler,
                null!,
                levels,
                Fake<IUserSettings>.Of(),
                this,
                "LevelRushReward"
            );
        }

        public List<LevelRushReward> Rewards { get; }

        public LevelRushInstanceCustomData Data { get; } = new() { Progress = 0 };

        public LevelRushOwedGiftsState Owed { get; } = new();

        public bool Active { get; set; } = true;

        public int Farthest { get; set; } = 10;

        public LevelRushProgression Progression { get; }

        public List<(int Progress, int Tier)> Reported { get; } = [];

        public void Win(int times)
        {
            for (var i = 0; i < times; i++)
                Progression.IncrementProgress();
        }

        public void SendFeatureProgressed(int progressCurrent, int tierReached) =>
            Reported.Add((progressCurrent, tierReached));
    }
}
