using CorvaneModules.BriskUi;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The one way into the tournament, from the play button or its own button in the garden.</summary>
public interface IEndgameTournamentEntryPoints
{
    void LaunchFromPlayButton();

    void LaunchFromMapButton();
}

/// <summary>Shows the rules when due, ends an instance whose time is up, lets the player join through the board,
/// and pushes the play flow; a new launch replaces one that still runs.</summary>
public sealed class EndgameTournamentEntryPoints(
    IEndgameTournamentProgression progression,
    IEndgameTournamentActivation activation,
    IEndgameTournamentControllerFactory controllerFactory,
    IFlowStack flowStack,
    IViewPresenter viewPresenter,
    IEndgameTournamentLeaderboardUpdater leaderboardUpdater,
    IConfigGetter<EndgameTournamentConfig> configGetter,
    ITournamentRewardFlow rewardFlow
) : IEndgameTournamentEntryPoints
{
    public const string NotFoundRewardTag = "EndgameTournamentNotFound";

    private readonly Fiber fiber = new();

    public void LaunchFromPlayButton() => Launch(FromPlayButton());

    public void LaunchFromMapButton() => Launch(FromMapButton());

    private void Launch(IEnumerator sequence)
    {
        if (flowStack.IsFlowInStack<EndgameTournamentPlayFlow>())
            return;
        fiber.Start(sequence);
    }

    private IEnumerator FromPlayButton()
    {
        if (progression.ShouldShowInfoView)
        {
            var info = controllerFactory.BuildInfoViewController(viewPresenter);
            yield return info;
            // Released by a change of the full screen: what follows would open over the level or the other map.
            if (info.Released)
                yield break;
        }
        if (activation.TournamentShouldEnd)
        {
            yield return End();
            yield break;
        }
        if (!activation.HasJoinedTournament())
            yield return controllerFactory.BuildMapViewController(viewPresenter);
        if (activation.HasJoinedTournament())
            flowStack.Push(controllerFactory.BuildPlayFlow(viewPresenter));
    }

    private IEnumerator FromMapButton()
    {
        if (progression.ShouldShowInfoView)
        {
            var info = controllerFactory.BuildInfoViewController(viewPresenter);
            yield return info;
            // Released by a change of the full screen: what follows would open over the level or the other map.
            if (info.Released)
                yield break;
        }
        if (activation.TournamentShouldEnd)
        {
            yield return End();
            yield break;
        }
        var board = controllerFactory.BuildMapViewController(viewPresenter);
        yield return board;
        if (board.WillPlayLevelNext)
            flowStack.Push(controllerFactory.BuildPlayFlow(viewPresenter));
    }

    /// <summary>The instance ends once the service's answer is final: after a claim, after standings that owe
    /// nothing, or with the default rewards when the service has forgotten the tournament. An error or a present
    /// asked too early keeps it for another try.</summary>
    private IEnumerator End()
    {
        if (!progression.HasClaimedTournamentReward())
        {
            var endView = controllerFactory.BuildEndViewController(viewPresenter);
            yield return endView;
            if (!progression.HasClaimedTournamentReward())
            {
                // Released by a change of the full screen: a vanished tournament's gift would open over the level or
                // the other map. The instance stays for another try.
                if (endView.Released)
                    yield break;
                if (leaderboardUpdater.LastError == TournamentRequestError.TournamentNotFound)
                {
                    // Ended as the items are added, before they show: a kill during the show gives them once.
                    yield return rewardFlow.GiveOtherReward(
                        configGetter.Get().DefaultRewards ?? [],
                        NotFoundRewardTag,
                        Deactivate
                    );
                    yield break;
                }
                if (!endView.StandingsAreFinal)
                    yield break;
            }
        }
        Deactivate();
    }

    /// <summary>Ends the instance and starts the next week's at once when it already runs: the garden's rest, which
    /// starts instances, has passed by the time the player opens the tournament, and would not come again before the
    /// garden is opened anew, leaving the play button with nothing to play meanwhile.</summary>
    private void Deactivate()
    {
        activation.DeactivateFeature();
        progression.InvalidateLevelSequence();
        if (activation.ShouldActivateFeature())
            activation.ActivateFeature();
    }
}
