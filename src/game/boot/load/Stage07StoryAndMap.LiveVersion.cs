/*
 * Builds the live-version system from the configuration, the main levels' manager, the store
 * launcher and the system information, then connects it to the placements. It can run only once
 * the main levels exist.
 */
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.LiveVersion;
using CorvaneModules.LiveVersionManagerForPlacements;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.SystemInformation;

namespace Moravel.Booting;

internal sealed partial class Stage07StoryAndMap
{
    /// <summary>Whether a newer version is out, and the prompt to update among the placements.</summary>
    private LiveVersionSystem LoadLiveVersion(MainLevelsForRurezeSystem mainLevels)
    {
        var liveVersion = new LiveVersionSystemBuilder(
            Result<IConfigurationManager>(),
            mainLevels.MainLevelsManager,
            Result<IStoreLauncher>(),
            Result<ISystemInfo>()
        ).Build();
        // Takes the manager and asset model of the system built just above, so the two builds
        // can't be swapped. What it builds isn't kept here.
        new LiveVersionForPlacementsSystemBuilder(
            liveVersion.LiveVersionManager,
            liveVersion.AssetModel,
            Result<IPlacementRunnableRegistry>(),
            Result<ApplicationLifeCycleEvents>()
        ).Build();
        return liveVersion;
    }
}
