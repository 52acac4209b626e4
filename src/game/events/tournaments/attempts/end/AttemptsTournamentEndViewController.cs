using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Shows the final board and, when the service presents the result, gives the rank's reward on Claim.</summary>
public interface IAttemptsTournamentEndViewController
{
    IEnumerator ShowView();

    /// <summary>True when a change of the full screen released the board before the player closed it, also while
    /// the gift of a claim showed over it.</summary>
    bool Released { get; }
}

/// <inheritdoc cref="IAttemptsTournamentEndViewController"/>
/// <remarks>
/// The service presents a result once, to one device, and to that device again when it asks again. A device that was
/// shown it keeps that in its record as the answer comes in, before the end is reported, so that a game closed before
/// the tap still gives the reward at the next run, also where the service answers "presented before".
/// </remarks>
public sealed class AttemptsTournamentEndViewController(
    IViewPresenter viewMediator,
    IAttemptsTournamentAssetBundleModelFactory assetFactory,
    IAttemptsTournamentControllerFactory controllerFactory,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    ITournamentRewardFlow rewardFlow,
    IAttemptsTournamentRewards rewards,
    IAttemptsTournamentResponseResolver attemptsTournamentResponseResolver
) : IAttemptsTournamentEndViewController
{
    public const string RewardTag = "AttemptsTournamentReward";

    private IAttemptsTournamentEndView? view;
    private bool closeClicked;
    private bool claimClicked;

    public bool Released { get; private set; }

    public IEnumerator ShowView()
    {
        view = assetFactory.Build().CreateAttemptsTournamentEndView();
        view.CloseClicked += Close;
        view.ClaimClicked += () => claimClicked = true;
        var showing = viewMediator.ShowViewInstance(view);
        view.SetReadyToClaim(false);
        view.ShowCloseButton(false);
        view.StatusDisplay.ReflectLoadingStatus(
            LoadingStatus.Loading,
            LoadingType.Leaderboard,
            TournamentRequestError.NoError
        );
        var request = new EnumeratorResult<ITournamentStateRequest>();
        // A change of the full screen closes every view, this board too, perhaps before its answer is in: the answer
        // is still awaited, since a result presented now is presented once, but its rows play only while the board
        // stands, and the showing then ends, its reward left for the next run.
        yield return FiberHelper.RunWhile(
            controllerFactory
                .CreateLeaderboardController()
                .ShowLeaderboard(view.LeaderboardDisplay, view.StatusDisplay, view.GroupGoalDisplay, request),
            () => showing.ClosingResult is null || request.value is null
        );
        // The updater keeps a present as its answer comes in, before it reports the end; kept again, it stays as it is.
        if (
            request.value is { HasError: false } answered
            && attemptsTournamentResponseResolver.GetResponseResultAsPresent(answered)
                == PresentResponseResult.Presented
        )
            rewards.MarkPresentedNotClaimed();
        if (showing.ClosingResult is not null)
        {
            Released = true;
            yield break;
        }
        // The service presents the result again to this device when its answer was lost, and again after the reward
        // was given here, should this end come back before the instance closed: what was given is never offered again.
        if (
            request.value is { } known
            && attemptsTournamentResponseResolver.CanBePresented(known)
            && !rewards.HasClaimedTournamentReward()
        )
            view.SetReadyToClaim(true);
        else
        {
            if (request.value is { } earlier && attemptsTournamentResponseResolver.WasAlreadyPresented(earlier))
                rewards.ClaimTournamentReward();
            view.ShowCloseButton(true);
        }
        while (!closeClicked && !view.IsClosing && showing.ClosingResult is null)
        {
            if (claimClicked)
            {
                yield return GiveReward(request.value!, showing);
                yield return null;
                yield break;
            }
            yield return null;
        }
        // The release closes the view without a close of its own.
        Released = !closeClicked && !view.IsClosing;
    }

    private IEnumerator GiveReward(ITournamentStateRequest request, UIViewManager.UIViewState showing)
    {
        var board = leaderboardUpdater.MostRecentLeaderboard;
        if (board is not null)
            yield return rewardFlow.GiveTournamentRewards(
                board,
                attemptsTournamentResponseResolver.GetResponseResultAsPresent(request),
                rewards.GetRankRewards(board.GetUserRank()),
                RewardTag
            );
        // A change of the full screen while the gift showed has released the board with it.
        if (showing.ClosingResult is not null)
            Released = true;
        else
            Close();
    }

    private void Close()
    {
        closeClicked = true;
        view?.Close(0);
    }

    /// <summary>Keeps that this device was shown the result; true when that changed the record.</summary>
    public static bool RecordPresent(PresentResponseResult outcome, EndOfContentTournamentInstanceCustomData data)
    {
        if (outcome != PresentResponseResult.Presented || data.PresentedNotClaimed || data.HasClaimedTournamentReward)
            return false;
        data.PresentedNotClaimed = true;
        return true;
    }

    /// <summary>A first present, or one presented before to this very device whose reward it never gave.</summary>
    public static bool IsClaimable(PresentResponseResult outcome, EndOfContentTournamentInstanceCustomData data) =>
        !data.HasClaimedTournamentReward
        && (
            outcome == PresentResponseResult.Presented
            || (outcome == PresentResponseResult.PreviouslyPresented && data.PresentedNotClaimed)
        );
}
