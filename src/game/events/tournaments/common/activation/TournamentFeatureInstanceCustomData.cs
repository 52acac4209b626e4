using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.Tournaments;

/// <summary>What every tournament keeps of one instance; each tournament's record derives from it.</summary>
public class TournamentFeatureInstanceCustomData : FeatureInstanceCustomData
{
    /// <summary>The instance the player joined on the service; non-empty means joined.</summary>
    [JsonSerializable("jii")]
    public string? JoinedInstanceId { get; set; }

    /// <summary>The service's bucket of this instance, the decimal tournament id of the join's reply.</summary>
    [JsonSerializable("tbi")]
    public string? TournamentBucketId { get; set; }

    [JsonSerializable("hctr")]
    public bool HasClaimedTournamentReward { get; set; }

    /// <summary>The rank that the leaderboard showed last, from which the next showing animates.</summary>
    [JsonSerializable("lslr")]
    public int LastShownLeaderboardRank { get; set; }

    [JsonSerializable("ivs")]
    public bool InfoViewShown { get; set; }

    /// <summary>The tier's move that the claim made, whose outcome view the player has not closed yet.</summary>
    /// <remarks>Kept with the claim, so that the next start's rest shows a move that a release, a restart or a kill
    /// kept from the player (<see cref="TournamentOwedShowings"/>). Written only while owed: a record that owes nothing
    /// reads and writes as before.</remarks>
    [JsonSerializable("oto", NullOmissionOption.AlwaysOmitNull)]
    public OwedTierOutcome? OwedTierOutcome { get; set; }

    /// <summary>The reward for entering was given and the board that joins has not shown since: a change of the full
    /// screen cut the sequence off between them. True or absent.</summary>
    [JsonSerializable("obo", NullOmissionOption.AlwaysOmitNull)]
    public bool? BoardOwed { get; set; }
}

/// <summary>A tier's move as its outcome view tells it.</summary>
public sealed class OwedTierOutcome
{
    [JsonSerializable("s")]
    public LeagueSegment Segment { get; set; }

    /// <summary>The tier that the next instance is played in.</summary>
    [JsonSerializable("t")]
    public int Tier { get; set; }

    /// <summary>The device whose claim owes the view. The record travels whole to a device that takes the instance
    /// from the cloud, whose player saw nothing of it here; none for a record that did not name one.</summary>
    [JsonSerializable("d", NullOmissionOption.AlwaysOmitNull)]
    public string? Device { get; set; }

    /// <summary>The ended instance whose claim made the move, once a cloud merge that dropped that instance carried
    /// the move on; none while the move is kept in its own instance's record.</summary>
    [JsonSerializable("i", NullOmissionOption.AlwaysOmitNull)]
    public string? Instance { get; set; }
}

/// <summary>What every tournament keeps across its instances.</summary>
public class TournamentCommonTypeCustomData : FeatureTypeCustomData
{
    [JsonSerializable("tsiv")]
    public int TimesSeenInfoView { get; set; }

    /// <summary>The tier's move of an ended instance whose outcome view was still owed here when a cloud merge dropped
    /// the instance: another device's later instance took its place, or that device had ended it.</summary>
    /// <remarks>The ended instance's record goes with it, so the move is carried here, across instances, until the
    /// next rest shows it (<see cref="TournamentOwedShowings.EndedTierOutcome"/>). Only tournaments with tiers carry
    /// one; written only while owed, so that a record that owes nothing reads and writes as before.</remarks>
    [JsonSerializable("eto", NullOmissionOption.AlwaysOmitNull)]
    public OwedTierOutcome? EndedTierOutcome { get; set; }

    /// <summary>An ended instance that this device joined and whose rank reward it had not claimed when a cloud merge
    /// dropped the instance: another device's later instance took its place, or that device had ended it.</summary>
    /// <remarks>Carried here, across instances, until a rest has the service present its result and claims the reward
    /// once (<see cref="TournamentUnclaimedInstanceClaim"/>). Written only while unclaimed, so that a record that owes
    /// nothing reads and writes as before.</remarks>
    [JsonSerializable("eui", NullOmissionOption.AlwaysOmitNull)]
    public UnclaimedTournamentInstance? UnclaimedInstance { get; set; }
}

/// <summary>An ended instance whose rank reward is still to be claimed on this device, as a cloud merge that dropped it
/// carried it on.</summary>
public sealed class UnclaimedTournamentInstance
{
    /// <summary>The instance as the schedule gave it: its id, its end and its metadata, which hold its rewards.</summary>
    [JsonSerializable("f")]
    public FeatureData Feature { get; set; } = new();

    /// <summary>The tier that the instance was played in, whose rank rewards it gives.</summary>
    [JsonSerializable("t")]
    public int Tier { get; set; }

    /// <summary>The device that joined it and claims it; none where none was told.</summary>
    [JsonSerializable("d", NullOmissionOption.AlwaysOmitNull)]
    public string? Device { get; set; }
}

/// <summary>What a tournament with tiers keeps across its instances: the player's tier and when it last changed.</summary>
public interface ITournamentTierTypeCustomData
{
    int CurrentTier { get; set; }

    DateTime ChangedTimestamp { get; set; }

    int TimesSeenInfoView { get; set; }

    /// <inheritdoc cref="TournamentCommonTypeCustomData.EndedTierOutcome"/>
    OwedTierOutcome? EndedTierOutcome { get; set; }

    /// <inheritdoc cref="TournamentCommonTypeCustomData.UnclaimedInstance"/>
    UnclaimedTournamentInstance? UnclaimedInstance { get; set; }
}

/// <summary>How two devices' records of a tournament with tiers merge.</summary>
public static class TournamentTierTypeCustomDataMerge
{
    /// <summary>The later tier change wins, a tie taking the cloud's; the info view counts as seen as often as either
    /// device saw it. An ended instance's move or unclaimed reward carried here is this device's own: the other
    /// device's copy never brings one back that was settled here, nor one of its own.</summary>
    public static void Merge<T>(T toMerge, T current, T cloud)
        where T : ITournamentTierTypeCustomData
    {
        var newer = cloud.ChangedTimestamp >= current.ChangedTimestamp ? cloud : current;
        (toMerge.CurrentTier, toMerge.ChangedTimestamp) = (newer.CurrentTier, newer.ChangedTimestamp);
        toMerge.TimesSeenInfoView = Math.Max(current.TimesSeenInfoView, cloud.TimesSeenInfoView);
        toMerge.EndedTierOutcome = current.EndedTierOutcome;
        toMerge.UnclaimedInstance = current.UnclaimedInstance;
    }
}

/// <summary>The metadata that every tournament's instances carry.</summary>
public class TournamentFeatureMetaData : FeatureMetaData
{
    /// <summary>The level goal: "Collect", an entity id and an optional colour joined by hyphens, or a power-piece goal.</summary>
    [JsonSerializable("ObjectiveType")]
    public string? ObjectiveType { get; set; }
}

/// <summary>The configuration part that every tournament shares.</summary>
public interface ITournamentCommonConfig
{
    /// <summary>For how many instances the info view is shown.</summary>
    int TimesToShowInfoView { get; set; }
}
