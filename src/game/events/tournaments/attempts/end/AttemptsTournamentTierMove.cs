using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The league tier's move by the final rank, made once a week, as the rank's reward is marked claimed: the tier, the
/// claim and the outcome view that the move owes are kept together, so that a game closed while the gift still shows
/// neither loses the move nor makes it twice, and still shows it at the next start.
/// </summary>
public sealed class AttemptsTournamentTierMove
{
    private readonly ITournamentLeagueTiers tiers;
    private readonly IAttemptsTournamentLeaderboardUpdater leaderboardUpdater;
    private readonly IAttemptsTournamentActivation activation;
    private readonly TournamentOwedShowings owed;

    // With the week it was made in: a cloud merge can put another week in its place without ending it.
    private (string Instance, (LeagueSegment Segment, int Tier) Move)? made;

    public AttemptsTournamentTierMove(
        ITournamentLeagueTiers tiers,
        IAttemptsTournamentLeaderboardUpdater leaderboardUpdater,
        IAttemptsTournamentActivation activation,
        TournamentOwedShowings owed
    )
    {
        (this.tiers, this.leaderboardUpdater, this.activation, this.owed) = (
            tiers,
            leaderboardUpdater,
            activation,
            owed
        );
        activation.FeatureDeactivated += _ => made = null;
    }

    /// <summary>The move whose outcome view the player has not closed yet, in this run of the game or an earlier
    /// one.</summary>
    public (LeagueSegment Segment, int Tier)? Owed => owed.TierOutcome;

    /// <summary>Moves the tier by the final board's rank, or tells the move already made this week; null without a
    /// board.</summary>
    /// <returns>Where the rank lay in the tier the week was played in, and the tier the next week is played in.</returns>
    public (LeagueSegment Segment, int Tier)? Make()
    {
        var instance = activation.FeatureID;
        if (made is { } done && done.Instance == instance)
            return done.Move;
        // Made before a restart, or on another device whose record came whole from the cloud: the tier has moved
        // already.
        if (owed.Moved is { } kept)
            return (made = (instance, kept)).Value.Move;
        if (leaderboardUpdater.MostRecentLeaderboard is not { } board)
            return null;
        var rank = board.GetUserRank();
        var segment = tiers.GetSegmentForRank(rank);
        tiers.ResolveTier(rank);
        var move = (segment, tiers.CurrentTier);
        made = (instance, move);
        owed.OweTierOutcome(move);
        return move;
    }

    /// <summary>The player closed the view of the move made last: it is not shown again. A cloud merge can drop its
    /// instance while the view shows and carry the move on as that instance's, and the record of the instance that runs
    /// then owes nothing of it.</summary>
    public void Seen()
    {
        if (made is { } shown && shown.Instance != activation.FeatureID)
            owed.EndedTierOutcomeSeen(shown.Instance);
        else
            owed.TierOutcomeSeen();
    }

    /// <inheritdoc cref="TournamentOwedShowings.EndedTierOutcome"/>
    public (LeagueSegment Segment, int Tier)? Ended => owed.EndedTierOutcome;

    /// <inheritdoc cref="TournamentOwedShowings.EndedTierOutcomeSeen"/>
    public void EndedSeen() => owed.EndedTierOutcomeSeen();
}
