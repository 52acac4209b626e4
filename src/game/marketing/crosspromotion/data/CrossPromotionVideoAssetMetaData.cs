/*
 * Keeps an ad's video for each orientation under the "portrait" and "landscape" keys; the
 * interface's getters return the same objects typed as CrossPromotionAdCreative, null where none
 * was set.
 */
using CorvaneModules.CrossPromotion.Cloud.DataInterfaces;

namespace CorvaneModules.CrossPromotion.Cloud.Data;

/// <summary>The videos of an ad.</summary>
public sealed class CrossPromotionVideoAssetMetaData : ICrossPromotionAdAssetMetaData
{
    [JsonSerializable("portrait")]
    public CrossPromotionVideoAdCreative? Portrait { get; set; }

    [JsonSerializable("landscape")]
    public CrossPromotionVideoAdCreative? Landscape { get; set; }

    public CrossPromotionAdCreative? GetPortrait() => Portrait;

    public CrossPromotionAdCreative? GetLandscape() => Landscape;
}
