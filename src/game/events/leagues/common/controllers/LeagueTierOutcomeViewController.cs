using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>A league's tier outcome view.</summary>
public interface ILeagueTierOutcomeView : IUIView
{
    void Initialize(LeagueSegment segment, int newTier, ILeagueTextProvider textProvider);
}

/// <inheritdoc cref="ILeagueTierOutcomeViewController"/>
/// <remarks>A league supplies the maker of its outcome view. The move is made as the rank's reward is claimed; here
/// only when no claim made it.</remarks>
/// <typeparam name="TView">The league's outcome view.</typeparam>
public class LeagueTierOutcomeViewController<TView>(
    LeagueTierMove tierMove,
    ILeagueLeaderboardUpdater leaderboardUpdater,
    IViewPresenter viewPresenter,
    ILeagueTextProvider textProvider,
    Func<TView> createView
) : ILeagueTierOutcomeViewController
    where TView : Component, ILeagueTierOutcomeView
{
    public IEnumerator Run() => Run(leaderboardUpdater.MostRecentLeaderboard?.GetUserRank() ?? -1);

    public IEnumerator Run(int rank)
    {
        if (
            tierMove.Make(rank) is not var (segment, newTier)
            || !TournamentOwedShowings.IsWorthTelling((segment, newTier))
        )
            yield break;
        yield return ShowViewForSegmentAndTier(segment, newTier);
    }

    public IEnumerator RunEnded()
    {
        if (tierMove.Ended is var (segment, tier))
            yield return Show(segment, tier, tierMove.EndedSeen);
    }

    public IEnumerator ShowViewForSegmentAndTier(LeagueSegment segment, int tier) => Show(segment, tier, tierMove.Seen);

    private IEnumerator Show(LeagueSegment segment, int tier, Action seen)
    {
        var view = createView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(segment, tier, textProvider);
        // A change of the full screen releases the view without a close of its own, and the move stays owed for the
        // next rest. The player's close settles it at once, and the instance's end that follows is kept in the same
        // save while the view plays its way out, which the rest waits for.
        while (!view.IsClosing && state.ClosingResult is null)
            yield return null;
        if (view.IsClosing)
            seen();
    }

    public void OnExit() { }
}
