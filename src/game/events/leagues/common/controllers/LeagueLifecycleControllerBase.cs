using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;

namespace CorvaneModules.Tournaments;

/// <summary>A league's turn when the map comes to rest: it starts an instance with its start views, ends one whose time
/// is up, celebrates the qualification, shows the first qualifying progress, or what the league shows a joined player
/// by itself. A league supplies its placement id, its explanation view and that last step.</summary>
public abstract class LeagueLifecycleControllerBase(
    IConfigGetter<LeagueConfig> config,
    ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> activation,
    ILeagueProgression progression,
    ILeagueControllerFactory controllerFactory,
    ILeagueShownProgressInfo shownProgressInfo,
    ITournamentInfoViewModel infoViewModel,
    string id,
    string logCategory
) : IPlacementRunnableCanBreak
{
    public string ID => id;

    /// <summary>The explanation shown before an instance's first qualification view.</summary>
    protected abstract IEnumerator ShowInfoView(IPlacementViewMediator viewMediator);

    /// <summary>What a joined player is shown by itself at the map's rest.</summary>
    protected abstract IEnumerator RunJoined(IPlacementViewMediator viewMediator);

    /// <summary>Once the qualification reward was given here, with what already counts past the goal.</summary>
    protected virtual void Qualified(int pendingProgress) { }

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
            Log.Info(logCategory, () => $"Started {activation.FeatureID}");
            if (infoViewModel.ShouldShowInfoView)
                yield return ShowInfoView(viewMediator);
            var qualifiedAtStart = progression.CanClaimQualificationReward();
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(didBreakFlow);
            // A goal of 0 is met by 0 of 0 as the instance starts, and the start's view has given the reward: no later
            // turn finds one to claim, so the player goes on to the board, which joins, as after a goal reached later.
            if (qualifiedAtStart && progression.HasClaimedQualificationReward())
            {
                Qualified(progression.GetPendingLeagueProgress());
                yield return controllerFactory.RunMapView(viewMediator);
            }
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
            yield return RunJoined(viewMediator);
            yield break;
        }
        if (progression.CanClaimQualificationReward())
        {
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run();
            Qualified(progression.GetPendingLeagueProgress());
            yield return controllerFactory.RunMapView(viewMediator);
        }
        else if (
            shownProgressInfo.LastShownQualificationProgress == 0
            && progression.GetQualifyingGoalProgress() >= 1
            && infoViewModel.HasSeenInfoViewInCurrentFeatureInstance
        )
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(didBreakFlow);
    }
}
