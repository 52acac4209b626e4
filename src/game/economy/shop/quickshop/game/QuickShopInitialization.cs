using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameItems;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.QuickShop;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.VisualTransactions;

namespace Moravel.QuickShop;

/// <summary>The game's parts of the quick shop.</summary>
public sealed class QuickShopInitialization(
    IShopItemPurchaseDataProvider shopItemPurchaseDataProvider,
    IRewardsAnimator rewardsAnimator
) : IQuickShopInitialization
{
    public IShopItemPurchaseDataProvider ShopItemPurchaseDataProvider => shopItemPurchaseDataProvider;
    public IRewardsAnimator RewardsAnimator => rewardsAnimator;
}

/// <summary>Sells a shop item as a request of the purchase entry, with the unlimited lives that its tag promises.</summary>
public sealed class ShopItemPurchaseDataProvider(IShopManager shopManager, IConfigGetter<LivesConfig> livesConfig)
    : IShopItemPurchaseDataProvider
{
    public PurchaseDTO? GetShopItemPurchaseDataFromIdentifier(string shopItemIdentifier)
    {
        if (shopManager.GetShopItem(shopItemIdentifier) is not { } item)
            return null;
        // Added to the configured record itself, once, so that the shop manager grants it too.
        if (
            item.CustomTag?.Contains(ShopInventoryTag.UnlimitedLives, StringComparison.Ordinal) == true
            && !item.Rewards.Exists(reward => reward.ItemId == InventoryItem.UnlimitedLives)
        )
            item.Rewards.Add(new(InventoryItem.UnlimitedLives, livesConfig.Get().InfiniteLivesDurationInSeconds));
        var items = item
            .Rewards.Select(reward => new GameItem
            {
                ItemType = GameItem.InventoryType,
                ItemId = reward.ItemId,
                Amount = reward.Amount,
            })
            .ToList();
        return new PurchaseDTO(item.PartialIAPIdentifier, item.CoinAmount, null, items);
    }
}

/// <summary>Shows what a quick-shop purchase gave through the game's reward flow; it animates amounts already given.</summary>
public sealed class RewardsAnimator(
    IInventoryTransactionFactory transactionFactory,
    IRewardFlowFactory rewardFlowFactory
) : IRewardsAnimator
{
    /// <summary>The rewards of the last animation.</summary>
    public List<GameItem> Rewards { get; private set; } = [];

    public IEnumerator RunRewardsAnimation(List<GameItem> rewards)
    {
        Rewards = rewards;
        var transaction = transactionFactory.CreateTransaction();
        var amounts = rewards
            .Where(reward => reward.ItemType == GameItem.InventoryType)
            .Select(reward => new ItemAmount(reward.ItemId, reward.Amount))
            .ToList();
        transaction.Add(amounts, "");
        var data = new DefaultRewardData { Transaction = transaction, BlockOtherViews = true };
        yield return rewardFlowFactory.CreateRewardFlow(data).Run();
    }
}
