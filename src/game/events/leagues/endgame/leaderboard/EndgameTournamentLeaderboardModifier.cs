using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>How the board's screens place the player's rows: the committed run as the service will hold it, and the
/// pending run as a row of its own ranked among the others.</summary>
public interface IEndgameTournamentLeaderboardModifier
{
    void SetUserEntryType(ITournamentLeaderboard leaderboard, EntryType newType);

    /// <summary>Writes the value into the player's submitted row, negative values too, and sorts the rows again
    /// without working out new ranks.</summary>
    void SetUserEntryProgress(ITournamentLeaderboard leaderboard, int newValue);

    void RemoveUserCommittedScoreIfZero(ITournamentLeaderboard leaderboard);

    /// <summary>A row for the pending run carrying the rank it would take; the given board is not changed.</summary>
    TournamentLeaderboardEntry CreatePendingEntry(ITournamentLeaderboard leaderboard, int pendingProgress, string id);

    /// <summary>Puts the row before the first row after the top whose rank is at least the given one, else last.</summary>
    void InsertEntryAtRank(ITournamentLeaderboard leaderboard, TournamentLeaderboardEntry entry, int rank);
}

/// <inheritdoc cref="IEndgameTournamentLeaderboardModifier"/>
public sealed class EndgameTournamentLeaderboardModifier(ILeaderboardUserFactory users)
    : IEndgameTournamentLeaderboardModifier
{
    public void SetUserEntryType(ITournamentLeaderboard leaderboard, EntryType newType)
    {
        if (leaderboard.GetEntryForType(EntryType.LocalUserSubmitted) is { } mine)
            mine.Type = newType;
    }

    public void SetUserEntryProgress(ITournamentLeaderboard leaderboard, int newValue)
    {
        if (leaderboard.GetEntryForType(EntryType.LocalUserSubmitted) is { } mine)
            mine.Score = newValue;
        leaderboard.SortByScore();
    }

    public void RemoveUserCommittedScoreIfZero(ITournamentLeaderboard leaderboard) =>
        leaderboard.Entries.RemoveAll(entry => entry.Type == EntryType.LocalUserSubmitted && entry.Score == 0);

    public TournamentLeaderboardEntry CreatePendingEntry(
        ITournamentLeaderboard leaderboard,
        int pendingProgress,
        string id
    ) => LeagueLeaderboardRows.CreatePendingEntry(leaderboard, pendingProgress, id, users);

    public void InsertEntryAtRank(ITournamentLeaderboard leaderboard, TournamentLeaderboardEntry entry, int rank) =>
        LeagueLeaderboardRows.InsertEntryAtRank(leaderboard, entry, rank);
}
