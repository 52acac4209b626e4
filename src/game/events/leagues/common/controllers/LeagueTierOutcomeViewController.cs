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
        if (tierMove.Make(rank) is not var (segment, newTier))
            yield break;
        if (segment == LeagueSegment.Remain && newTier == 0)
            yield break;
        yield return ShowViewForSegmentAndTier(segment, newTier);
    }

    public IEnumerator ShowViewForSegmentAndTier(LeagueSegment segment, int tier)
    {
        var view = createView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(segment, tier, textProvider);
        yield return state.WaitForClose();
    }

    public void OnExit() { }
}
