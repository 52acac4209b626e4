using CorvaneModules.LiveConfiguration;
using CorvaneModules.TieredPerformance;
using Moravel.Performance;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 1: tuning for this device, and the services that only watch.</summary>
    private void LoadDeviceServices()
    {
        // >> UnloadResourcesOnScreenTransition

        // >> FirstTimeExperienceAnalytics

        ViewAnimatorTiers.Init(Result<IConfigurationManager>(), Result<IDeviceTier>());

        // >> TempProfileCacheFixer, PublicDataCreator

        GamePerformanceSystemBuilder.Build(Result<IConfigurationManager>());

        // >> LiveProfilerSystemBuilder
    }
}
