/*
 * Overwrites the stored install moment with one a number of days before now, through the slot that
 * the system builder injects.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.RuntimeConsole;
using Orvelind.Platform;

namespace CorvaneModules.SystemInformation;

/// <summary>Console commands that make the installation older.</summary>
public sealed class InstallTimeCommandHandler : BaseCommandHandler
{
    /// <summary>
    /// Null until InjectDependencies has run; until then the commands do nothing.
    /// </summary>
    private static ILocalStorageString? installTimeStore;

    public static void InjectDependencies(ILocalStorageString store) => installTimeStore = store;

    [CommandHandler]
    public static void SetTime14DaysBackForFirstInstallTime() => SetTimeXDaysBackForFirstInstallTime(14);

    [CommandHandler]
    public static void SetTimeXDaysBackForFirstInstallTime(int days) =>
        installTimeStore?.Save(StoredDate.Write(Clock.Now.AddDays(-days)));
}
