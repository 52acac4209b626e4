namespace CorvaneModules.CrossPromotion.Cloud.Data;

/// <summary>One served ad of another of the maker's games, as the ad server sends it; also the ad that is kept.</summary>
public sealed class CrossPromotionAdMetaData : IPromotedGameUtilityData, IPromotedGameUtilityAdditionalData
{
    [JsonSerializable("requestId")]
    public string RequestId { get; set; } = "";

    [JsonSerializable("campaignId")]
    public string CampaignId { get; set; } = "";

    [JsonSerializable("assetImage")]
    public CrossPromotionImageAssetMetaData? AssetImage { get; set; }

    [JsonSerializable("assetVideo")]
    public CrossPromotionVideoAssetMetaData? AssetVideo { get; set; }

    [JsonSerializable("buttonImageUrl")]
    public string? ButtonImageUrl { get; set; }

    [JsonSerializable("packageName")]
    public string PackageName { get; set; } = "";

    [JsonSerializable("schemeUrl")]
    public string SchemeUrl { get; set; } = "";

    /// <summary>Not carried on the wire.</summary>
    public string FacebookAppId { get; set; } = "";

    [JsonSerializable("adjustToken")]
    public string TrackerToken { get; set; } = "";

    [JsonSerializable("iTunesConnectId")]
    public string ITunesConnectId { get; set; } = "";

    [JsonSerializable("adjustCreativeName")]
    public string TrackerCreativeName { get; set; } = "";
}
