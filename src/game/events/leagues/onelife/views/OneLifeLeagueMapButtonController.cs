using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <inheritdoc/>
/// <remarks>Once in, the button shows the committed run's rank, on the newest standings when some have come in since
/// the start, else as the board last showed it; or while the player has no committed run yet the rank that their
/// pending run took on the board when it was last shown, as the board's own row of theirs does.</remarks>
public sealed class OneLifeLeagueMapButtonController(
    LeagueBootServices game,
    IAssetModel assets,
    LeagueParts parts,
    IOneLifeLeagueControllerFactory controllerFactory,
    IOneLifeLeagueShownProgressInfo shownProgress,
    IOneLifeLeagueLeaderboardUpdater updater
)
    : LeagueMapButtonControllerBase<OneLifeLeagueMapButton>(
        game,
        parts,
        controllerFactory,
        "OneLifeLeagueButtonTemplates",
        assets.GetOneLifeLeagueMapButton
    )
{
    private readonly ILeagueProgression progression = parts.Progression;

    protected override void Refresh(OneLifeLeagueMapButton button) =>
        button.UpdateVisuals(
            Tiers.CurrentTier,
            QualifyingGoal,
            ShownRank(
                NewestRank.Get() is > 0 and var committed ? committed : shownProgress.LastShownCommittedLeaderboardRank,
                shownProgress.LastShownPendingLeaderboardRank,
                progression.GetPendingLeagueProgress()
            )
        );

    /// <summary>Sends a committed run still waiting, else reads the standings.</summary>
    protected override IEnumerator BringStandingsUpToDate(EnumeratorResult<ITournamentStateRequest> result) =>
        updater.UpdateLeaderboard(result);

    /// <summary>The rank the button shows: the committed run's when it has one, else the pending run's while a run is
    /// pending, else none (0), for which the button shows that the player is in.</summary>
    public static int ShownRank(int committedRank, int pendingRank, int pendingProgress) =>
        committedRank > 0 ? committedRank
        : pendingProgress > 0 && pendingRank > 0 ? pendingRank
        : 0;
}
