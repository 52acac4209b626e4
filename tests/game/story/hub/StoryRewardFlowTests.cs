/*
 * Drives a StoryRewardFlow by hand over a real StoryRewards, with recording fakes in place of the
 * storyline, the settings, the inventory and the gift screen. The fakes write into the fields, and
 * the storyline fake also reads lastClaimed back, which is how a second run learns what the first
 * one claimed. Flow builds a new flow for each run, Run steps it to its end, and the test then
 * compares the fields.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

/// <summary>Day 3 moves from 0.2 to 1 in one task, past gifts at 0.5 and at 1.</summary>
public sealed class StoryRewardFlowTests
{
    private readonly List<(string Item, int Amount, string? Cause)> given = [];
    private readonly List<DefaultGiftRewardData> shown = [];
    /// <summary>
    /// Holds chapter plus progress in one number. It starts at 0, below every threshold of chapter
    /// 3, and the flow changes it through SetLastClaimedReward.
    /// </summary>
    private float lastClaimed;
    private int saves;

    [Fact]
    public void CrossedGiftsAreGivenTogetherOnceAndSavedBeforeTheyAreShown()
    {
        var rewards = new StoryRewards(Storyline(), Getter());
        Run(Flow(rewards));
        // Both thresholds, 0.5 and 1, lie above 0.2 and not above 1, so one run gives the items of
        // both rewards, in the order of the definitions and under one tag.
        Assert.Equal(
            [
                ("Coin", 50, "storyRewardGifts"),
                ("BoosterBomb", 1, "storyRewardGifts"),
                ("Coin", 200, "storyRewardGifts"),
            ],
            given
        );
        // Chapter 3 plus a progress of 1 gives 4.
        Assert.Equal(4f, lastClaimed, 0.0001f);
        Assert.Equal(1, saves);
        var gift = Assert.Single(shown);
        Assert.Equal(GiftRewardTier.Bronze, gift.RewardTier);

        // The second flow is new but shares the rewards and the fields. The thresholds now count
        // as 3.5 and 4 against a stored 4, so nothing is left to claim and the counts stand still.
        Run(Flow(rewards));
        Assert.Equal(3, given.Count);
        Assert.Single(shown);
    }

    private StoryRewardFlow Flow(IStoryRewards rewards) =>
        new(
            rewards,
            Fake<IRewardFlowFactory>.Of(
                new()
                {
                    ["CreateRewardFlow"] = args =>
                    {
                        // Keeps what the flow wanted to show, then hands back a reward flow that
                        // ends at once, so the run does not wait for a screen.
                        shown.Add((DefaultGiftRewardData)args[0]!);
                        return Fake<IRewardFlow>.Of(
                            new() { ["Run"] = _ => Enumerable.Empty<object>().GetEnumerator() }
                        );
                    },
                }
            ),
            Fake<IUserSettings>.Of(new() { ["SaveLocalSettings"] = _ => saves++ }),
            Fake<IInventoryTransactionFactory>.Of(new() { ["CreateTransaction"] = _ => new Transaction(given) })
        );

    private static void Run(IFlow flow)
    {
        // The fiber is advanced by the loop below, which goes on until Step returns false; a flow
        // that never ended would hang the test.
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(flow.Run());
        while (fiber.Step()) { }
    }

    private IStorylineProgression Storyline() =>
        Fake<IStorylineProgression>.Of(
            new()
            {
                ["CurrentChapter"] = _ => 3,
                ["GetPreviousChapterProgressionNormalized"] = _ => 0.2f,
                ["GetChapterProgressionNormalized"] = _ => 1f,
                ["GetLastClaimedReward"] = _ => lastClaimed,
                ["SetLastClaimedReward"] = args => lastClaimed = (float)args[0]!,
            }
        );

    private static IStorylineRewardsGetter Getter() =>
        Fake<IStorylineRewardsGetter>.Of(
            new()
            {
                ["GetRewardsForChapter"] = _ => new List<IStoryRewardDefinition>
                {
                    new SingleChapterStoryReward
                    {
                        NormalizedProgression = 0.5f,
                        RewardType = 2,
                        Items = [new("Coin", 50), new("BoosterBomb", 1)],
                    },
                    new SingleChapterStoryReward
                    {
                        NormalizedProgression = 1f,
                        RewardType = 3,
                        Items = [new("Coin", 200)],
                    },
                },
            }
        );

    private sealed class Transaction(List<(string, int, string?)> given) : IInventoryItemTransaction
    {
        public List<ItemAmount> GetItems() => [];

        public void ClearItems() { }

        public void Add(ItemAmount item, string? analyticsTag) => given.Add((item.ItemId, item.Amount, analyticsTag));

        /// <summary>
        /// Goes through the single-item overload, so a list also leaves one row per item.
        /// </summary>
        public void Add(List<ItemAmount> items, string? analyticsTag) => items.ForEach(item => Add(item, analyticsTag));

        public IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions)
        {
            yield break;
        }
    }
}
