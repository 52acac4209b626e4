using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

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
        FirstInstall();
    }

    public int GetSecondsSinceFirstInstall() => (int)(clock.UtcNow - FirstInstall()).TotalSeconds;

    private DateTime FirstInstall()
    {
        if (StoredDate.Read(installTimeStore.Load()) is { } stored)
            return stored;
        var earliest = oldInstallTimeStores
            .Select(store => StoredDate.Read(store.Load()))
            .OfType<DateTime>()
            .Append(clock.UtcNow)
            .Min();
        installTimeStore.Save(StoredDate.Write(earliest));
        return earliest;
    }
}

/// <summary>What the install time module offers to others.</summary>
public sealed record InstallTimeTrackingSystem(IInstallTime InstallTime) : ISystem;

/// <summary>Builds the install time over its preference slots.</summary>
public sealed class InstallTimeTrackingSystemBuilder : SystemBuilder<InstallTimeTrackingSystem>
{
    public override InstallTimeTrackingSystem Build()
    {
        var store = Slot("InstallTimeTrackingFirstInstallTime");
        InstallTimeCommandHandler.InjectDependencies(store);
        return new(
            new InstallTime(
                new CorvaneDateTime(),
                store,
                Slot("FeatureManagerFirstInstallTime"),
                Slot("AdProviderManagerFirstInstallTime")
            )
        );
    }

    private static PlayerPrefsSignedString Slot(string key) => new("", key);
}
