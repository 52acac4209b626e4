using CorvaneModules.VisualTransactions;

namespace CorvaneModules.Tournaments;

/// <summary>Shows rewards that a transaction has already given, as a gift whose kind tells how well the player did.</summary>
public interface IRewardVisualizer
{
    IEnumerator ShowRewards(IInventoryItemTransaction inventoryTransaction, int rank);

    IEnumerator ShowRewards(IInventoryItemTransaction inventoryTransaction);

    IEnumerator ShowGroupGoalRewards(IInventoryItemTransaction inventoryTransaction, int goalIndex, int goalCount);
}
