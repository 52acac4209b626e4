/*
 * Keeps, per product, the notice of a resolved deferred purchase until the popup has shown it.
 * SaveCompletedPurchase asks the observer for the notice, fills in a missing title and stores it
 * through SetVisualDeferredPurchase; the popup reads the list and deletes each entry. The record
 * is loaded once, at construction; from then on that instance in memory is what is read, changed
 * and written back whole after each change.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Localization;

namespace CorvaneModules.InAppPurchase.DeferredPurchases;

/// <summary>What a deferred purchase gave, for the popup that tells the player.</summary>
public sealed class CompletedDeferredPurchase
{
    public CompletedDeferredPurchase() { }

    public CompletedDeferredPurchase(
        string iapIdentifier,
        string title,
        List<ItemAmount> rewardsGiven,
        string description
    ) => (IAPIdentifier, Title, RewardsGiven, Description) = (iapIdentifier, title, rewardsGiven, description);

    [JsonSerializable("IAPIdentifier")]
    public string IAPIdentifier { get; set; } = "";

    [JsonSerializable("Title")]
    public string Title { get; set; } = "";

    [JsonSerializable("Description")]
    public string Description { get; set; } = "";

    [JsonSerializable("RewardsGiven")]
    public List<ItemAmount> RewardsGiven { get; set; } = [];
}

public sealed class CompletedDeferredPurchases
{
    [JsonSerializable("CompletedPurchases")]
    public Dictionary<string, CompletedDeferredPurchase> CompletedPurchases { get; set; } = [];

    public bool HasCompletedDeferredPurchases() => CompletedPurchases.Count > 0;
}

/// <summary>The descriptions of deferred purchases that the popup has not shown yet; they survive restarts.</summary>
public interface IPersistedCompletedDeferredPurchases
{
    void DeleteCompletedDeferredPurchase(CompletedDeferredPurchase record);
    List<CompletedDeferredPurchase> GetCompletedDeferredPurchases();
    void SaveCompletedPurchase(IDeferredPurchaseObserver observer, Data.PurchaseEventData purchase);

    /// <summary>Stores a notice under its product, in place of one already there.</summary>
    void SetVisualDeferredPurchase(CompletedDeferredPurchase completed);
}

public sealed class PersistedCompletedDeferredPurchases(ILocalStorageObject<CompletedDeferredPurchases> storage)
    : IPersistedCompletedDeferredPurchases
{
    public const string Domain = "CorvaneModules.InAppPurchase.CompletedDeferredPurchases";
    public const string Key = "CompletedDeferredPurchase";

    private readonly CompletedDeferredPurchases record = storage.Load();

    public void DeleteCompletedDeferredPurchase(CompletedDeferredPurchase completed)
    {
        // Matches by IAPIdentifier, not by instance; an unknown identifier changes nothing and
        // skips the write.
        if (record.CompletedPurchases.Remove(completed.IAPIdentifier))
            Save();
    }

    /// <summary>
    /// A new list holding the same record objects: a caller may delete entries while looping over
    /// it, since the dictionary is not what it enumerates.
    /// </summary>
    public List<CompletedDeferredPurchase> GetCompletedDeferredPurchases() => [.. record.CompletedPurchases.Values];

    public void SaveCompletedPurchase(IDeferredPurchaseObserver observer, Data.PurchaseEventData purchase)
    {
        // A null from the observer means no popup for this purchase: nothing is stored, and
        // DeferredPurchaseNotifier still has the rewards given afterwards.
        if (observer.GetCompletedPurchaseInfo(purchase) is not { } completed)
            return;
        // The translated text itself is stored, so a later change of language leaves it as it was.
        if (string.IsNullOrEmpty(completed.Title))
            completed.Title = L.Get("Purchase succeeded");
        SetVisualDeferredPurchase(completed);
    }

    /// <summary>A later purchase of the same product replaces the earlier record, so the popup shows it once.</summary>
    public void SetVisualDeferredPurchase(CompletedDeferredPurchase completed)
    {
        record.CompletedPurchases[completed.IAPIdentifier] = completed;
        Save();
    }

    private void Save()
    {
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
    }
}
