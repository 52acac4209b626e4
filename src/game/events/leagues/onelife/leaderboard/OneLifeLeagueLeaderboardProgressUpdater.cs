using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>Shows a committed run that the service has not accepted yet as the player's score.</summary>
public interface IOneLifeLeagueLeaderboardProgressUpdater
{
    /// <summary>Below 0 changes nothing; else sets the player's score and sorts, leaving the ranks as they were.</summary>
    void SetUserEntryProgress(ITournamentLeaderboard leaderboard, int newValue);
}

/// <inheritdoc cref="IOneLifeLeagueLeaderboardProgressUpdater"/>
public sealed class OneLifeLeagueLeaderboardProgressUpdater : IOneLifeLeagueLeaderboardProgressUpdater
{
    public void SetUserEntryProgress(ITournamentLeaderboard leaderboard, int newValue)
    {
        if (newValue < 0)
            return;
        if (leaderboard.GetEntryForType(EntryType.LocalUserSubmitted) is { } own)
            own.Score = newValue;
        leaderboard.SortByScore();
    }
}
