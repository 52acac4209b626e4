/*
 * Keeps two records of the highest single purchase price: one in the account's user settings, one
 * in this device's preferences. The listener passes the price of each successful store purchase to
 * the tracker, which raises a record only when the new price exceeds it. The targeting provider
 * reads both records at the moment its parameters are asked for. The records are compared and
 * written independently, so they can differ.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.InAppPurchase;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PurchaseTracking;

/// <summary>The highest price paid for one store purchase on any of the account's devices.</summary>
[SettingsProvider("purchaseTracking", false)]
public sealed class PurchaseTrackingPersistableState : IPersistableState<PurchaseTrackingPersistableState>
{
    [JsonSerializable("highestSpentValueOnAllUserDevices")]
    public float HighestSpentValueOnAllUserDevices { get; set; }

    /// <summary>
    /// Keeps the larger value, so a merge never lowers the record: 4.99 merged with 9.99 gives
    /// 9.99. A lower value set by force therefore gives way to a higher one in the merged state.
    /// </summary>
    public void MergeFromOther(PurchaseTrackingPersistableState newest, PurchaseTrackingPersistableState? last) =>
        HighestSpentValueOnAllUserDevices = Math.Max(
            HighestSpentValueOnAllUserDevices,
            newest.HighestSpentValueOnAllUserDevices
        );
}

public interface IPurchaseTracking
{
    float GetHighestSpentValueOnCurrentDevice();
    float GetHighestSpentValue();
    void UpdateHighestSpentValueIfHigher(float spentValue);
    void ForceHighestSpentValue(float value);
    void ForceHighestSpentValueOnCurrentDevice(float value);
    void ClearData();
}

/// <summary>Remembers the highest single store price paid, for the account and for this device.</summary>
public sealed class PurchaseTracking(IUserSettingsGetter<PurchaseTrackingPersistableState> state) : IPurchaseTracking
{
    public const string DeviceKey = "HighestSpentValueOnCurrentDevice";

    public float GetHighestSpentValueOnCurrentDevice() => CorvanePlayerPrefs.GetFloat(DeviceKey);

    public float GetHighestSpentValue() => state.Get().HighestSpentValueOnAllUserDevices;

    /// <summary>
    /// Each record is tested on its own: with 5 on the device and 20 on the account, a price of 10
    /// raises only the device's record. An equal price writes nothing.
    /// </summary>
    public void UpdateHighestSpentValueIfHigher(float spentValue)
    {
        if (spentValue > GetHighestSpentValueOnCurrentDevice())
            ForceHighestSpentValueOnCurrentDevice(spentValue);
        if (spentValue > GetHighestSpentValue())
            ForceHighestSpentValue(spentValue);
    }

    public void ForceHighestSpentValue(float value) => state.Get().HighestSpentValueOnAllUserDevices = value;

    public void ForceHighestSpentValueOnCurrentDevice(float value)
    {
        CorvanePlayerPrefs.SetFloat(DeviceKey, value);
        // Saves at once, so the record does not depend on a later save of the preferences.
        CorvanePlayerPrefs.Save();
    }

    public void ClearData()
    {
        ForceHighestSpentValue(0);
        ForceHighestSpentValueOnCurrentDevice(0);
    }
}

/// <summary>Tracks the price of every store purchase that succeeded.</summary>
public sealed class PurchaseListener
{
    public PurchaseListener(IStore store, IPurchaseTracking tracking) =>
        store.PurchaseSucceededEvent += purchase => tracking.UpdateHighestSpentValueIfHigher(purchase.Price);
}

/// <summary>Lets the game service aim configuration and tests at spenders.</summary>
public sealed class PurchaseTrackingTargetingParametersProvider(IPurchaseTracking tracking)
    : ITargetingParametersProvider
{
    public Hashtable GetAdditionalTargetingParameters() =>
        new()
        {
            ["highestTransactionUserSyncedDevices"] = tracking.GetHighestSpentValue(),
            ["highestTransactionOneDevice"] = tracking.GetHighestSpentValueOnCurrentDevice(),
        };
}
