using CorvaneModules.CorvanePrefs;
using CorvaneModules.Placements;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Presents teams once, at the garden's rest after the player has reached the level that unlocks them and the team
/// bundle is in. It is marked seen when it closes, whatever the player chose, so a game ended meanwhile shows it again;
/// the mark reaches the disk at once, so a game ended just after shows it no more.
/// </summary>
public sealed class TeamIntroPlacementRunnable(
    ITeamsAccessState teamsAccessState,
    IAssetsDownloader assetsDownloader,
    ILocalStorageString hasSeenViewStorage,
    IIntroViewControllerFactory introViewControllerFactory
) : IPlacementRunnableCanBreak
{
    public const string PlacementId = "TeamIntroPlacement";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (
            !teamsAccessState.IsUnlocked()
            || !assetsDownloader.AreAllAssetsDownloaded
            || !string.IsNullOrEmpty(hasSeenViewStorage.Load())
        )
            yield break;
        yield return introViewControllerFactory.CreateIntroViewController(placementViewMediator).ShowView(breakFlow);
        hasSeenViewStorage.Save("1");
        CorvanePlayerPrefs.SaveSoon();
    }
}
