/*
 * Holds an ad's picture for each screen orientation, read from the "portrait" and "landscape"
 * keys, and hands both out through the interface as CrossPromotionAdCreative; either may be null.
 */
using CorvaneModules.CrossPromotion.Cloud.DataInterfaces;

namespace CorvaneModules.CrossPromotion.Cloud.Data;

/// <summary>The pictures of an ad.</summary>
public sealed class CrossPromotionImageAssetMetaData : ICrossPromotionAdAssetMetaData
{
    [JsonSerializable("portrait")]
    public CrossPromotionImageAdCreative? Portrait { get; set; }

    [JsonSerializable("landscape")]
    public CrossPromotionImageAdCreative? Landscape { get; set; }

    public CrossPromotionAdCreative? GetPortrait() => Portrait;

    public CrossPromotionAdCreative? GetLandscape() => Landscape;
}
