using CorvaneModules.AttemptsTournament;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>An entry's score is the whole number under "pieces"; an entry without it scores 0.</summary>
public sealed class CollectionLeagueLeaderboardEntryFactory : ITournamentLeaderboardEntryFactory
{
    public TournamentLeaderboardEntry BuildLeaderboardEntryFromResponseEntry(
        TournamentResponseEntry responseEntry,
        EntryType entryType,
        ILeaderboardUser leaderboardUser
    ) =>
        new(
            responseEntry.ProfileId,
            AttemptsTournamentLeaderboardEntryFactory.Pieces(responseEntry.ScoreObject),
            entryType,
            leaderboardUser
        );
}
