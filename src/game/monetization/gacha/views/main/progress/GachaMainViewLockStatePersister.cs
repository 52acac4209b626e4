using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.Gacha;

/// <summary>What the collection's lock of a set last showed.</summary>
public enum GachaMainViewLockState
{
    Locked = 0,
    UnlockedAndAnimationSeen = 1,
    UnlockedAndAnimationNotSeen = 2,
    Undefined = 3,
}

/// <summary>The lock state of each set, by its place in the metadata's list, last shown on the home view.</summary>
public sealed class GachaMainViewLockStateData
{
    [JsonSerializable("mainViewLockState")]
    public Dictionary<string, int> LockStates { get; set; } = [];
}

public interface IGachaMainViewLockStatePersister
{
    void PersistLockState(string index, GachaMainViewLockState state);

    /// <summary><see cref="GachaMainViewLockState.Undefined"/> for a lock never shown.</summary>
    GachaMainViewLockState GetLockState(string index);
}

/// <summary>So that a lock plays its opening once: kept on the device, read once, written whole at each change.</summary>
public sealed class GachaMainViewLockStatePersister(ILocalStorageObject<GachaMainViewLockStateData> storage)
    : GachaMainViewProgressPersister(storage.Load().LockStates, map => storage.Save(new() { LockStates = map })),
        IGachaMainViewLockStatePersister
{
    public const string StorageKey = "GachaSystemMainViewLockStates";

    public void PersistLockState(string index, GachaMainViewLockState state) => PersistProgress(index, (int)state);

    public GachaMainViewLockState GetLockState(string index) =>
        GetProgress(index, (int)GachaMainViewLockState.Undefined) is var stored
        && Enum.IsDefined(typeof(GachaMainViewLockState), stored)
            ? (GachaMainViewLockState)stored
            : GachaMainViewLockState.Undefined;
}
