/*
 * Wires the install time service to its current slot and two older ones, which are consulted only
 * when the current one holds no readable date. Building can already write the slot, since the
 * InstallTime constructor does so.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;

namespace CorvaneModules.SystemInformation;

/// <summary>What the install time module offers to others.</summary>
public sealed record InstallTimeTrackingSystem(IInstallTime InstallTime) : ISystem;

/// <summary>Builds the install time over its preference slots.</summary>
public sealed class InstallTimeTrackingSystemBuilder : SystemBuilder<InstallTimeTrackingSystem>
{
    public override InstallTimeTrackingSystem Build()
    {
        // Shared by the console commands and the service, so a command's change shows in the next
        // answer.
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

    /// <summary>
    /// The key names the stored preference; changing one loses sight of the moment saved under it.
    /// </summary>
    private static PlayerPrefsSignedString Slot(string key) => new("", key);
}
