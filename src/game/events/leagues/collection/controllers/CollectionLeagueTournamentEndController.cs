using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>The end of an instance whose time is up: the qualification reward if still due, the final standings with
/// their reward and the tier's change, or a consolation; then the instance ends.</summary>
public sealed class CollectionLeagueTournamentEndController(
    IConfigGetter<CollectionLeagueConfig> config,
    ICollectionLeagueActivation activation,
    ICollectionLeagueProgression progression,
    ICollectionLeagueControllerFactory controllerFactory,
    IViewPresenter viewPresenter,
    ICollectionLeagueLeaderboardUpdater updater,
    ITournamentLeagueTiers tiers,
    ITournamentRewardFlow rewardFlow
) : IFiberRunnable
{
    public const string ParticipationTag = "CollectionLeagueParticipation";
    public const string NotFoundTag = "CollectionLeagueTournamentNotFound";

    public IEnumerator Run()
    {
        if (activation.GetInstanceCustomData() is not { } data)
            yield break;
        if (data.HasClaimedTournamentReward || !progression.HasQualified())
        {
            activation.DeactivateFeature();
            yield break;
        }
        if (progression.CanClaimQualificationReward())
            yield return controllerFactory.BuildQualificationViewController(viewPresenter).Run(new());
        if (!activation.HasJoinedTournament())
        {
            yield return GiveAndEnd(ParticipationTag);
            yield break;
        }
        var end = controllerFactory.BuildEndViewController(viewPresenter);
        yield return end.Run();
        var (result, rank) = end.Outcome;
        if (result is PresentResponseResult.Presented or PresentResponseResult.PreviouslyPresented)
        {
            // Standings that hold the player's rank move the tier, whether or not the rank had a reward; without a
            // valid entry there is nothing to move. Either way the instance is over.
            if (rank > 0 && tiers.NumberOfTiers > 0)
                yield return controllerFactory.BuildTierOutcomeViewController(viewPresenter).Run(rank);
            activation.DeactivateFeature();
        }
        else if (result == PresentResponseResult.NoValidEntry)
            activation.DeactivateFeature();
        else if (updater.LastError == TournamentRequestError.TournamentNotFound)
            yield return GiveAndEnd(NotFoundTag);
        // Otherwise (no reply, or the service still runs it) the instance stays, and the end comes back at the next rest.
    }

    /// <summary>The instance ends as the items are added, before they show: a kill meanwhile gives them only once.</summary>
    private IEnumerator GiveAndEnd(string tag) =>
        rewardFlow.GiveOtherReward(config.Get().DefaultRewards ?? [], tag, activation.DeactivateFeature);

    public void OnExit() { }
}
