using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Starts the team bundle's download once the teams are there for the player, and again after a failure.</summary>
public sealed class AssetsDownloadStarter(
    IApplicationLifeCycleEvents lifeCycleEvents,
    IAssetsDownloader assetsDownloader,
    ITeamsAccessState teamsAccessState,
    IMainProgressionModel mainProgressionModel
)
    : BundleDownloadStarter(
        lifeCycleEvents,
        mainProgressionModel,
        teamsAccessState.IsAvailable,
        assetsDownloader.StartDownload
    );
