using CorvaneModules.BriskUi;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Map;
using CorvaneModules.Tournaments;
using Moravel.Map;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The main-progression tournament's turn when a map comes to rest: it ends an instance, admits the player at
/// the qualifying goal, explains a new instance and shows its goal, or opens the board when it is due. A start ends the
/// frame, with input off until the next, where its views are readied, as the lucky tree's and the season's starts do:
/// on a day with the events running all of them start at the garden's first rest.</summary>
public sealed class AttemptsTournamentMPPlacementRunnable(
    IAttemptsTournamentActivation activation,
    IAttemptsTournamentMPControllerFactory controllerFactory,
    IFlowStack flowStack,
    IMainLevelsManager mainLevels,
    IAttemptsTournamentShownProgressInfo shownProgressInfo,
    IAttemptsTournamentMapViewTimer mapViewTimer,
    IAttemptsTournamentQualificationProgression qualificationProgression,
    IAttemptsTournamentMapViewHelper mapViewHelper,
    IAttemptsTournamentEndViewHelper endViewHelper,
    IAttemptsTournamentAssetBundleModelFactory assets,
    TournamentOwedShowings owed
) : IPlacementRunnableCanBreak
{
    public const string Id = "AttemptsTournamentMPPlacement";

    private const string Category = "AttemptsTournament";

    public string ID => Id;

    /// <summary>Claims an ended week that this device joined and never claimed, which a cloud merge dropped; none
    /// where nothing can be carried.</summary>
    public TournamentUnclaimedInstanceClaim? UnclaimedClaim { get; init; }

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (!activation.FeatureEnabled())
        {
            if (activation.HasActiveFeature())
                activation.DeactivateFeature();
            yield break;
        }
        if (!IsOnAMap(flowStack))
            yield break;
        // An ended week that this device joined and never claimed, which a cloud merge dropped: its reward is claimed
        // before anything of the week that runs now, and its move shows next; while the service cannot be asked it
        // stays for a later rest.
        if (UnclaimedClaim is { Due: true } claim)
        {
            if (!ViewsAvailable())
                yield break;
            yield return claim.Run();
            if (claim.Due)
                yield break;
        }
        // An ended week's move that a cloud merge carried on as it dropped the week for another device's later one, or
        // because that device had ended it: it comes before anything of the week that runs now, which the next rest
        // takes up.
        if (owed.EndedTierOutcome is not null)
        {
            if (ViewsAvailable())
                yield return controllerFactory.CreateTierOutcomeController(placementViewMediator).RunEnded();
            yield break;
        }
        // A week whose reward was claimed has been settled by its standings, and only its end is left to show: the
        // consolation for running out of levels would be a second reward on top of the rank's.
        if (
            activation.HasActiveFeature()
            && mainLevels.AllLevelsCompleted()
            && activation.GetInstanceCustomData() is not { HasClaimedTournamentReward: true }
        )
        {
            if (ViewsAvailable())
                yield return controllerFactory.CreateReachedEndViewController(placementViewMediator).Run();
        }
        else if (activation.ShouldDeactivateFeature())
        {
            if (ViewsAvailable())
                yield return endViewHelper.RunEndViewFlow(placementViewMediator);
        }
        else if (
            owed.Board
            && !activation.HasJoinedTournament()
            && qualificationProgression.HasClaimedQualificationReward()
        )
        {
            // The board that joins, kept from following the reward for entering by a change of the full screen that
            // released the qualifying goal's view, or by the game's end, in this run or before a restart.
            if (!ViewsAvailable())
                yield break;
            yield return mapViewHelper.RunMapViewFlow(placementViewMediator, breakFlow);
            owed.OweBoard(false);
        }
        else if (!activation.HasJoinedTournament() && qualificationProgression.CanClaimQualificationReward())
        {
            if (!ViewsAvailable())
                yield break;
            // Owed before the reward is given: a release of the goal's view or a kill between the reward and the board
            // leaves the board for the next rest, the reward being the player's already.
            owed.OweBoard(true);
            var qualification = controllerFactory.CreateQualificationViewController(placementViewMediator);
            yield return qualification.ShowView();
            if (PlacementBreak.IfReleased(qualification.Released, breakFlow))
                yield break;
            yield return mapViewHelper.RunMapViewFlow(placementViewMediator, breakFlow);
            owed.OweBoard(false);
        }
        else if (activation.HasActiveFeature() && activation.ShouldShowInfoView)
        {
            if (ViewsAvailable())
                yield return RunStartSequence(placementViewMediator, breakFlow);
        }
        else if (
            activation.HasJoinedTournament()
            && (shownProgressInfo.HasGroupGoalRewardToShow() || mapViewTimer.TimeToShowLeaderboard())
        )
        {
            if (ViewsAvailable())
                yield return mapViewHelper.RunMapViewFlow(placementViewMediator, breakFlow);
        }
        else if (activation.ShouldActivateFeature())
        {
            activation.ActivateFeature();
            Log.Info(Category, () => $"Started {activation.FeatureID}");
            yield return UICamera.WithInputOff(FiberHelper.WaitForFrames(1));
            // A start whose views are not in the cache yet is explained at a later rest, while its info is still due.
            if (ViewsAvailable())
                yield return RunStartSequence(placementViewMediator, breakFlow);
        }
    }

    /// <summary>The feature manager downloads the bundle; until it is in the cache there is nothing to show.</summary>
    private bool ViewsAvailable()
    {
        if (assets.GetCachedAssetBundleResult() is not null)
            return true;
        Log.Info(Category, () => $"The views of {activation.FeatureID} are not in the cache yet");
        return false;
    }

    /// <summary>Only the garden or a themed zone's map: over any other screen a tournament's views would be lost.</summary>
    public static bool IsOnAMap(IFlowStack flowStack) => flowStack.Top is IMainMapState or ThemeMapState;

    private IEnumerator RunStartSequence(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        if (activation.ShouldShowInfoView)
        {
            var info = controllerFactory.CreateInfoViewController(placementViewMediator);
            yield return info.ShowView();
            if (PlacementBreak.IfReleased(info.Released, breakFlow))
                yield break;
        }
        yield return controllerFactory.CreateQualificationViewController(placementViewMediator).ShowView(breakFlow);
    }
}
