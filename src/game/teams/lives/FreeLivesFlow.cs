using CorvaneModules.GameCore.Lives;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.LivesForTeams;

/// <summary>
/// The lives view's free lives: the team screen, where teammates can be asked for lives and the lives they sent are
/// claimed. Offered while teams are available and the screen is not already open; nothing happens while the team bundle
/// is still on its way.
/// </summary>
public sealed class FreeLivesFlow(
    IOpenTeamViewFlow openTeamViewFlow,
    IAssetsDownloader assetsDownloader,
    ITeamsAccessState teamsAccessState
) : IFreeLivesFlow
{
    public bool IsAvailable() => teamsAccessState.IsAvailable();

    public bool IsRunning() => openTeamViewFlow.IsRunning();

    public void Run()
    {
        if (assetsDownloader.AreAllAssetsDownloaded)
            openTeamViewFlow.Run();
    }
}
