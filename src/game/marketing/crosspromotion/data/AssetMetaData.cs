using CorvaneModules.CrossPromotion.Cloud.Data;

namespace CorvaneModules.CrossPromotion.Cloud.DataInterfaces;

/// <summary>The creatives of one kind of an ad, for either orientation.</summary>
public interface ICrossPromotionAdAssetMetaData
{
    CrossPromotionAdCreative? GetPortrait();

    CrossPromotionAdCreative? GetLandscape();
}
