using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Starts every progress display of the league at its first frame: the qualifying goal from what was shown
/// last, or the ranks moving to where the latest standings put them. What was shown is left to the views.</summary>
public sealed class OneLifeLeagueProgressDisplayController(
    IOneLifeLeagueActivation activation,
    IOneLifeLeagueProgression progression,
    IOneLifeLeagueLeaderboardUpdater leaderboardUpdater,
    IOneLifeLeagueShownProgressInfo shownProgressInfo
) : ComponentLifecycleHandler<OneLifeLeagueProgressDisplay>(InitializationTiming.Started)
{
    protected override void InitializeComponent(OneLifeLeagueProgressDisplay component)
    {
        if (!activation.HasActiveFeature())
            return;
        if (!progression.HasQualified())
        {
            var required = activation.GetMetaData()?.QualifyingGoalAmount ?? 0;
            var start = shownProgressInfo.LastShownQualificationProgress;
            component.InitializeForQualification(start, required);
            component.AnimateQualificationProgress(start, progression.GetQualifyingGoalProgress(), required);
            return;
        }
        var (committed, pending) = (
            shownProgressInfo.LastShownCommittedLeaderboardRank,
            shownProgressInfo.LastShownPendingLeaderboardRank
        );
        var pendingScore = progression.GetPendingLeagueProgress();
        component.InitializeForCompetition(committed, pending, pendingScore);
        if (
            leaderboardUpdater.MostRecentLeaderboard is { } board
            && leaderboardUpdater.LastError == TournamentRequestError.NoError
        )
            component.AnimateCompetitionProgress(
                committed,
                board.GetUserRank(),
                pending,
                GetPendingRank(board, pendingScore)
            );
    }

    /// <summary>The rank a pending run would take: that of the first entry it reaches, else the last entry's; -1 on a
    /// board without entries. The pending run's own row is passed over.</summary>
    public static int GetPendingRank(ITournamentLeaderboard board, int pendingScore)
    {
        var entries = board.Entries.Where(entry => entry.Type != EntryType.LocalUserPending).ToList();
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].Score <= pendingScore || i == entries.Count - 1)
                return entries[i].Rank;
        return -1;
    }
}
