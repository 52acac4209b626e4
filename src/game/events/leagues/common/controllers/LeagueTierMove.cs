using CorvaneModules.FeatureManager;

namespace CorvaneModules.Tournaments;

/// <summary>A league tier's move by the final rank, made once an instance, as the rank's reward is marked claimed: the
/// tier, the claim and the outcome view that the move owes are kept together, so that a game closed while the gift
/// still shows neither loses the move nor makes it twice, and still shows it at the next start. The tier outcome view
/// only shows the move made.</summary>
public sealed class LeagueTierMove
{
    private readonly ITournamentLeagueTiers tiers;
    private readonly TournamentOwedShowings owed;
    private (LeagueSegment Segment, int Tier)? made;

    public LeagueTierMove(
        ITournamentLeagueTiers tiers,
        ILeagueLeaderboardUpdater leaderboardUpdater,
        IFeatureActivation activation,
        ILeagueProgression progression
    )
    {
        (this.tiers, owed) = (tiers, progression.Owed);
        activation.FeatureDeactivated += _ => made = null;
        progression.TournamentRewardClaiming += () =>
            Make(leaderboardUpdater.MostRecentLeaderboard?.GetUserRank() ?? -1);
    }

    /// <summary>The move whose outcome view the player has not closed yet, in this run of the game or an earlier
    /// one.</summary>
    public (LeagueSegment Segment, int Tier)? Owed => owed.TierOutcome;

    /// <summary>Moves the tier by the rank, or tells the move already made in this instance; null without a rank (0 or
    /// less) or without tiers.</summary>
    /// <returns>Where the rank lay in the tier the instance was played in, and the tier the next one is played in.</returns>
    public (LeagueSegment Segment, int Tier)? Make(int rank)
    {
        if (made is { } done)
            return done;
        // Made before a restart, or on another device whose record came whole from the cloud: the tier has moved
        // already.
        if (owed.Moved is { } kept)
            return made = kept;
        if (rank <= 0 || tiers.NumberOfTiers == 0)
            return null;
        var segment = tiers.GetSegmentForRank(rank);
        tiers.ResolveTier(rank);
        made = (segment, tiers.CurrentTier);
        owed.OweTierOutcome(made.Value);
        return made;
    }

    /// <inheritdoc cref="TournamentOwedShowings.TierOutcomeSeen"/>
    public void Seen() => owed.TierOutcomeSeen();
}
