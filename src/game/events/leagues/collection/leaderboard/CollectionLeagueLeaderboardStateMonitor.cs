using System.Globalization;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Keeps the latest standings and says whether they deserve to open by themselves: a group reward to claim,
/// or the player moved into another zone of the tier, at most once in the configured interval.</summary>
public interface ICollectionLeagueLeaderboardStateMonitor
{
    ITournamentLeaderboard? MostRecentLeaderboard { get; }

    void UpdateLeaderboard(ITournamentStateRequest request);

    void LeaderboardWasShown(bool automatically);

    bool ShouldShowMostRecentLeaderboardAutomatically();
}

/// <inheritdoc cref="ICollectionLeagueLeaderboardStateMonitor"/>
/// <remarks>The standings and the reason live in memory; only the time of the last automatic showing is kept.</remarks>
public sealed class CollectionLeagueLeaderboardStateMonitor(
    ITournamentLeagueTiers tiers,
    ITournamentGroupGoalProgression groupGoals,
    IConfigGetter<CollectionLeagueConfig> config,
    ILocalStorageString showTime,
    ITournamentLeaderboardFactory leaderboardFactory
) : ICollectionLeagueLeaderboardStateMonitor
{
    private ReasonToShowAutomatically reasonToShowAutomatically = ReasonToShowAutomatically.None;

    public ITournamentLeaderboard? MostRecentLeaderboard { get; private set; }

    public ReasonToShowAutomatically Reason => reasonToShowAutomatically;

    /// <summary>An empty or unreadable text reads as never.</summary>
    public DateTime LastTimeLeaderboardShownAutomatically =>
        DateTime.TryParse(
            showTime.Load(),
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var time
        )
            ? time
            : DateTime.MinValue;

    public void UpdateLeaderboard(ITournamentStateRequest request)
    {
        var last = MostRecentLeaderboard;
        var latest = leaderboardFactory.BuildLeaderboardFromRequest(request);
        MostRecentLeaderboard = latest;
        var unlocked = groupGoals.GetHighestUnlockedGroupRewardIndex(latest.GetTotalScore());
        reasonToShowAutomatically =
            groupGoals.GetHighestClaimedGoalRewardIndex() < unlocked ? ReasonToShowAutomatically.GroupRewardCanBeClaimed
            : last is not null && SegmentChanged(last, latest) ? ReasonToShowAutomatically.UserSegmentChanged
            : ReasonToShowAutomatically.None;
    }

    /// <summary>Without tiers there are no zones to move between; without the player's row on either board there is no
    /// move to tell.</summary>
    private bool SegmentChanged(ITournamentLeaderboard last, ITournamentLeaderboard latest) =>
        tiers.NumberOfTiers > 0
        && last.GetUserRank() > 0
        && latest.GetUserRank() > 0
        && tiers.GetSegmentForRank(last.GetUserRank()) != tiers.GetSegmentForRank(latest.GetUserRank());

    public bool ShouldShowMostRecentLeaderboardAutomatically()
    {
        if (reasonToShowAutomatically == ReasonToShowAutomatically.GroupRewardCanBeClaimed)
            return true;
        var interval = config.Get().MinimumAutomaticLeaderboardInterval;
        var since = Clock.Provider.GetUtcNow().UtcDateTime - LastTimeLeaderboardShownAutomatically;
        if (interval >= 0 && since.TotalSeconds <= interval)
            return false;
        return reasonToShowAutomatically != ReasonToShowAutomatically.None;
    }

    public void LeaderboardWasShown(bool automatically)
    {
        reasonToShowAutomatically = ReasonToShowAutomatically.None;
        if (automatically)
            showTime.Save(Clock.Provider.GetUtcNow().UtcDateTime.ToString("O", CultureInfo.InvariantCulture));
    }
}
