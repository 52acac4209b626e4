using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.PiggyBankRureze;

/// <summary>The counters of the full vault's reminders, kept on the device.</summary>
public sealed class PiggyBankPlacementSeenData
{
    /// <summary>Reminders armed without the extra delay; never reset.</summary>
    [JsonSerializable("numberOfTimesPlacementSeenAfterFull")]
    public int NumberOfTimesPlacementSeenAfterFull { get; set; }

    /// <summary>Server seconds at which the placement last showed the main view after the introduction.</summary>
    [JsonSerializable("serverTimeAtLastPlacementSeen")]
    public int ServerTimeAtLastPlacementSeen { get; set; }
}

public interface IPiggyBankPlacementSeenInfoPersister
{
    void IncrementNumberOfTimesPlacementSeenAfterFull();
    void UpdateServerTimeAtLastPlacementSeen();
    int GetNumberOfTimesPlacementSeenAfterFull();
    int GetServerTimeAtLastPlacementSeen();
}

/// <inheritdoc/>
/// <remarks>Loads once; a missing record counts as never seen.</remarks>
public sealed class PiggyBankPlacementSeenInfoPersister(
    IFeatureManager featureManager,
    ILocalStorageObject<PiggyBankPlacementSeenData> storage
) : IPiggyBankPlacementSeenInfoPersister
{
    private readonly ILocalStorageObject<PiggyBankPlacementSeenData> storage = storage;
    private readonly PiggyBankPlacementSeenData data = storage.Load();

    public void IncrementNumberOfTimesPlacementSeenAfterFull()
    {
        data.NumberOfTimesPlacementSeenAfterFull++;
        storage.Save(data);
        CorvanePlayerPrefs.SaveSoon();
    }

    public void UpdateServerTimeAtLastPlacementSeen()
    {
        data.ServerTimeAtLastPlacementSeen = featureManager.ServerTime;
        storage.Save(data);
        CorvanePlayerPrefs.SaveSoon();
    }

    public int GetNumberOfTimesPlacementSeenAfterFull() => data.NumberOfTimesPlacementSeenAfterFull;

    public int GetServerTimeAtLastPlacementSeen() => data.ServerTimeAtLastPlacementSeen;
}
