using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The league tier's move by the final rank, made once a week, as the rank's reward is marked claimed: the tier and the
/// claim are kept together, so that a game closed while the gift still shows neither loses the move nor makes it twice.
/// </summary>
public sealed class AttemptsTournamentTierMove
{
    private readonly ITournamentLeagueTiers tiers;
    private readonly IAttemptsTournamentLeaderboardUpdater leaderboardUpdater;
    private (LeagueSegment Segment, int Tier)? made;

    public AttemptsTournamentTierMove(
        ITournamentLeagueTiers tiers,
        IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
        IAttemptsTournamentActivation activation
    )
    {
        (this.tiers, this.leaderboardUpdater) = (tiers, leaderboardUpdater);
        activation.FeatureDeactivated += _ => made = null;
    }

    /// <summary>The move made this week in this run of the game, if any.</summary>
    public (LeagueSegment Segment, int Tier)? Made => made;

    /// <summary>Moves the tier by the final board's rank, or tells the move already made this week; null without a
    /// board.</summary>
    /// <returns>Where the rank lay in the tier the week was played in, and the tier the next week is played in.</returns>
    public (LeagueSegment Segment, int Tier)? Make()
    {
        if (made is { } done)
            return done;
        if (leaderboardUpdater.MostRecentLeaderboard is not { } board)
            return null;
        var rank = board.GetUserRank();
        var segment = tiers.GetSegmentForRank(rank);
        tiers.ResolveTier(rank);
        made = (segment, tiers.CurrentTier);
        return made;
    }
}
