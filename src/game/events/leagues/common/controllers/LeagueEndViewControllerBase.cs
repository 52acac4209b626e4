using CorvaneModules.BriskUi;
using CorvaneModules.ProfileViews;

namespace CorvaneModules.Tournaments;

/// <summary>A league's end view: the final standings under one claim button.</summary>
public interface ILeagueEndView
{
    event Action ClaimClicked;

    /// <summary>Shows the tier that the instance was played in at the view's head.</summary>
    void ShowTier(int tier, ILeagueTextProvider textProvider);

    /// <summary>Pops in the claim button: "Claim Reward!" when there is a reward to claim, else "Continue".</summary>
    IEnumerator ShowClaimButton(bool canClaim);

    void DisableClaimButton();

    /// <summary>The standings could not be had: the failure button pops in instead of the claim.</summary>
    IEnumerator ShowFailedButton();

    event Action FailedClicked;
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
    string rankRewardTag,
    IProfileCreationTutorialRunner profileViewTutorialRunner
) : ILeagueEndViewController
    where TView : LeagueBoardView<TGoals, TDisplay>, ILeagueEndView
    where TGoals : Component
    where TDisplay : Component
{
    /// <summary>The request type that the error event names.</summary>
    public const string PresentRequestTypeId = "Present";

    public (PresentResponseResult Result, int Rank) Outcome { get; private set; } = (PresentResponseResult.Unknown, -1);

    public bool Released { get; private set; }

    private readonly LeagueServices services = parts.Services;

    protected ILeagueProgression Progression => parts.Progression;

    protected ITournamentGroupGoalProgression GroupGoals => services.GroupGoals;

    /// <summary>The claim button was pressed since the view opened.</summary>
    private bool Claimed { get; set; }

    /// <summary>A fresh copy of the league's end view.</summary>
    protected abstract TView CreateView();

    /// <summary>Readies the view's buttons before it shows.</summary>
    protected abstract void Prepare(TView view);

    /// <summary>Brings the final standings in and plays them on the view, group goals and their claims too, with the
    /// request in the result.</summary>
    protected abstract IEnumerator ShowStandings(TView view, EnumeratorResult<ITournamentStateRequest> result);

    protected abstract void ShowFinalRank(TView view, int rank);

    /// <summary>What plays once a reward is claimed, before it is given; nothing unless the league has more to show.</summary>
    protected virtual IEnumerator Celebrate(TView view, int rank)
    {
        yield break;
    }

    public IEnumerator Run()
    {
        // A player who joined without ever opening the board is asked for a name first, so that their row has one.
        yield return profileViewTutorialRunner.Run();
        var failed = false;
        var tier = services.Tiers.CurrentTier;
        var view = CreateView();
        view.InitializeStatus(parts.Texts, parts.Activation.FeatureID, parts.Activation.TournamentBucketID);
        view.ShowTier(tier, parts.Texts);
        Prepare(view);
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        view.ClaimClicked += () => Claimed = true;
        view.FailedClicked += () => failed = true;
        var result = new EnumeratorResult<ITournamentStateRequest>();
        // A change of the full screen closes every view, this one too, perhaps while its standings are on their way:
        // they play only while it stands, and the end is left for the next rest, which the service presents again to
        // this device, with the same claim.
        yield return FiberHelper.RunWhile(ShowStandings(view, result), () => view.IsAlive());
        if (!view.IsAlive())
        {
            Released = true;
            yield break;
        }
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
            view.DisableClaimButton();
            yield return view.ShowFailedButton();
            while (!failed && !Claimed && !view.IsClosing && view.IsAlive())
                yield return null;
            if (view.IsAlive())
                view.Close(0);
            else
                Released = true;
            if (result.value is { } sent)
                parts.Analytics.SendError(PresentRequestTypeId, sent);
            yield return state.WaitForClose();
            yield break;
        }
        var rank = board.GetUserRank();
        ShowFinalRank(view, rank);
        Outcome = (present.PresentResult, rank);
        yield return Claim(view, board, present.PresentResult, rank, tier);
        // The tier outcome is a view of its own, after this one; a release, also while the claim's gift showed over the
        // view, is told to the end, which opens nothing more over the new screen.
        if (view.IsAlive())
            view.Close(0);
        else
            Released = true;
        yield return state.WaitForClose();
    }

    /// <summary>Offers the rank's reward, that of its bracket or the tier's default, or a Continue for a rank without
    /// one, for a result that another device was presented, and for standings that owe nothing yet (the service still
    /// runs the instance, or holds no entry of the player); the view waits for the press either way. A pressed claim plays the league's celebration and gives the
    /// reward; a rank without one still records the end, which moves the tier.</summary>
    private IEnumerator Claim(
        TView view,
        ITournamentLeaderboard board,
        PresentResponseResult result,
        int rank,
        int tier
    )
    {
        var presented = result is PresentResponseResult.Presented or PresentResponseResult.PreviouslyPresented;
        // The service presents a result again to the device it was presented to, and "presented before" to any other:
        // that device gave the reward, so here the end is recorded, and the tier moves, without giving it twice. A
        // result that the service presented before it kept the device reads "presented before" to every device, the
        // one it went to as well, whose game gave it then unless it was closed before keeping the claim.
        var rewards =
            result == PresentResponseResult.Presented && rank > 0 ? Progression.GetRankRewards(rank, tier) : [];
        var rewarded = rewards.Count > 0;
        yield return view.ShowClaimButton(rewarded);
        while (!Claimed && !view.IsClosing && view.IsAlive())
            yield return null;
        if (!Claimed && !view.IsAlive())
        {
            // Closed with every view before the press: nothing was claimed, and the end comes back at the next rest.
            Outcome = (PresentResponseResult.Unknown, -1);
            yield break;
        }
        view.DisableClaimButton();
        if (!presented || rank <= 0)
            yield break;
        if (rewarded)
            yield return Celebrate(view, rank);
        yield return Finish(board, result, rank, rewards, rewarded);
    }

    /// <summary>Gives the rank's reward, or records that there is none to give, and then reports the end, as the
    /// service presents it: the service presents it again to this device when a game closed before the claim was kept
    /// asks again, so a report made before the claim was kept would be made twice.</summary>
    private IEnumerator Finish(
        ITournamentLeaderboard board,
        PresentResponseResult result,
        int rank,
        List<ItemAmount> rewards,
        bool rewarded
    )
    {
        // Read in the tier that the instance was played in: the claim moves the tier.
        var tiers = services.Tiers;
        var segment = tiers.NumberOfTiers > 0 ? tiers.GetSegmentForRank(rank) : LeagueSegment.Remain;
        if (rewarded)
            yield return services.RewardFlow.GiveTournamentRewards(board, result, rewards, rankRewardTag);
        else if (!Progression.HasClaimedTournamentReward())
            Progression.ClaimTournamentReward();
        // Another device's answer is "previously presented": the end was reported where it was presented.
        if (result == PresentResponseResult.Presented)
            parts.Analytics.SendEnded(
                board.GetUserScore(),
                rank,
                segment,
                services.GroupGoals.GetHighestClaimedGoalRewardIndex()
            );
    }
}
