using CorvaneModules.UserSettings;

namespace Moravel.OutOfMovesQuickPurchases;

/// <summary>The prices of the latest store purchases, oldest first, and how many of them are kept.</summary>
[SettingsProvider("quickShop", false)]
public sealed class QuickShopPersistableState : IPersistableState<QuickShopPersistableState>
{
    [JsonSerializable("tp")]
    public List<float> TrackedPurchases { get; set; } = [];

    [JsonSerializable("mtpc")]
    public int MaxTrackedPurchasesCount { get; set; }

    /// <summary>What this device spent is its own: nothing is taken from the other copies.</summary>
    public void MergeFromOther(QuickShopPersistableState newest, QuickShopPersistableState? last) { }
}
