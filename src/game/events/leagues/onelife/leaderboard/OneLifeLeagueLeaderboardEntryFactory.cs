using CorvaneModules.AttemptsTournament;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>An entry's score is the whole number under "pieces"; an entry without it scores 0.</summary>
public sealed class OneLifeLeagueLeaderboardEntryFactory : ITournamentLeaderboardEntryFactory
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
