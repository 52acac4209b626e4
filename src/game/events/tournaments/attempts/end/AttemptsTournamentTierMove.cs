using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The attempts tournament's tier move, made once a week by the player's rank on the week's final board.</summary>
public sealed class AttemptsTournamentTierMove(
    ITournamentLeagueTiers tiers,
    IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
    IAttemptsTournamentActivation activation,
    TournamentOwedShowings owed
) : TournamentTierMove(tiers, activation, owed)
{
    /// <summary>Moves the tier by the final board's rank, or tells the move already made this week; null without a
    /// board.</summary>
    /// <returns>Where the rank lay in the tier the week was played in, and the tier the next week is played in.</returns>
    public (LeagueSegment Segment, int Tier)? Make() =>
        MakeOnce(() => leaderboardUpdater.MostRecentLeaderboard?.GetUserRank());
}
