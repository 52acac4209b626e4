/*
 * Builds leaderboard entries from the service's reply, turning a loosely typed score value into an
 * int so that a missing or unreadable one counts as 0 instead of failing the board.
 */
using System.Globalization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Reads an entry's points from "pieces" of its score object, truncated to a whole number.</summary>
public sealed class AttemptsTournamentLeaderboardEntryFactory : ITournamentLeaderboardEntryFactory
{
    /// <summary>
    /// The updater writes submitted scores under this same key, so sending and reading must change
    /// together.
    /// </summary>
    public const string PiecesKey = "pieces";

    public TournamentLeaderboardEntry BuildLeaderboardEntryFromResponseEntry(
        TournamentResponseEntry responseEntry,
        EntryType entryType,
        ILeaderboardUser leaderboardUser
    ) => new(responseEntry.ProfileId, Pieces(responseEntry.ScoreObject), entryType, leaderboardUser);

    public static int Pieces(Hashtable score)
    {
        if (score[PiecesKey] is not { } value)
            return 0;
        try
        {
            // The invariant culture makes the text "12.9" read as 12.9 whatever the device's
            // language; it then truncates to 12.
            var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            return double.IsFinite(number) ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue) : 0;
        }
        catch (Exception unreadable) when (unreadable is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }
}
