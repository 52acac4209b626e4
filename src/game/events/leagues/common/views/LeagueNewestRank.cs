namespace CorvaneModules.Tournaments;

/// <summary>The player's rank on the newest standings that a league's updater holds for the running instance, which a
/// map button shows rather than the rank that the board last showed: that one stays where it was for as long as the
/// board is not opened, while the rivals and the player's own won levels move the standings on.</summary>
public sealed class LeagueNewestRank(
    ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> activation,
    ILeagueLeaderboardUpdater updater
)
{
    private ITournamentLeaderboard? seen;
    private string seenFor = "";

    /// <summary>The rank, or 0 when no standings of this instance have come in since the start, or the player's score on
    /// them is none yet (a one-life league's first run is still pending then, and its row is not the service's).</summary>
    public int Get()
    {
        // The updater keeps the last standings it had when an instance ends and the next begins, and they carry no
        // instance of their own: standings belong to the instance that ran when they were first seen.
        var board = updater.MostRecentLeaderboard;
        if (board is null)
            return 0;
        if (!ReferenceEquals(board, seen))
            (seen, seenFor) = (board, activation.FeatureID);
        return
            seenFor.Length > 0
            && seenFor == activation.FeatureID
            && activation.HasJoinedTournament()
            && board.GetUserScore() > 0
            && board.GetUserRank() is > 0 and var rank
            ? rank
            : 0;
    }
}
