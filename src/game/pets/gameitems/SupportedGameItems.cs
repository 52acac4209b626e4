using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;

namespace CorvaneModules.PetInventory.GameItems;

/// <summary>Grants pets that purchases and rewards name by their type; an owned type is passed over.</summary>
public sealed class SupportedGameItems(IPetDatabase database, IPetInventory inventory) : ISupportedGameItems
{
    public bool IsItemSupported(GameItem item) => database.GetAllPetTypes().Contains(item.ItemId);

    public void GiveItems(List<GameItem> items, PurchaseInfoDto? info)
    {
        foreach (var item in items)
            if (IsItemSupported(item) && !inventory.IsPetUnlocked(item.ItemId))
                inventory.Add(item.ItemId, info?.AnalyticsTag, info?.TransactionData?.Id);
    }
}
