using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>A league's end view: the final standings under one claim button.</summary>
public interface ILeagueEndView
{
    event Action ClaimClicked;

    /// <summary>Shows the tier that the instance was played in at the view's head.</summary>
    void ShowTier(int tier, ILeagueTextProvider textProvider);
}

/// <summary>The final standings of a league: the present request, and the rank's reward claimed and given. A rank
/// without a reward still changes the tier; with one, the claim records it, so that the end flow deactivates the
/// instance after this view. A league supplies its view, how the standings come in, what its buttons show while the
/// standings fail or the rank is claimed.</summary>
/// <typeparam name="TView">The league's end view.</typeparam>
/// <typeparam name="TGoals">The view's group goal display.</typeparam>
/// <typeparam name="TDisplay">The view's standings display.</typeparam>
public abstract class LeagueEndViewControllerBase<TView, TGoals, TDisplay>(
    IViewPresenter viewPresenter,
    LeagueParts parts,
    string rankRewardTag
) : ILeagueEndViewController
    where TView : LeagueBoardView<TGoals, TDisplay>, ILeagueEndView
    where TGoals : Component
    where TDisplay : Component
{
    /// <summary>The request type that the error event names.</summary>
    public const string PresentRequestTypeId = "Present";

    public (PresentResponseResult Result, int Rank) Outcome { get; private set; } = (PresentResponseResult.Unknown, -1);

    private readonly LeagueServices services = parts.Services;

    protected ILeagueProgression Progression => parts.Progression;

    /// <summary>The claim button was pressed since the view opened.</summary>
    protected bool Claimed { get; private set; }

    /// <summary>A fresh copy of the league's end view.</summary>
    protected abstract TView CreateView();

    /// <summary>Readies the view's buttons before it shows.</summary>
    protected abstract void Prepare(TView view);

    /// <summary>Brings the final standings in and plays them on the view, group goals and their claims too, with the
    /// request in the result.</summary>
    protected abstract IEnumerator ShowStandings(TView view, EnumeratorResult<ITournamentStateRequest> result);

    /// <summary>The standings could not be had: the status says why, with the instance's ids; waits for the player.</summary>
    protected abstract IEnumerator WaitOnFailure(TView view);

    protected abstract void ShowFinalRank(TView view, int rank);

    /// <summary>Offers the rank's reward (or a Continue) and, once pressed, ends with <see cref="Finish"/>.</summary>
    protected abstract IEnumerator Claim(
        TView view,
        ITournamentLeaderboard board,
        PresentResponseResult result,
        int rank,
        int tier
    );

    public IEnumerator Run()
    {
        var tier = services.Tiers.CurrentTier;
        var view = CreateView();
        view.InitializeStatus(parts.Texts, parts.Activation.FeatureID, parts.Activation.TournamentBucketID);
        view.ShowTier(tier, parts.Texts);
        Prepare(view);
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        view.ClaimClicked += () => Claimed = true;
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return ShowStandings(view, result);
        if (
            result.value is not ITournamentPresentRequest { HasError: false } present
            || parts.Updater.MostRecentLeaderboard is not { } board
        )
        {
            // The reward's error text, under the instance's ids; the claim state stays as it was.
            view.StatusDisplay.ReflectLoadingStatus(
                LoadingStatus.Error,
                LoadingType.Reward,
                result.value?.Error is { } error and not TournamentRequestError.NoError
                    ? error
                    : TournamentRequestError.UnknownError
            );
            yield return WaitOnFailure(view);
            view.Close(0);
            if (result.value is { } sent)
                parts.Analytics.SendError(PresentRequestTypeId, sent);
            yield return state.WaitForClose();
            yield break;
        }
        var rank = board.GetUserRank();
        ShowFinalRank(view, rank);
        Outcome = (present.PresentResult, rank);
        yield return Claim(view, board, present.PresentResult, rank, tier);
        // The tier outcome is a view of its own, after this one.
        view.Close(0);
        yield return state.WaitForClose();
    }

    protected IEnumerator WaitForClaim(TView view)
    {
        while (!Claimed && !view.IsClosing)
            yield return null;
    }

    /// <summary>Reports the end, and gives the rank's reward, or records that there is none to give.</summary>
    protected IEnumerator Finish(
        ITournamentLeaderboard board,
        PresentResponseResult result,
        int rank,
        List<ItemAmount> rewards,
        bool rewarded
    )
    {
        var tiers = services.Tiers;
        parts.Analytics.SendEnded(
            board.GetUserScore(),
            rank,
            tiers.NumberOfTiers > 0 ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain,
            services.GroupGoals.GetHighestClaimedGoalRewardIndex()
        );
        if (rewarded)
            yield return services.RewardFlow.GiveTournamentRewards(board, result, rewards, rankRewardTag);
        else if (!Progression.HasClaimedTournamentReward())
            Progression.ClaimTournamentReward();
    }
}
