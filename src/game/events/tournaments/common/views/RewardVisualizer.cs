/*
 * Plays a gift reward flow for an inventory transaction. The public methods differ only in how
 * they choose the gift's tier, then pass it to Show, which has the factory create the flow and
 * waits for its run.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Tournaments;

/// <inheritdoc cref="IRewardVisualizer"/>
/// <remarks>A gold gift for the winner and the last group goal, silver for the runner-up and the goal before it.</remarks>
public sealed class RewardVisualizer(IRewardFlowFactory rewardFlowFactory) : IRewardVisualizer
{
    public IEnumerator ShowRewards(IInventoryItemTransaction inventoryTransaction, int rank) =>
        Show(inventoryTransaction, GetRewardTierForRewardRankIndex(rank));

    public IEnumerator ShowRewards(IInventoryItemTransaction inventoryTransaction) =>
        Show(inventoryTransaction, GiftRewardTier.Bronze);

    public IEnumerator ShowGroupGoalRewards(
        IInventoryItemTransaction inventoryTransaction,
        int goalIndex,
        int goalCount
    ) => Show(inventoryTransaction, GetRewardTierForGroupGoalIndex(goalIndex, goalCount));

    /// <summary>
    /// Ranks count from 1 here despite the name: 1 gives gold, 2 silver, 3 bronze. Anything below 1
    /// also gives gold.
    /// </summary>
    public static GiftRewardTier GetRewardTierForRewardRankIndex(int rankIndex) =>
        rankIndex switch
        {
            < 2 => GiftRewardTier.Gold,
            2 => GiftRewardTier.Silver,
            _ => GiftRewardTier.Bronze,
        };

    /// <summary>
    /// The index counts from 0: of five goals, 4 gives gold, 3 silver and 0 to 2 bronze. A single
    /// goal gives gold.
    /// </summary>
    public static GiftRewardTier GetRewardTierForGroupGoalIndex(int goalIndex, int goalCount) =>
        goalIndex + 1 == goalCount ? GiftRewardTier.Gold
        : goalIndex + 2 == goalCount ? GiftRewardTier.Silver
        : GiftRewardTier.Bronze;

    /// <summary>
    /// An iterator, so the flow is created when the enumeration starts, not at the call.
    /// </summary>
    private IEnumerator Show(IInventoryItemTransaction transaction, GiftRewardTier tier)
    {
        var flow = rewardFlowFactory.CreateRewardFlow(
            new DefaultGiftRewardData { RewardTier = tier, Transaction = transaction }
        );
        yield return flow.Run();
    }
}
