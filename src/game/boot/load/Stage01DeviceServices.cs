/*
 * Starts helpers that later stages take nothing from: Load returns no record, and each object is
 * either built for what its constructor or Build call does, or handed its services through a
 * static method. Everything it needs comes from the bootstrapper's results and
 * Boot.LifeCycleEvents, so it depends on no other stage's record.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveProfiling;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SystemInformation;
using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using Moravel.Analytics;
using Moravel.Performance;
using Moravel.Providers;
using Orvelind.Profiles;

namespace Moravel.Booting;

/// <summary>Stage 1: tuning for this device, and the services that only watch.</summary>
internal sealed class Stage01DeviceServices(Boot boot) : BootStage(boot)
{
    public void Load()
    {
        _ = new FontRoomOnScreenTransition(Result<IFullScreenManager>());
        _ = new UnloadResourcesOnScreenTransition(Result<IFullScreenManager>());

        // Static entry points such as this one and ViewAnimatorTiers.Init get their services here,
        // so code that reaches them statically has to run after this stage.
        FirstTimeExperienceAnalytics.InjectDependencies(Result<IAnalytics>());

        ViewAnimatorTiers.Init(Result<IConfigurationManager>(), Result<IDeviceTier>());

        new TempProfileCacheFixer(Result<IProfileAccess>()).FixCache();
        _ = new PublicDataCreator(Result<IUserSettings>(), Result<IPublicDataProvider>());

        new GamePerformanceSystemBuilder(Result<IConfigurationManager>()).Build();

        new LiveProfilerSystemBuilder(
            Result<IConfigurationManager>(),
            Boot.LifeCycleEvents,
            Result<IAnalytics>(),
            Result<ISystemInfo>()
        ).Build();
    }
}
