using CorvaneModules.AttemptsTournament;

namespace CorvaneModules.Tournaments;

/// <summary>An entry's score is the whole number under "pieces"; an entry without it scores 0. A league derives it only
/// to name its own.</summary>
public abstract class LeagueLeaderboardEntryFactory : ITournamentLeaderboardEntryFactory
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
