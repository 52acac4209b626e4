using CorvaneModules.GameCore.Inventory;
using CorvaneModules.VisualTransactions;

namespace Moravel.CustomRewardFlows;

/// <summary>What a counter shows for an item before and after a reward.</summary>
public sealed record InventoryChangeDTO(InventoryItem Item, int StartAmount, int EndAmount)
{
    public int ChangeAmount => EndAmount - StartAmount;
}

/// <summary>Turns a granted item into the amounts its counter shows before and after the reward.</summary>
public interface ITransactionResolver
{
    InventoryChangeDTO GetInventoryChange(ItemAmount itemAmount);
}

/// <summary>For items that are in the inventory already while their counters are held: the counter goes on from what it shows.</summary>
public sealed class TransactionResolver(IVisualInventory visualInventory) : ITransactionResolver
{
    public InventoryChangeDTO GetInventoryChange(ItemAmount itemAmount)
    {
        var start = visualInventory.GetVisualAmount(itemAmount.ItemId);
        return new(itemAmount.ItemId, start, start + itemAmount.Amount);
    }
}

/// <summary>For a feature that changed the inventory itself: the counter ends at the real amount.</summary>
public sealed class DeltaTransactionResolver(IInventoryManager inventoryManager) : ITransactionResolver
{
    public InventoryChangeDTO GetInventoryChange(ItemAmount itemAmount)
    {
        var end = inventoryManager.GetAmount(itemAmount.ItemId);
        return new(itemAmount.ItemId, end - itemAmount.Amount, end);
    }
}

public interface ITransactionResolverFactory
{
    ITransactionResolver CreateTransactionResolver(IVisualTransaction? transaction);
}

/// <summary>
/// Picks the resolver by the kind of transaction. For a delta-values transaction it also pauses the counters and sets
/// each to its value from before the reward; whoever shows the reward resumes them when it is done.
/// </summary>
public sealed class TransactionResolverFactory(IVisualInventory visualInventory, IInventoryManager inventoryManager)
    : ITransactionResolverFactory
{
    public ITransactionResolver CreateTransactionResolver(IVisualTransaction? transaction)
    {
        switch (transaction)
        {
            case VisualInventoryDeltaValuesTransaction delta:
                var resolver = new DeltaTransactionResolver(inventoryManager);
                visualInventory.PauseUpdates();
                foreach (var item in delta.GetItems())
                    visualInventory.SetVisualAmount(item.ItemId, resolver.GetInventoryChange(item).StartAmount);
                return resolver;
            case InventoryTransaction:
                return new TransactionResolver(visualInventory);
            default:
                throw new NotSupportedException("Unrecognized transaction type");
        }
    }
}

/// <summary>Orders granted items before they are laid out.</summary>
public interface IRewardsSorter
{
    List<ItemAmount> GetSortedRewards(List<ItemAmount> rewards);
}

/// <summary>Items of the preferred order come first, in that order; the rest follow in no particular order.</summary>
public sealed class RewardsSorter(List<InventoryItem> customSortOrder) : IRewardsSorter
{
    /// <summary>Lives, then unlimited lives, coins, stars and double stars.</summary>
    public static readonly List<InventoryItem> GameOrder = ["Life", "UnlimitedLives", "Coin", "star", "DoubleStars"];

    public List<ItemAmount> GetSortedRewards(List<ItemAmount> rewards)
    {
        rewards.Sort((a, b) => Key(a).CompareTo(Key(b)));
        return rewards;
    }

    private int Key(ItemAmount reward)
    {
        var index = customSortOrder.IndexOf(reward.ItemId);
        return index < 0 ? int.MaxValue : index;
    }
}
