using CorvaneModules.Foundation;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.AppStoreLauncher;

/// <summary>The launcher of this platform's store.</summary>
public sealed record AppStoreLauncherSystem(IStoreLauncher StoreLauncher) : ISystem;

/// <summary>Picks the launcher of the store that the game was built for.</summary>
public static class StoreLauncherFactory
{
    public static IStoreLauncher GetPlatformStoreLauncher() =>
        new StoreLauncherGooglePlay(SystemInfoHelper.BundleIdentifier);
}

/// <summary>Builds the store launcher.</summary>
public sealed class AppStoreLauncherSystemBuilder : SystemBuilder<AppStoreLauncherSystem>
{
    public override AppStoreLauncherSystem Build() => new(StoreLauncherFactory.GetPlatformStoreLauncher());
}
