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

    /// <summary>Claims an ended instance that this device joined and never claimed, which a cloud merge dropped; none
    /// where nothing can be carried.</summary>
    public TournamentUnclaimedInstanceClaim? UnclaimedClaim { get; init; }

    /// <summary>The explanation shown before an instance's first qualification view.</summary>
    protected abstract ILeagueQualificationInfoViewController InfoViewController();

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
        // An ended instance that this device joined and never claimed, which a cloud merge dropped: its reward is claimed
        // before anything of the instance that runs now, and its move shows next; while the service cannot be asked it
        // stays for a later rest.
        if (UnclaimedClaim is { Due: true } claim)
        {
            yield return claim.Run();
            if (claim.Due)
                yield break;
        }
        // An ended instance's move that a cloud merge carried on as it dropped the instance for another device's later
        // one, or because that device had ended it: it comes before anything of the instance that runs now, which the
        // next rest takes up.
        if (progression.Owed.EndedTierOutcome is not null)
        {
            yield return controllerFactory.BuildTierOutcomeViewController(viewMediator).RunEnded();
            yield break;
        }
        if (activation.ShouldActivateFeature())
        {
            activation.ActivateFeature();
            Log.Info(logCategory, () => $"Started {activation.FeatureID}");
            if (infoViewModel.ShouldShowInfoView)
            {
                var info = InfoViewController();
                yield return info.ShowView(viewMediator);
                if (PlacementBreak.IfReleased(info.Released, didBreakFlow))
                    yield break;
            }
            var qualifiedAtStart = progression.CanClaimQualificationReward();
            // A goal of 0 is met by 0 of 0 as the instance starts, and the start's view gives the reward: no later
            // turn finds one to claim, so the player goes on to the board, which joins, as after a goal reached later.
            // Owed before the reward is given, so that a release or a kill between them leaves it for the next rest.
            if (qualifiedAtStart)
                progression.Owed.OweBoard(true);
            var start = controllerFactory.BuildQualificationViewController(viewMediator);
            yield return start.Run(didBreakFlow);
            var released = PlacementBreak.IfReleased(start.Released, didBreakFlow);
            if (qualifiedAtStart && progression.HasClaimedQualificationReward())
            {
                Qualified(progression.GetPendingLeagueProgress());
                if (released)
                    yield break;
                yield return controllerFactory.RunMapView(viewMediator);
                progression.Owed.OweBoard(false);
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
            progression.Owed.OweBoard(false);
            yield return RunJoined(viewMediator);
            yield break;
        }
        if (progression.Owed.Board && progression.HasClaimedQualificationReward())
        {
            // The board that joins, kept from following the reward for entering by a change of the full screen that
            // released the qualification view, or by the game's end, in this run or before a restart.
            yield return controllerFactory.RunMapView(viewMediator);
            progression.Owed.OweBoard(false);
        }
        else if (progression.CanClaimQualificationReward())
        {
            // Owed before the reward is given: a release of the view or a kill between the reward and the board leaves
            // the board for the next rest, the reward being the player's already.
            progression.Owed.OweBoard(true);
            var qualification = controllerFactory.BuildQualificationViewController(viewMediator);
            yield return qualification.Run();
            Qualified(progression.GetPendingLeagueProgress());
            if (PlacementBreak.IfReleased(qualification.Released, didBreakFlow))
                yield break;
            yield return controllerFactory.RunMapView(viewMediator);
            progression.Owed.OweBoard(false);
        }
        else if (
            shownProgressInfo.LastShownQualificationProgress == 0
            && progression.GetQualifyingGoalProgress() >= 1
            && infoViewModel.HasSeenInfoViewInCurrentFeatureInstance
        )
            yield return controllerFactory.BuildQualificationViewController(viewMediator).Run(didBreakFlow);
    }
}
