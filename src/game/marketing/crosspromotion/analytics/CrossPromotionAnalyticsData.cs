using CorvaneModules.Ads.Analytics;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.Cloud.DataInterfaces;
using CorvaneModules.CrossPromotion.General;

namespace CorvaneModules.CrossPromotion.Analytics.Data;

/// <summary>What every cross promotion event tells of its ad; the creatives' values are absent without one.</summary>
public sealed record CrossPromotionAnalyticsData(
    string RequestId,
    string CampaignId,
    string CrossPromotionGame,
    string CrossPromotionType,
    string Location,
    string? ImageId,
    string? ImageName,
    string? ImageResolution,
    string? VideoId,
    string? VideoName,
    string? VideoResolution,
    string Orientation
);

/// <summary>Reads an ad's analytics values, with the creatives that the current orientation picks.</summary>
public interface ICrossPromotionAnalyticsDataFactory
{
    CrossPromotionAnalyticsData CreateData(AdType type, CrossPromotionAdMetaData data, AdGroupContext adGroupContext);
}

/// <inheritdoc cref="ICrossPromotionAnalyticsDataFactory"/>
public sealed class CrossPromotionAnalyticsDataFactory(
    IScreenOrientationGetter orientation,
    IAdCreativeSelector creativeSelector
) : ICrossPromotionAnalyticsDataFactory
{
    public CrossPromotionAnalyticsData CreateData(
        AdType type,
        CrossPromotionAdMetaData data,
        AdGroupContext adGroupContext
    )
    {
        var image = creativeSelector.GetCreativeForOrientation(data.AssetImage);
        var video = creativeSelector.GetCreativeForOrientation(data.AssetVideo);
        return new(
            data.RequestId,
            data.CampaignId,
            GameName(data.PackageName),
            type.ToString(),
            adGroupContext.ToString(),
            image?.Id,
            image?.Name,
            image?.AssetResolution.ToString(),
            video?.Id,
            video?.Name,
            video?.AssetResolution.ToString(),
            orientation.GetOrientation().ToString()
        );
    }

    /// <summary>The last part of a package name, or the whole of one without dots.</summary>
    private static string GameName(string? packageName) =>
        (packageName ?? "") is var name && name.LastIndexOf('.') is var dot and >= 0 ? name[(dot + 1)..] : name;
}
