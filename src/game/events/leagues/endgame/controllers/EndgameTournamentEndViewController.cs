using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The end of an instance that the player joined: the present request, the final standings, and the rank's
/// reward claimed and given.</summary>
public interface IEndgameTournamentEndViewController : IFiberRunnable
{
    /// <summary>The service answered the present: the standings are final, whatever they owe.</summary>
    bool StandingsAreFinal { get; }

    /// <summary>True when a change of the full screen released the view before the player closed it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="IEndgameTournamentEndViewController"/>
public sealed class EndgameTournamentEndViewController(
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression,
    IAssetModel assets,
    IViewPresenter viewPresenter,
    IEndgameTournamentControllerFactory controllerFactory,
    IEndgameTournamentAnalytics analytics,
    ITournamentRewardFlow rewardFlow
) : IEndgameTournamentEndViewController
{
    public const string RankRewardTag = "EndgameTournamentReward";

    public bool StandingsAreFinal { get; private set; }

    public bool Released { get; private set; }

    public IEnumerator Run()
    {
        var view = assets.CreateEndgameTournamentEndView();
        view.Initialize(activation.GetMetaData());
        var state = viewPresenter.ShowViewInstance(view);
        var (claimed, failed) = (false, false);
        view.ClaimClicked += () => claimed = true;
        view.FailedClicked += () => failed = true;
        var leaderboard = controllerFactory.BuildLeaderboardController();
        leaderboard.InitializeDisplay(view.Display);
        leaderboard.InitializeStatusDisplay(view.StatusDisplay);
        var (request, shown) = (
            new EnumeratorResult<ITournamentStateRequest>(),
            new EnumeratorResult<ITournamentLeaderboard>()
        );
        // A change of the full screen closes every view, this one too, perhaps while its standings are on their way:
        // they play only while it stands, and the end is kept for another try, which the service presents again.
        yield return FiberHelper.RunWhile(
            leaderboard.AnimateLeaderboardState(view.Display, view.StatusDisplay, request, shown),
            () => view.IsAlive()
        );
        if (!view.IsAlive())
        {
            Released = true;
            yield break;
        }
        var error = request.value?.Error ?? TournamentRequestError.UnknownError;
        // A tournament the service no longer knows closes at once; the entry points give its default rewards.
        if (error == TournamentRequestError.TournamentNotFound)
        {
            view.Close(0);
            yield return state.WaitForClose();
            yield break;
        }
        if (request.value is not ITournamentPresentRequest { HasError: false } present || shown.value is not { } board)
        {
            view.StatusDisplay.ReflectLoadingStatus(LoadingStatus.Error, LoadingType.Reward, error);
            view.DisableClaimButton();
            yield return view.ShowFailedButton();
            while (!failed && !view.IsClosing && view.IsAlive())
                yield return null;
            if (view.IsAlive())
                view.Close(0);
            else
                Released = true;
            if (request.value is { } sent)
                analytics.SendError("Present", sent);
            yield return state.WaitForClose();
            yield break;
        }
        var result = present.PresentResult;
        StandingsAreFinal = result is not (PresentResponseResult.TournamentActive or PresentResponseResult.Unknown);
        var (rank, score) = (board.GetUserRank(), board.GetUserScore());
        // The service presents a result again to the device it was presented to, and "presented before" to any other:
        // that device gave the reward, so here the standings only end the instance. (A result presented before the
        // service kept the device reads "presented before" to the device it went to as well.)
        var rewards =
            rank > 0 && result != PresentResponseResult.PreviouslyPresented ? progression.GetRankRewards(rank) : [];
        var canClaim = activation.TournamentShouldEnd && !progression.HasClaimedTournamentReward() && rewards.Count > 0;
        yield return view.ShowClaimButton(canClaim);
        while (!claimed && !view.IsClosing && view.IsAlive())
            yield return null;
        if (!view.IsAlive())
        {
            // Closed with every view before the press: nothing was claimed, and the end is tried again.
            (StandingsAreFinal, Released) = (false, true);
            yield break;
        }
        view.DisableClaimButton();
        view.Close(0);
        yield return state.WaitForClose();
        if (!canClaim)
            yield break;
        yield return rewardFlow.GiveTournamentRewards(board, result, rewards, RankRewardTag);
        if (result == PresentResponseResult.Presented)
            analytics.SendEnded(score, rank);
    }

    public void OnExit() { }
}
