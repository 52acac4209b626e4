using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.BeginnersLuck;

/// <summary>What the schedule says of one instance: its own chests and consolation prizes, or none for the configuration's.</summary>
public sealed class BeginnersLuckMetaData : FeatureMetaData
{
    [
        JsonSerializable("Rewards"),
        Description(
            "The rewards for completing the required number of levels - if empty, rewards from config will be used"
        )
    ]
    public List<BeginnersLuckConfig.Reward> Rewards { get; set; } = [];

    [
        JsonSerializable("ConsolationPrize"),
        Description(
            "The consolation prize for when running out of levels  - if empty, rewards from config will be used"
        )
    ]
    public List<BeginnersLuckConfig.Reward> ConsolationPrize { get; set; } = [];
}

/// <summary>The medals of one instance, the levels lost in it per level collection, and whether its consolation prize was taken.</summary>
public sealed class BeginnersLuckInstanceCustomData : FeatureInstanceCustomData
{
    /// <summary>Per level context key, the index of the furthest level that was attempted and lost.</summary>
    [JsonSerializable("fal")]
    public Dictionary<string, int> FurthestAttemptedLevel { get; set; } = [];

    [JsonSerializable("p")]
    public int Progress { get; set; }

    [JsonSerializable("c")]
    public bool HasClaimedConsolationPrize { get; set; }
}

/// <summary>Outlives the instances: how often the info view was shown.</summary>
public sealed class BeginnersLuckTypeCustomData : FeatureTypeCustomData
{
    [JsonSerializable("tsiv")]
    public int TimesSeenInfoView { get; set; }
}
