using CorvaneModules.CorvaneLogger;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The league's turn when the map comes to rest: it starts an instance with its start view, ends one whose
/// time is up, celebrates the qualification and joins, shows the first qualifying progress, or opens the board by
/// itself when the standings held deserve it.</summary>
public sealed class CollectionLeagueLifecycleController(
    IConfigGetter<CollectionLeagueConfig> config,
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueLeaderboardUpdater leaderboardUpdater,
    ICollectionLeagueShownProgressInfo shownProgressInfo,
    ICollectionLeagueControllerFactory controllerFactory,
    ITournamentInfoViewModel infoViewModel
) : IPlacementRunnableCanBreak
{
    public const string Id = "CollectionLeaguePopups";
    private const string Category = "CollectionLeague";

    public string ID => Id;

    public IEnumerator Run(IPlacementViewMediator viewMediator, EnumeratorResult<bool> didBreakFlow)
    {
        if (!config.Get().FeatureEnabled)
        {
            if (activation.HasActiveFeature())
                activation.DeactivateFeature();
            yield break;
        }
        if (activation.ShouldActivateFeature())
        {
            activation.ActivateFeature();
            Log.Info(Category, () => $"Started {activation.FeatureID}");
            if (infoViewModel.ShouldShowInfoView)
                yield return controllerFactory.BuildQualificationInfoViewController().ShowView(viewMediator);
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(didBreakFlow);
            yield break;
        }
        if (!activation.HasActiveFeature())
            yield break;
        if (activation.TournamentShouldEnd)
        {
            yield return controllerFactory.BuildTournamentEndController(viewMediator);
            yield break;
        }
        if (activation.HasJoinedTournament())
        {
            if (leaderboardUpdater.WantsToShowLeaderboard())
                yield return controllerFactory
                    .BuildMapViewController(viewMediator, LeaderboardUpdateMode.ShowCachedState)
                    .Run();
            yield break;
        }
        if (progression.CanClaimQualificationReward())
        {
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run();
            yield return controllerFactory.BuildMapViewController(viewMediator, LeaderboardUpdateMode.SyncState).Run();
        }
        else if (
            shownProgressInfo.LastShownQualificationProgress == 0
            && progression.GetQualifyingGoalProgress() >= 1
            && infoViewModel.HasSeenInfoViewInCurrentFeatureInstance
        )
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(didBreakFlow);
    }
}
