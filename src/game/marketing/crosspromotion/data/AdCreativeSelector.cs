using CorvaneModules.CrossPromotion.Cloud.Data;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.CrossPromotion.Cloud.DataInterfaces;

/// <summary>Picks the creative that suits the way the screen is held.</summary>
public interface IAdCreativeSelector
{
    CrossPromotionAdCreative? GetCreativeForOrientation(ICrossPromotionAdAssetMetaData? assetMetaData);
}

/// <summary>Landscape left takes the landscape creative; every other orientation the portrait one; either falls back on the other.</summary>
public sealed class AdCreativeSelector(Corvane.IScreenOrientationGetter orientation) : IAdCreativeSelector
{
    public CrossPromotionAdCreative? GetCreativeForOrientation(ICrossPromotionAdAssetMetaData? assetMetaData) =>
        assetMetaData == null ? null
        : orientation.GetOrientation() == ScreenOrientation.LandscapeLeft
            ? assetMetaData.GetLandscape() ?? assetMetaData.GetPortrait()
        : assetMetaData.GetPortrait() ?? assetMetaData.GetLandscape();
}
