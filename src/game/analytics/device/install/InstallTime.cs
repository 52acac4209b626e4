/*
 * Keeps the first install moment in a preference slot and measures the seconds since then. Each
 * question reads the slot again, so a value changed from outside counts at once.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.SystemInformation;

/// <summary>The moment of the first start, or an earlier one that an older version recorded.</summary>
public sealed class InstallTime : IInstallTime
{
    private readonly ICorvaneDateTime clock;
    private readonly ILocalStorageString installTimeStore;
    private readonly ILocalStorageString[] oldInstallTimeStores;

    public InstallTime(
        ICorvaneDateTime clock,
        ILocalStorageString installTimeStore,
        params ILocalStorageString[] oldInstallTimeStores
    )
    {
        (this.clock, this.installTimeStore, this.oldInstallTimeStores) = (
            clock,
            installTimeStore,
            oldInstallTimeStores
        );
        // Called for its side effect: the moment is recorded at construction, even if nobody asks
        // for it.
        FirstInstall();
    }

    public int GetSecondsSinceFirstInstall() => (int)(clock.UtcNow - FirstInstall()).TotalSeconds;

    private DateTime FirstInstall()
    {
        if (StoredDate.Read(installTimeStore.Load()) is { } stored)
            return stored;
        // OfType drops the nulls of empty or broken slots, and the appended current time keeps Min
        // from failing on an empty sequence.
        var earliest = oldInstallTimeStores
            .Select(store => StoredDate.Read(store.Load()))
            .OfType<DateTime>()
            .Append(clock.UtcNow)
            .Min();
        // Stored in whole seconds, so later reads lose the fraction.
        installTimeStore.Save(StoredDate.Write(earliest));
        return earliest;
    }
}
