/*
 * Answers the offer code's questions about the game's items and plays the arrival of bought
 * rewards. The checks compare item ids with two fixed lists and with the booster ids read from the
 * inventory at construction, and IsBooster is shared by the support check and the booster check.
 * AnimateClaimingRewards stands apart: it wraps the rewards in a transaction and hands it to a
 * reward flow.
 */
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Localization;
using CorvaneModules.SpecialOffers;
using CorvaneModules.VisualTransactions;

namespace Moravel.SpecialOffers;

/// <summary>The game's items as every offer family sees them: which may be sold, how they look, how they arrive.</summary>
public sealed class SpecialOfferRewardInformationProvider(
    IInventoryManager inventoryManager,
    IInventoryTransactionFactory inventoryTransactionFactory,
    IRewardFlowFactory rewardFlowFactory
) : IRewardInformationProvider, IRewardAnimator
{
    /// <summary>
    /// These ids appear in OtherSupportedItems too: this list only classifies an item, and
    /// IsItemSupported does not read it.
    /// </summary>
    private static readonly string[] FeatureSpecificItems =
    [
        InventoryItem.SeasonPassPoints,
        InventoryItem.SeasonPassTicket,
    ];

    /// <summary>
    /// Everything sellable besides boosters. A new kind of item must be added here, or
    /// IsItemSupported turns it down.
    /// </summary>
    private static readonly string[] OtherSupportedItems =
    [
        InventoryItem.Coin,
        InventoryItem.ThemedStar,
        InventoryItem.DoubleStars,
        InventoryItem.SeasonPassPoints,
        InventoryItem.SeasonPassTicket,
        InventoryItem.BonusLevel,
    ];

    private readonly InventoryItem coinType = InventoryItem.Coin;
    private readonly RewardItemFactory rewardItemFactory = new RewardItemFactory(inventoryManager);

    /// <summary>Fixed at construction: boosters described later are not among them.</summary>
    private readonly List<InventoryItem> normalBoosterTypes = inventoryManager
        .GetAllMetaDataOf<BoosterMetaData>()
        .Select(meta => meta.Id)
        .ToList();
    /// <summary>
    /// Also fixed at construction; timed boosters have their own metadata type, so the list above
    /// does not cover them.
    /// </summary>
    private readonly List<InventoryItem> unlimitedBoosterTypes = inventoryManager
        .GetAllMetaDataOf<UnlimitedItemMetaData>()
        .Select(meta => meta.Id)
        .ToList();

    public bool IsCoinItem(ItemAmount item) => item.ItemId == coinType.Value;

    public bool AnyCoinItem(List<ItemAmount> items) => items.Any(IsCoinItem);

    public bool AnyBoosterItems(List<ItemAmount> items) => items.Any(IsBooster);

    public bool AnyFeatureSpecificItem(List<ItemAmount> items) =>
        items.Any(item => FeatureSpecificItems.Contains(item.ItemId));

    /// <summary>
    /// Judges the id only; the amount plays no part.
    /// </summary>
    public bool IsItemSupported(ItemAmount item) => IsBooster(item) || OtherSupportedItems.Contains(item.ItemId);

    public SpecialOfferRewardItem GetBoosterItemInstance(ItemAmount itemAmount) =>
        rewardItemFactory.CreateBoosterItem(itemAmount);

    /// <summary>The number comes from the amount itself: the formatted quantity is localized and may not start with one letter.</summary>
    public string? GetFormattedCoinsAmount(List<ItemAmount> rewards) =>
        rewards.FirstOrDefault(IsCoinItem) is { } coins ? L.FormatNumber(coins.Amount) : null;

    /// <summary>
    /// Counts entries, not quantities: 500 coins, 3 of one booster and 1 bonus level give 2.
    /// </summary>
    public int GetAmountOfNonCoinsItems(List<ItemAmount> rewards) => rewards.Count(item => !IsCoinItem(item));

    public bool IsPortrait() => false;

    /// <summary>The purchase has already granted the items; this shows them arriving.</summary>
    public IEnumerator AnimateClaimingRewards(List<ItemAmount> rewards)
    {
        // The transaction feeds the display only and is passed to the flow as data; this method
        // never commits it to the inventory.
        var transaction = inventoryTransactionFactory.CreateTransaction();
        transaction.Add(rewards, "");
        // Yields until the flow ends, so a caller that waits on this resumes after the animation.
        yield return rewardFlowFactory
            .CreateRewardFlow(new DefaultRewardData { Transaction = transaction, BlockOtherViews = true })
            .Run();
    }

    private bool IsBooster(ItemAmount item)
    {
        // Wrapped because the booster lists hold InventoryItem values while the amount carries a
        // plain string id.
        var id = new InventoryItem(item.ItemId);
        return normalBoosterTypes.Contains(id) || unlimitedBoosterTypes.Contains(id);
    }
}
