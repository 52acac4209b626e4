namespace CorvaneModules.CrossPromotion.Cloud.Data;

/// <summary>
/// The configuration of cross promotion that the ad server sends once a run: limits, games, the hub. A part the
/// answer leaves null reads as empty, so that a sparse answer, which is kept for the next runs, breaks nothing.
/// </summary>
public sealed class CrossPromotionGeneralData
{
    [JsonSerializable("clientConfiguration")]
    public CrossPromotionClientConfiguration CrossPromotionClientConfiguration
    {
        get;
        set => field = value ?? new();
    } = new();

    [JsonSerializable("availableApps")]
    public List<CrossPromotionAvailableApp> AvailableApps
    {
        get;
        set => field = value ?? [];
    } = [];

    [JsonSerializable("hub")]
    public List<HubGameData> HubGames
    {
        get;
        set => field = value ?? [];
    } = [];
}

/// <summary>How old an ad may grow and how many of each type a session may show; all 0 until fetched.</summary>
public sealed class CrossPromotionClientConfiguration
{
    /// <summary>Seconds an ad may be kept, and the least time between two requests of one type.</summary>
    [JsonSerializable("maxAdAge")]
    public int MaxAdAge { get; set; }

    [JsonSerializable("maxInterstitialAdsPerSession")]
    public int MaxInterstitialAdsPerSession { get; set; }

    [JsonSerializable("maxRewardedAdsPerSession")]
    public int MaxRewardedAdsPerSession { get; set; }
}

/// <summary>A game of the maker's whose installation the ad server wants to hear of.</summary>
public sealed class CrossPromotionAvailableApp : IPromotedGameUtilityPrimaryData
{
    [JsonSerializable("packageName")]
    public string PackageName { get; set; } = "";

    [JsonSerializable("schemeUrl")]
    public string SchemeUrl { get; set; } = "";

    /// <summary>Not carried on the wire.</summary>
    public string FacebookAppId { get; set; } = "";
}

/// <summary>An entry of the games hub.</summary>
public sealed class HubGameData : IPromotedGameUtilityData
{
    [JsonSerializable("name")]
    public string Name { get; set; } = "";

    [JsonSerializable("iconUrl")]
    public string IconUrl { get; set; } = "";

    [JsonSerializable("packageName")]
    public string PackageName { get; set; } = "";

    [JsonSerializable("schemeUrl")]
    public string SchemeUrl { get; set; } = "";

    [JsonSerializable("facebookAppId")]
    public string FacebookAppId { get; set; } = "";

    [JsonSerializable("iTunesConnectId")]
    public string ITunesConnectId { get; set; } = "";

    [JsonSerializable("adjustTrackerToken")]
    public string TrackerToken { get; set; } = "";
}
