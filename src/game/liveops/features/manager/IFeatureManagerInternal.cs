using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>What the merge of saved feature data asks of the manager.</summary>
public interface IFeatureManagerInternal
{
    IFeatureTypeHandler? FindHandler(string featureType);

    List<IFeatureTypeHandler> GetAllFeatureHandlers();

    void UpgradeOutdatedMetaData(IFeatureTypeHandler handler);

    bool IsFeatureDeactivated(FeatureData featureData);

    /// <summary>The service's copy of an instance, from its available or, when asked, its unavailable list.</summary>
    FeatureData? GetFeature(IFeatureTypeHandler handler, string id, bool includeUnavailable);

    int GetTimeLeftToFeatureDurationEnd(IFeatureTypeHandler handler, ActivatedFeatureInstanceData instance);
}
