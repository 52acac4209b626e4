using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamsForRureze;

/// <summary>Starts the team bundle's download once the teams are there for the player, and again after a failure.</summary>
public sealed class AssetsDownloadStarter
{
    private readonly IAssetsDownloader assetsDownloader;
    private readonly ITeamsAccessState teamsAccessState;

    public AssetsDownloadStarter(
        IApplicationLifeCycleEvents lifeCycleEvents,
        IAssetsDownloader assetsDownloader,
        ITeamsAccessState teamsAccessState,
        IMainProgressionModel mainProgressionModel
    )
    {
        this.assetsDownloader = assetsDownloader;
        this.teamsAccessState = teamsAccessState;
        lifeCycleEvents.BootCompleted += Start;
        lifeCycleEvents.ApplicationWillEnterForeground += Start;
        mainProgressionModel.ProgressChanged += Start;
    }

    private void Start()
    {
        if (teamsAccessState.IsAvailable())
            assetsDownloader.StartDownload();
    }
}
