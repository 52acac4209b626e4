using CorvaneModules.FeatureManager;

namespace CorvaneModules.Tournaments;

/// <summary>A league tier's move by the final rank, made once an instance, as the rank's reward is marked claimed: the
/// tier, the claim and the outcome view that the move owes are kept together, so that a game closed while the gift
/// still shows neither loses the move nor makes it twice, and still shows it at the next start. Each event finds the
/// final rank its own way.</summary>
public abstract class TournamentTierMove
{
    private readonly ITournamentLeagueTiers tiers;
    private readonly IFeatureActivation activation;
    private readonly TournamentOwedShowings owed;

    // With the instance it was made in: a cloud merge can put another instance in its place without ending it.
    private (string Instance, (LeagueSegment Segment, int Tier) Move)? made;

    protected TournamentTierMove(
        ITournamentLeagueTiers tiers,
        IFeatureActivation activation,
        TournamentOwedShowings owed
    )
    {
        (this.tiers, this.activation, this.owed) = (tiers, activation, owed);
        activation.FeatureDeactivated += _ => made = null;
    }

    protected ITournamentLeagueTiers Tiers => tiers;

    /// <summary>The move whose outcome view the player has not closed yet, in this run of the game or an earlier
    /// one.</summary>
    public (LeagueSegment Segment, int Tier)? Owed => owed.TierOutcome;

    /// <summary>Moves the tier by the rank that <paramref name="finalRank"/> reads, or tells the move already made in
    /// this instance; null where it reads no rank. The rank is read only when no move was made yet.</summary>
    /// <returns>Where the rank lay in the tier the instance was played in, and the tier the next one is played in.</returns>
    protected (LeagueSegment Segment, int Tier)? MakeOnce(Func<int?> finalRank)
    {
        var instance = activation.FeatureID;
        if (made is { } done && done.Instance == instance)
            return done.Move;
        // Made before a restart, or on another device whose record came whole from the cloud: the tier has moved
        // already.
        if (owed.Moved is { } kept)
            return (made = (instance, kept)).Value.Move;
        if (finalRank() is not { } rank)
            return null;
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
