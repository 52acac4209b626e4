using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>The end of a league's instance whose time is up: the qualification reward if still due, the final
/// standings with their reward and the tier's change, or a consolation; then the instance ends. A league supplies the
/// tags of its consolations, and what becomes of its score once the service holds the final standings.</summary>
public class LeagueTournamentEndController(
    LeagueParts parts,
    ILeagueControllerFactory controllerFactory,
    IViewPresenter viewPresenter,
    string participationTag,
    string notFoundTag,
    Action? beforeFinalStandings = null
) : IFiberRunnable
{
    private readonly ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> activation =
        parts.Activation;

    // The instance whose end this is: a cloud merge can put another device's later one in its place while its views
    // show, and that one is not ended here.
    private string instance = "";

    public IEnumerator Run()
    {
        var progression = parts.Progression;
        if (activation.GetInstanceCustomData() is not { } data)
            yield break;
        instance = activation.FeatureID;
        if (data.HasClaimedTournamentReward || !progression.HasQualified())
        {
            // A claim whose view a change of the full screen released, in this run or before a restart, shows the
            // tier's move now; released again, it stays owed.
            if (data.HasClaimedTournamentReward && OwesTierOutcome())
                yield return controllerFactory.BuildTierOutcomeViewController(viewPresenter).Run();
            EndUnlessOwed();
            yield break;
        }
        if (progression.CanClaimQualificationReward())
        {
            var qualification = controllerFactory.BuildQualificationViewController(viewPresenter);
            yield return qualification.Run(new());
            // Released by a change of the full screen: the standings would open over the level or the other map.
            if (qualification.Released)
                yield break;
        }
        if (!activation.HasJoinedTournament())
        {
            yield return GiveAndEnd(participationTag);
            yield break;
        }
        beforeFinalStandings?.Invoke();
        var end = controllerFactory.BuildEndViewController(viewPresenter);
        yield return end.Run();
        if (end.Released)
        {
            // What follows would open over the level or the other map. The instance stays for the next rest, which
            // gives a vanished tournament's rewards or shows the move that a claim made; a claim that owes no view
            // ends it here.
            if (progression.HasClaimedTournamentReward() && !OwesTierOutcome())
                End();
            yield break;
        }
        var (result, rank) = end.Outcome;
        if (result is PresentResponseResult.Presented or PresentResponseResult.PreviouslyPresented)
        {
            // Standings that hold the player's rank move the tier, whether or not the rank had a reward; without a
            // valid entry there is nothing to move. Either way the instance is over.
            if (rank > 0 && parts.Services.Tiers.NumberOfTiers > 0)
                yield return controllerFactory.BuildTierOutcomeViewController(viewPresenter).Run(rank);
            EndUnlessOwed();
        }
        else if (result == PresentResponseResult.NoValidEntry)
            End();
        else if (parts.Updater.LastError == TournamentRequestError.TournamentNotFound)
            yield return GiveAndEnd(notFoundTag);
        // Otherwise (no reply, or the service still runs it) the instance stays, and the end comes back at the next rest.
    }

    /// <summary>The tier moved as the reward was claimed, to a place worth telling, and the player has not closed its
    /// view yet, in this run of the game or an earlier one.</summary>
    private bool OwesTierOutcome() => parts.TierMove.Owed is not null;

    /// <summary>The instance ends once the player has seen the tier's move; a view that a change of the full screen
    /// released keeps it for the next rest.</summary>
    private void EndUnlessOwed()
    {
        if (!OwesTierOutcome())
            End();
    }

    private void End()
    {
        if (activation.FeatureID == instance)
            activation.DeactivateFeature();
    }

    /// <summary>The instance ends as the items are added, before they show: a kill meanwhile gives them only once.</summary>
    private IEnumerator GiveAndEnd(string tag) =>
        parts.Services.RewardFlow.GiveOtherReward(parts.Config.Get().DefaultRewards ?? [], tag, End);

    public void OnExit() { }
}
