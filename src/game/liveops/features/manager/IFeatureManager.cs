using CorvaneModules.FeatureManager.Cloud;
using CorvaneModules.FeatureManager.DataClasses;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.FeatureManager;

/// <summary>The one way for feature modules to the scheduled features: what is offered, what runs, and on which clock.</summary>
/// <remarks>Operations that take only a handler are for single-instance types; a multi-instance handler there is an error.</remarks>
public interface IFeatureManager
{
    event Action OnFeatureListUpdated;

    event Action<ActivatedFeatureInstanceData> OnFeatureActivated;

    event Action<ActivatedFeatureInstanceData> OnFeatureDeactivated;

    /// <summary>The service's clock: the last server time plus the device's seconds since.</summary>
    int ServerTime { get; }

    ActivatedFeatureInstanceData? GetActivatedFeature(IFeatureTypeHandler handler);

    ActivatedFeatureInstanceData? GetActivatedFeature(IFeatureTypeHandler handler, string id);

    FeatureData? GetAvailableFeature(IFeatureTypeHandler handler);

    List<ActivatedFeatureInstanceData> GetActivatedFeatures(IFeatureTypeHandler handler);

    List<FeatureData> GetAllCloudUpcomingFeatures();

    List<string> GetDeactivatedFeatureIds();

    int GetStabilizedTimeLeftToFeatureDurationEnd(ActivatedFeatureInstanceData state);

    int GetStabilizedTimeLeftToFeatureDurationEnd(IFeatureTypeHandler handler);

    int GetTimeLeftToFeatureStart(FeatureData featureData);

    long GetStabilizedTimeLeftToFeatureActivationWindowClose(FeatureData featureData);

    List<FeatureData> GetAvailableFeatures(IFeatureTypeHandler handler);

    bool CanActivateFeature(IFeatureTypeHandler handler);

    bool CanActivateFeature(IFeatureTypeHandler handler, FeatureData featureData);

    bool CanActivateLocalFeature(IFeatureTypeHandler handler);

    bool HasActiveFeature(IFeatureTypeHandler handler);

    FeatureData? GetFeature(IFeatureTypeHandler handler);

    FeatureData? GetFeature(IFeatureTypeHandler handler, string id);

    ActivatedFeatureInstanceData? ActivateFeature(IFeatureTypeHandler handler);

    ActivatedFeatureInstanceData? ActivateFeature(IFeatureTypeHandler handler, FeatureData? featureData);

    ActivatedFeatureInstanceData? ActivateLocalFeature(IFeatureTypeHandler handler, int duration);

    bool ShouldDeactivateFeature(IFeatureTypeHandler handler);

    bool ShouldDeactivateFeature(IFeatureTypeHandler handler, ActivatedFeatureInstanceData state);

    void DeactivateFeature(IFeatureTypeHandler handler);

    void DeactivateFeature(IFeatureTypeHandler handler, ActivatedFeatureInstanceData activatedInstanceData);

    U? GetFeatureInstanceMetaData<U>(FeatureData? featureData)
        where U : class;

    FeatureTypeCustomData? GetFeatureTypeCustomData(IFeatureTypeHandler handler);

    Texture? LoadTextureFromCache(IFeatureTypeHandler handler, string url);

    List<ActivatedFeatureInstanceData> GetAllActivatedFeatures();

    List<IFeatureTypeHandler> GetAllFeatureHandlers();

    void UpgradeOutdatedMetaData(IFeatureTypeHandler handler);

    List<ActivatedFeatureInstanceData> GetAllActivatedFeaturesUnfiltered();

    AssetBundles.Downloading.DownloadResult LoadAssetBundleFromCache(string assetBundleName);

    void RegisterFeatureHandlers(List<IFeatureTypeHandler> handlers);

    /// <summary>Runs the action once the boot has registered every handler, at once if it has: what a module asks
    /// about its instances before then finds nothing, as the handler is unknown yet.</summary>
    void WhenHandlersRegistered(Action action);

    void RegisterFeatureHandler(IFeatureTypeHandler handler);

    /// <summary>Writes the instances' and the types' data to the saved settings now, as starting or ending an
    /// instance does: a module's change to its custom data is otherwise kept only until the next such save.</summary>
    void Save();
}

/// <summary>Takes in the service's lists.</summary>
public interface IFeaturesObserver
{
    void OnReceiveFeaturesFromServer(SynchronizationData synchronizationData);
}

/// <summary>A handler's instances without the filters on availability and content.</summary>
public interface IUnfilteredFeatures
{
    List<FeatureData> GetAvailableFeaturesForHandler(IFeatureTypeHandler handler);

    List<ActivatedFeatureInstanceData>? GetActiveFeaturesForHandler(IFeatureTypeHandler handler);
}
