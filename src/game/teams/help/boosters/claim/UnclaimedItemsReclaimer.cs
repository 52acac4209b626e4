using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// Holds every claim of this run whose boosters have not reached the inventory, and stores them all at each change:
/// a new claim reaches the disk at once, a given one goes with the save that holds its boosters. At boot completion
/// what an earlier run left is given and the record deleted; the list of this run starts empty.
/// </summary>
public sealed class UnclaimedItemsReclaimer : IUnclaimedItemsReclaimer
{
    public const string AnalyticsTag = "UnclaimedTeamDonation";
    public const string LogCategory = "TeamBoosters";

    private readonly ILocalStorageObject<StoredUnclaimedItems> storage;
    private readonly IInventoryManager inventoryManager;
    private readonly List<ItemAmount> unclaimed = [];
    private bool hasClaimedStored;

    public UnclaimedItemsReclaimer(
        ILocalStorageObject<StoredUnclaimedItems> storage,
        IInventoryManager inventoryManager,
        IApplicationLifeCycleEvents applicationLifeCycleEvents
    )
    {
        (this.storage, this.inventoryManager) = (storage, inventoryManager);
        applicationLifeCycleEvents.BootCompleted += ClaimAllUnclaimed;
    }

    public IReadOnlyList<ItemAmount> Unclaimed => unclaimed;

    /// <summary>Gives what an earlier run stored, once.</summary>
    public void ClaimAllUnclaimed()
    {
        if (hasClaimedStored)
            return;
        hasClaimedStored = true;
        var stored = storage.Load().Items;
        foreach (var item in stored)
            if (item.Amount > 0)
                inventoryManager.Add(new InventoryItem(item.ItemId), item.Amount, AnalyticsTag);
        if (stored.Count > 0)
            Log.Info(LogCategory, () => $"Gave the boosters of an unopened team present: {string.Join(", ", stored)}");
        storage.Delete();
    }

    public void AddItems(List<ItemAmount> items)
    {
        foreach (var item in items)
        {
            if (unclaimed.Find(entry => entry.ItemId == item.ItemId) is { } entry)
                entry.Amount += item.Amount;
            else
                unclaimed.Add(new ItemAmount(item.ItemId, item.Amount));
        }
        Save();
        CorvanePlayerPrefs.SaveNow();
    }

    public void RemoveItems(List<ItemAmount> items)
    {
        foreach (var item in items)
        {
            if (unclaimed.Find(entry => entry.ItemId == item.ItemId) is not { } entry)
                continue;
            entry.Amount -= item.Amount;
            if (entry.Amount < 1)
                unclaimed.Remove(entry);
        }
        Save();
    }

    private void Save() =>
        storage.Save(
            new StoredUnclaimedItems { Items = [.. unclaimed.Select(item => new ItemAmount(item.ItemId, item.Amount))] }
        );
}
