using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Tournaments;

/// <summary>
/// What a tournament's running instance still owes the player to see, kept in its record rather than in memory: the
/// tier's outcome after the claim, and the board that joins after the reward for entering. A change of the full screen
/// can release the view before them, and the game can be closed or killed before the next rest; the next rest, in this
/// run or the next, shows them once. A record without them, as every save made before they were kept, owes nothing.
/// </summary>
/// <param name="record">The running instance's record; null without one.</param>
/// <param name="save">Keeps a change of the record.</param>
/// <param name="device">This device, which owes the views of the claims made on it; empty where none is told.</param>
/// <param name="tiers">The tournament's record across instances, which carries an ended instance's move past a cloud
/// merge that dropped the instance; none for a tournament without tiers.</param>
/// <param name="common">The record across instances of a tournament without tiers, which carries an ended instance's
/// unclaimed reward past such a merge.</param>
public sealed class TournamentOwedShowings(
    Func<TournamentFeatureInstanceCustomData?> record,
    Action save,
    string device = "",
    Func<ITournamentTierTypeCustomData?>? tiers = null,
    Func<TournamentCommonTypeCustomData?>? common = null
)
{
    /// <summary>The tournament's record across instances, with tiers or without.</summary>
    private TournamentCommonTypeCustomData? AcrossInstances =>
        common?.Invoke() ?? tiers?.Invoke() as TournamentCommonTypeCustomData;

    /// <summary>The move whose outcome view the player has not closed yet on this device. Another device's, in a
    /// record taken whole from the cloud, is shown where it was made, and not here a second time.</summary>
    public (LeagueSegment Segment, int Tier)? TierOutcome =>
        record()?.OwedTierOutcome is { } owed && IsOwedHere(owed) ? (owed.Segment, owed.Tier) : null;

    /// <summary>The move that a claim made and whose view is still owed, on this device or another: the tier has
    /// moved already, and moves no further.</summary>
    public (LeagueSegment Segment, int Tier)? Moved =>
        record()?.OwedTierOutcome is { } owed ? (owed.Segment, owed.Tier) : null;

    private bool IsOwedHere(OwedTierOutcome owed) => IsOwedOn(owed, device);

    private static bool IsOwedOn(OwedTierOutcome owed, string device) =>
        device.Length == 0 || string.IsNullOrEmpty(owed.Device) || owed.Device == device;

    /// <summary>The move of an ended instance whose outcome view this device still owed when a cloud merge dropped the
    /// instance (<see cref="CarryOnMerge"/>): the next rest shows it before anything of the running one.</summary>
    public (LeagueSegment Segment, int Tier)? EndedTierOutcome =>
        tiers?.Invoke()?.EndedTierOutcome is { } owed && IsOwedHere(owed) ? (owed.Segment, owed.Tier) : null;

    /// <summary>The player closed the ended instance's outcome view: it is not shown again.</summary>
    /// <param name="instance">The instance whose move the view told; none for whichever is carried.</param>
    public void EndedTierOutcomeSeen(string? instance = null)
    {
        if (
            tiers?.Invoke() is not { EndedTierOutcome: { } ended } data
            || (instance is not null && ended.Instance != instance)
        )
            return;
        data.EndedTierOutcome = null;
        save();
    }

    /// <summary>
    /// An instance of this device that a cloud merge drops, for a later instance that another device ran or because
    /// that device ended it, goes with its record; what it still owed here is carried into the tournament's record
    /// across instances, which the merge of that record keeps as this device's own, and names this device: a move whose
    /// view it owed, and a rank reward that this device joined for and never claimed. A claim of a game that named none
    /// would otherwise be owed on every device that reads the record whole. A move owed to another device, whose record
    /// came here whole, is not carried: it is shown where it was made.
    /// </summary>
    /// <param name="dropped">This device's instance that the merge dropped.</param>
    /// <param name="tiers">This device's record across instances, as the merge is about to merge it.</param>
    /// <param name="device">This device; empty where none is told.</param>
    /// <returns>True when something was carried: the instance then counts as ended here.</returns>
    public static bool CarryOnMerge(ActivatedFeatureInstanceData dropped, FeatureTypeCustomData? tiers, string device)
    {
        if (
            dropped.GetCustomInstanceData() is not TournamentFeatureInstanceCustomData record
            || tiers is not TournamentCommonTypeCustomData common
        )
            return false;
        if (record is { HasClaimedTournamentReward: false, JoinedInstanceId.Length: > 0 })
        {
            // The service presents the result once, to the device that asks first, so whichever device claims it,
            // it is given once; the next rest here asks.
            common.UnclaimedInstance = new()
            {
                Feature = dropped.FeatureData,
                Tier = (tiers as ITournamentTierTypeCustomData)?.CurrentTier ?? 0,
                Device = device.Length > 0 ? device : null,
            };
            Log.Info("Tournaments", () => $"The unclaimed reward of {dropped.Id} is carried past a cloud merge");
            return true;
        }
        if (
            record.OwedTierOutcome is not { } owed
            || !IsOwedOn(owed, device)
            || tiers is not ITournamentTierTypeCustomData to
        )
            return false;
        to.EndedTierOutcome = new()
        {
            Segment = owed.Segment,
            Tier = owed.Tier,
            Device = device.Length > 0 ? device : owed.Device,
            Instance = dropped.Id,
        };
        Log.Info("Tournaments", () => $"The owed tier outcome of {dropped.Id} is carried past a cloud merge");
        return true;
    }

    /// <summary>The ended instance whose rank reward this device joined for and had not claimed when a cloud merge
    /// dropped it (<see cref="CarryOnMerge"/>): the next rest claims it before anything of the running one.</summary>
    public UnclaimedTournamentInstance? UnclaimedInstance =>
        AcrossInstances?.UnclaimedInstance is { } unclaimed
        && (device.Length == 0 || unclaimed.Device is null || unclaimed.Device == device)
            ? unclaimed
            : null;

    /// <summary>The carried instance is settled: it owes nothing more, in memory at once; the caller's save keeps it
    /// together with what the claim gave.</summary>
    public void UnclaimedInstanceSettled()
    {
        if (AcrossInstances is { UnclaimedInstance: not null } data)
            data.UnclaimedInstance = null;
    }

    /// <summary>Owes the view of the move that the carried instance's claim made, when it is worth telling, and
    /// keeps it with the claim.</summary>
    public void OweEndedTierOutcome(string instance, (LeagueSegment Segment, int Tier) move)
    {
        if (tiers?.Invoke() is { } data && IsWorthTelling(move))
            data.EndedTierOutcome = new()
            {
                Segment = move.Segment,
                Tier = move.Tier,
                Device = device.Length > 0 ? device : null,
                Instance = instance,
            };
        save();
    }

    /// <summary>A player who simply stays in the lowest tier is told nothing, and so is owed nothing.</summary>
    public static bool IsWorthTelling((LeagueSegment Segment, int Tier) move) => move is not (LeagueSegment.Remain, 0);

    /// <summary>Owes the move's view when it is worth telling; the caller's save of the claim keeps it, as does
    /// this.</summary>
    public void OweTierOutcome((LeagueSegment Segment, int Tier) move)
    {
        if (!IsWorthTelling(move) || record() is not { } data)
            return;
        data.OwedTierOutcome = new()
        {
            Segment = move.Segment,
            Tier = move.Tier,
            Device = device.Length > 0 ? device : null,
        };
        save();
    }

    /// <summary>The player closed the outcome view: it is not shown again, not even after a kill while the view plays
    /// its way out.</summary>
    public void TierOutcomeSeen()
    {
        if (record() is not { OwedTierOutcome: not null } data)
            return;
        data.OwedTierOutcome = null;
        save();
    }

    /// <summary>The board that joins is owed to a player who has the reward for entering.</summary>
    public bool Board => record()?.BoardOwed == true;

    public void OweBoard(bool owed)
    {
        if (record() is not { } data || (data.BoardOwed == true) == owed)
            return;
        data.BoardOwed = owed ? true : null;
        save();
    }

    /// <summary>What this device owes its player to see is its own, whatever the other device showed its own: a merge
    /// of two copies of one instance keeps this device's.</summary>
    public static void KeepOnMerge(
        TournamentFeatureInstanceCustomData to,
        TournamentFeatureInstanceCustomData current
    ) => (to.OwedTierOutcome, to.BoardOwed) = (current.OwedTierOutcome, current.BoardOwed);
}
