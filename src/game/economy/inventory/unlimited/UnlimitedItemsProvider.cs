/*
 * Answers from one table which items are unlimited variants and whose timer each one feeds.
 * UnlimitedItems relies on the bases returned by the lookup also being in the list of bases, which
 * holds because both come from this table.
 */
using CorvaneModules.PuzzleGame.Inventory;

namespace Orvelind.Inventory;

/// <summary>This game's unlimited variants. Unlimited lives are not among them: the lives manager keeps that timer.</summary>
public sealed class UnlimitedItemsProvider : IUnlimitedItemsProvider
{
    /// <summary>
    /// Double stars map to themselves: they are timed but have no limited form.
    /// </summary>
    private readonly OrderedDictionary<InventoryItem, InventoryItem> baseItems = new()
    {
        { InventoryItem.BoosterBomb_Unlimited, InventoryItem.BoosterBomb },
        { InventoryItem.BoosterRocket_Unlimited, InventoryItem.BoosterRocket },
        { InventoryItem.BoosterMagic_Unlimited, InventoryItem.BoosterMagic },
        { InventoryItem.DoubleStars, InventoryItem.DoubleStars },
    };

    public bool IsUnlimitedType(InventoryItem item) => baseItems.ContainsKey(item);

    public InventoryItem GetCorrespondingNonUnlimitedItem(InventoryItem unlimitedItem) =>
        baseItems.GetValueOrDefault(unlimitedItem, unlimitedItem);

    public List<InventoryItem> GetItemsThatCouldBeUnlimited() => [.. baseItems.Values];
}
