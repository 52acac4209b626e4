using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.InAppPurchase.Data;

public interface IActivePurchases
{
    void Add(string productId);
    void Remove(string productId);
    bool HasActivePurchase(string productId);
}

/// <summary>The stored record of the product ids that were handed to the store and not yet settled.</summary>
public sealed class CurrentActivePurchases
{
    [JsonSerializable("CurrentActivePurchases")]
    public List<string> Purchases { get; set; } = [];
}

/// <summary>
/// The products whose purchase was handed to the store and not settled here. Every change reaches the disk at once,
/// so that a purchase that the store completes after a kill is still known as ours at the next start.
/// </summary>
public sealed class ActivePurchases : IActivePurchases
{
    private readonly LocalStorageJSONObject<CurrentActivePurchases> storage = new(
        new PlayerPrefsSignedString("CorvaneModules.InAppPurchase.Data", "CurrentActivePurchases")
    );
    private readonly CurrentActivePurchases record;

    public ActivePurchases() => record = storage.Load();

    public void Add(string productId)
    {
        if (record.Purchases.Contains(productId))
            return;
        record.Purchases.Add(productId);
        Save();
    }

    public void Remove(string productId)
    {
        if (record.Purchases.Remove(productId))
            Save();
    }

    public bool HasActivePurchase(string productId) => record.Purchases.Contains(productId);

    private void Save()
    {
        storage.Save(record);
        CorvanePlayerPrefs.SaveNow();
    }
}
