namespace CorvaneModules.CrossPromotion.Cloud.Data;

/// <summary>The ad of one type that is kept across starts, with when it came.</summary>
public sealed class CrossPromotionAdRetrieverData
{
    [JsonSerializable("AdMetaData")]
    public CrossPromotionAdMetaData? AdMetaData { get; set; }

    [JsonSerializable("RequestTimestamp")]
    public DateTime RequestTimestamp { get; set; }
}
