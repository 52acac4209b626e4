using CorvaneModules.CorvanePrefs;
using CorvaneModules.Placements;
using CorvaneModules.Teams;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>
/// Presents level help once to a team member, at a garden's rest while level help runs and the team bundle is in. It
/// is marked seen when it closes, so a game ended meanwhile shows it again.
/// </summary>
public sealed class LevelHelpIntroPlacementRunnable(
    ITeamUserAccount teamUserAccount,
    ILocalStorageString hasSeenViewStorage,
    ViewControllersFactory viewControllersFactory,
    ITeamLevelHelpActivation activation,
    IAssetsDownloader assetsDownloader
) : IPlacementRunnableCanBreak
{
    public const string PlacementId = "TeamLevelHelpIntro";
    public const string StoredFlagKey = "HasSeenLevelHelpIntroView";
    public const string LogCategory = "TeamLevelHelps";

    public string ID => PlacementId;

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        activation.HandleFeatureActivation();
        if (!string.IsNullOrEmpty(hasSeenViewStorage.Load()))
            yield break;
        if (!assetsDownloader.AreAllAssetsDownloaded || !activation.IsActive() || !teamUserAccount.IsTeamMember)
        {
            Log.Info(
                LogCategory,
                () =>
                    $"The level help intro waits: bundle {assetsDownloader.AreAllAssetsDownloaded}, running {activation.IsActive()}, member {teamUserAccount.IsTeamMember}"
            );
            yield break;
        }
        yield return viewControllersFactory
            .CreateLevelHelpIntroViewController(placementViewMediator)
            .ShowView(breakFlow);
        hasSeenViewStorage.Save("1");
        CorvanePlayerPrefs.SaveSoon();
    }
}
