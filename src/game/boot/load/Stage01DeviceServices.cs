namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 1: tuning for this device, and the services that only watch.</summary>
    private void LoadDeviceServices()
    {
        // >> UnloadResourcesOnScreenTransition

        // >> FirstTimeExperienceAnalytics

        // >> ViewAnimatorTiers.Init

        // >> TempProfileCacheFixer, PublicDataCreator

        // >> GamePerformanceSystemBuilder

        // >> LiveProfilerSystemBuilder
    }
}
