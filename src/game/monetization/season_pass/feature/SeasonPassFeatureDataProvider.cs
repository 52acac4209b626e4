using CorvaneModules.FeatureManager;

namespace CorvaneModules.SeasonPass;

/// <summary>The feature manager's records of the activated season; nothing is cached here, as a cloud merge replaces them.</summary>
public sealed class SeasonPassFeatureDataProvider(IFeatureManager featureManager, ISeasonPassFeatureHandler handler)
    : ISeasonPassFeatureDataProvider
{
    public SeasonPassMetadata? SeasonPassMetadata =>
        featureManager.GetActivatedFeature(handler) is { } instance
            ? featureManager.GetFeatureInstanceMetaData<SeasonPassMetadata>(instance.FeatureData)
            : null;

    public SeasonPassTypeCustomData? SeasonPassTypeCustomData =>
        featureManager.GetFeatureTypeCustomData(handler) as SeasonPassTypeCustomData;
}
