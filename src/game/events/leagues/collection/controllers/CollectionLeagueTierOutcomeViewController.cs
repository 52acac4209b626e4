using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Moves the league's tier by the final rank and shows where the next instance is played; staying in the
/// lowest tier is not announced. The tier is stored before the view opens, so that a kill keeps it.</summary>
public interface ICollectionLeagueTierOutcomeViewController : IFiberRunnable
{
    /// <summary>For a rank known from the present's answer; nothing moves without one (0 or less).</summary>
    IEnumerator Run(int rank);
}

/// <inheritdoc cref="ICollectionLeagueTierOutcomeViewController"/>
public sealed class CollectionLeagueTierOutcomeViewController(
    ITournamentLeagueTiers tiers,
    ICollectionLeagueLeaderboardUpdater leaderboardUpdater,
    IViewPresenter viewPresenter,
    IAssetModel assets,
    ILeagueTextProvider textProvider
) : ICollectionLeagueTierOutcomeViewController
{
    public IEnumerator Run() => Run(leaderboardUpdater.MostRecentLeaderboard?.GetUserRank() ?? -1);

    public IEnumerator Run(int rank)
    {
        if (rank <= 0)
            yield break;
        var segment = tiers.GetSegmentForRank(rank);
        tiers.ResolveTier(rank);
        var newTier = tiers.CurrentTier;
        if (segment == LeagueSegment.Remain && newTier == 0)
            yield break;
        yield return ShowViewForSegmentAndTier(segment, newTier);
    }

    public IEnumerator ShowViewForSegmentAndTier(LeagueSegment segment, int tier)
    {
        var view = assets.CreateCollectionLeagueTierOutcomeView();
        var state = viewPresenter.ShowViewInstance(view);
        view.Initialize(segment, tier, textProvider);
        yield return state.WaitForClose();
    }

    public void OnExit() { }
}
