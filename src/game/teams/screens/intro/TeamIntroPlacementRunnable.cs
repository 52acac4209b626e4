using CorvaneModules.CorvanePrefs;
using CorvaneModules.Placements;
using CorvaneModules.Teams;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// Presents teams once, at the garden's rest after the player has reached the level that unlocks them and the team
/// bundle is in. It is marked seen when it closes, whatever the player chose, so a game ended meanwhile shows it again;
/// the mark reaches the disk at once, so a game ended just after shows it no more.
/// </summary>
/// <remarks>
/// The intro invites the player to join, so one who has already found a team through the team button before a rest
/// left it its turn is not shown it; it is marked seen all the same, so that it does not come after they leave.
/// </remarks>
public sealed class TeamIntroPlacementRunnable(
    ITeamsAccessState teamsAccessState,
    IAssetsDownloader assetsDownloader,
    ILocalStorageString hasSeenViewStorage,
    IIntroViewControllerFactory introViewControllerFactory,
    ITeamUserAccount teamUserAccount
) : IPlacementRunnableCanBreak
{
    public const string PlacementId = "TeamIntroPlacement";

    /// <summary>The key of the seen mark, under the domain "Team".</summary>
    public const string StoredFlagKey = "HasSeenIntroView";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (
            !teamsAccessState.IsUnlocked()
            || !assetsDownloader.AreAllAssetsDownloaded
            || !string.IsNullOrEmpty(hasSeenViewStorage.Load())
        )
            yield break;
        if (!teamUserAccount.IsTeamMember)
            yield return introViewControllerFactory
                .CreateIntroViewController(placementViewMediator)
                .ShowView(breakFlow);
        hasSeenViewStorage.Save("1");
        CorvanePlayerPrefs.SaveSoon();
    }
}
