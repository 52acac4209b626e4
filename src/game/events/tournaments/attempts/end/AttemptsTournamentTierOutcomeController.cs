using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Moves the stored tier by the final rank and tells the player where the next week is played, except for a
/// player who simply stays in the lowest tier.</summary>
public sealed class AttemptsTournamentTierOutcomeController(
    ITournamentLeagueTiers tiers,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IViewPresenter viewPresenter,
    IAttemptsTournamentMPAssetBundleModelFactory assetFactory,
    IAttemptsTournamentTextProvider textProvider
) : IFiberRunnable
{
    public IEnumerator Run()
    {
        if (leaderboardUpdater.MostRecentLeaderboard is not { } board)
            yield break;
        var rank = board.GetUserRank();
        var segment = tiers.GetSegmentForRank(rank);
        tiers.ResolveTier(rank);
        var tier = tiers.CurrentTier;
        if (segment == LeagueSegment.Remain && tier == 0)
            yield break;
        var view = assetFactory.Build().CreateLeagueTierOutcomeView();
        view.Initialize(segment, tier, textProvider);
        yield return viewPresenter.ShowViewInstance(view).WaitForClose();
    }

    public void OnExit() { }
}
