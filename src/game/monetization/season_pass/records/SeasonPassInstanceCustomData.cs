using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SeasonPass;

/// <summary>The player's state in one season, saved with the user settings and merged with the cloud copy.</summary>
public sealed class SeasonPassInstanceCustomData : FeatureInstanceCustomData
{
    [JsonSerializable("ap")]
    public int AccumulatedPoints { get; set; }

    /// <summary>Stage numbers (an entry's <c>Stage</c>), not positions in the track.</summary>
    [JsonSerializable("frsc")]
    public List<int> FreeRewardsStagesCollected { get; set; } = [];

    [JsonSerializable("prsc")]
    public List<int> PremiumRewardsStagesCollected { get; set; } = [];

    [JsonSerializable("spp")]
    public bool SeasonPassPurchased { get; set; }

    /// <summary>The epoch stands for a reminder never shown.</summary>
    [JsonSerializable("atest")]
    public DateTime AboutToEndViewShownTimestamp { get; set; } = DateTime.UnixEpoch;

    [JsonSerializable("ist")]
    public bool HasSeenIntroView { get; set; }

    [JsonSerializable("notatevs")]
    public int NumberOfTimesAboutToEndReminderShown { get; set; }

    [JsonSerializable("hsrsf")]
    public int HighestStageReminderShownFor { get; set; } = -1;

    [JsonSerializable("mvsfcfi")]
    public bool MainViewShownForCurrentFeatureInstance { get; set; }
}

/// <summary>
/// What the player keeps across seasons: the rewards reached but not claimed, by season id, and the passes paid for
/// while no season ran, which the next season is given.
/// </summary>
public sealed class SeasonPassTypeCustomData : FeatureTypeCustomData
{
    [JsonSerializable("urps")]
    public Dictionary<string, SeasonPassUnclaimedRewardsData> UnclaimedRewardsPerSeason { get; set; } = [];

    [JsonSerializable("opt")]
    public List<SeasonPassOwedTicket> OwedTickets { get; set; } = [];

    /// <summary>The ids of the owed passes given since, so that a copy that still lists one never gives it again.</summary>
    [JsonSerializable("gpt")]
    public List<string> GrantedTickets { get; set; } = [];
}

/// <summary>A pass paid for as no season ran, as a purchase that the store answered after its season ended.</summary>
public sealed class SeasonPassOwedTicket
{
    /// <summary>The store's transaction, or an id of its own where the purchase had none.</summary>
    [JsonSerializable("id")]
    public string Id { get; set; } = "";

    /// <summary>The season points that came with the pass, as its extra stages.</summary>
    [JsonSerializable("points")]
    public int Points { get; set; }

    [JsonSerializable("productId")]
    public string ProductId { get; set; } = "";
}

public sealed class SeasonPassUnclaimedRewardsData
{
    public SeasonPassUnclaimedRewardsData() { }

    /// <summary>Copies both lists, so that later changes of the sources do not reach the record.</summary>
    public SeasonPassUnclaimedRewardsData(
        List<SeasonPassItemRewardData> unclaimedFreeRewards,
        List<SeasonPassItemRewardData> unclaimedPremiumRewards
    )
    {
        UnclaimedFreeRewards = [.. unclaimedFreeRewards.Select(item => new SeasonPassItemRewardData(item))];
        UnclaimedPremiumRewards = [.. unclaimedPremiumRewards.Select(item => new SeasonPassItemRewardData(item))];
    }

    [JsonSerializable("ufr")]
    public List<SeasonPassItemRewardData> UnclaimedFreeRewards { get; set; } = [];

    [JsonSerializable("upr")]
    public List<SeasonPassItemRewardData> UnclaimedPremiumRewards { get; set; } = [];
}
