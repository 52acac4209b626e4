/*
 * Keeps a bucket's entries in descending score order and gives each its rank. The constructor
 * keeps the caller's list and sorts and ranks it in place, so the lookups work from the start. The
 * lookups read what is stored: after a score or the list changes, CalculateRanks must run before
 * ranks are read again.
 */
namespace CorvaneModules.Tournaments;

/// <summary>A bucket's standings: entries sorted by score with competition ranks, the local player's marked.</summary>
public interface ITournamentLeaderboard
{
    /// <summary>The list itself, not a copy.</summary>
    List<TournamentLeaderboardEntry> Entries { get; }

    void CalculateRanks();

    void SortByScore();

    /// <summary>The index of the first submitted local entry, or -1.</summary>
    int GetUserIndex();

    int GetUserRank();

    int GetUserScore();

    /// <summary>
    /// Gives the first entry of that type in list order, or null.
    /// </summary>
    TournamentLeaderboardEntry? GetEntryForType(EntryType entryType);

    int GetTotalScore();

    ITournamentLeaderboard Clone();
}

/// <inheritdoc cref="ITournamentLeaderboard"/>
public sealed class TournamentLeaderboard : ITournamentLeaderboard
{
    public TournamentLeaderboard(List<TournamentLeaderboardEntry> entries)
    {
        Entries = entries;
        CalculateRanks();
    }

    public List<TournamentLeaderboardEntry> Entries { get; }

    public void SortByScore() => Entries.Sort((a, b) => b.Score - a.Score);

    public void CalculateRanks()
    {
        SortByScore();
        for (var position = 0; position < Entries.Count; position++)
        {
            var entry = Entries[position];
            // Equal scores take the rank of the entry before, and the next lower score skips
            // ahead: 50, 40, 40, 30 rank 1, 2, 2, 4. This works only on the sorted list.
            entry.Rank =
                position > 0 && Entries[position - 1].Score == entry.Score ? Entries[position - 1].Rank : position + 1;
            entry.SortingRank = entry.Rank;
        }
    }

    public int GetUserIndex() => Entries.FindIndex(entry => entry.Type == EntryType.LocalUserSubmitted);

    public int GetUserRank() => GetUserIndex() is >= 0 and var index ? Entries[index].Rank : -1;

    public int GetUserScore() => GetUserIndex() is >= 0 and var index ? Entries[index].Score : -1;

    public TournamentLeaderboardEntry? GetEntryForType(EntryType entryType) =>
        Entries.Find(entry => entry.Type == entryType);

    public int GetTotalScore() => unchecked(Entries.Sum(entry => entry.Score));

    /// <summary>
    /// Entries are copied but share their user objects. The constructor ranks the copies anew, so
    /// each SortingRank becomes the rank again.
    /// </summary>
    public ITournamentLeaderboard Clone() => new TournamentLeaderboard([.. Entries.Select(entry => entry.Copy())]);
}
