using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Opens a league's running board; the bucket's group goals that are reached are given one by one. A league
/// supplies its view and how the standings are brought in and shown on it.</summary>
/// <typeparam name="TView">The league's board.</typeparam>
/// <typeparam name="TGoals">The board's group goal display.</typeparam>
/// <typeparam name="TGoalsExtension">The display's extension.</typeparam>
public abstract class LeagueMapViewControllerBase<TView, TGoals, TGoalsExtension>(
    IViewPresenter viewPresenter,
    LeagueParts parts,
    ILeagueShownProgressInfo shownProgress,
    IInputBlocker inputBlocker,
    string groupGoalRewardTag
) : IFiberRunnable
    where TView : LeagueBoardView<TGoals>
    where TGoals : TournamentGroupGoalDisplayBase<TGoalsExtension>
    where TGoalsExtension : class, ITournamentGroupGoalDisplayExtension
{
    private readonly LeagueServices services = parts.Services;

    /// <summary>A fresh copy of the league's board.</summary>
    protected abstract TView CreateView();

    /// <summary>Brings the standings in and shows them on the view's list, with the request in the result.</summary>
    protected abstract IEnumerator ShowStandings(TView view, EnumeratorResult<ITournamentStateRequest> result);

    public IEnumerator Run()
    {
        var view = CreateView();
        view.Initialize(
            parts.Texts,
            services.Tiers.CurrentTier,
            parts.Activation.FeatureID,
            parts.Activation.TournamentBucketID
        );
        var state = viewPresenter.ShowViewInstance(view);
        view.Dismissed += () => view.Close(0);
        view.GroupGoalDisplay.Initialize(services.GroupGoalsTooltips);
        inputBlocker.BlockingStateChanged += blocked => view.SetCloseButtonVisible(!blocked);
        var result = new EnumeratorResult<ITournamentStateRequest>();
        yield return ShowStandings(view, result);
        view.SetCloseButtonVisible(true);
        // The join's reply names the bucket.
        view.Status.ReflectLoadingStatus(
            result.value?.Error is null or TournamentRequestError.NoError ? LoadingStatus.Loaded : LoadingStatus.Error,
            LoadingType.Leaderboard,
            result.value?.Error ?? TournamentRequestError.NoError
        );
        if (parts.Updater.MostRecentLeaderboard is { } board)
            yield return GiveGroupGoals(view, board.GetTotalScore());
        yield return state.WaitForClose();
    }

    /// <summary>The presents show with the total seen last, the bar fills to the total now, and each goal reached is
    /// given in turn; a goal is marked claimed as its items are added, before they show, so that a kill gives none
    /// twice.</summary>
    private IEnumerator GiveGroupGoals(TView view, int total)
    {
        var (display, groupGoals, inventory) = (view.GroupGoalDisplay, services.GroupGoals, services.InventoryDisplay);
        var shown = shownProgress.LastShownGroupGoalProgress;
        // Without goals (or with every one claimed) there is no bar to fill, nor a highest goal to fill it to.
        if (groupGoals.AreAllGoalsClaimed())
        {
            shownProgress.LastShownGroupGoalProgress = total;
            yield break;
        }
        if (total > shown)
        {
            yield return display.ShowGroupGoals(shown, total, groupGoals, inventory);
            yield return display.AnimateGroupGoalProgress(shown, total, groupGoals.GetMaxGoalAmount());
        }
        else
            display.ShowGroupGoalsInParallel(total, total, groupGoals, inventory);
        shownProgress.LastShownGroupGoalProgress = total;
        var reached = groupGoals.GetHighestUnlockedGroupRewardIndex(total);
        var count = groupGoals.GetGoals().Count;
        for (var index = groupGoals.GetHighestClaimedGoalRewardIndex() + 1; index <= reached; index++)
        {
            var claimed = index;
            yield return services.RewardFlow.GiveOtherReward(
                groupGoals.GetRewardsForGoalIndex(claimed),
                groupGoalRewardTag,
                () => groupGoals.MarkGroupRewardClaimed(claimed)
            );
            display.HandleGoalClaimed(claimed, count);
        }
    }

    public void OnExit() { }
}
