using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager.DummyFeature;

/// <summary>A feature type that does nothing but start every instance it is offered: the service's end-to-end check.</summary>
[FeatureHandlerDescription("Dummy", "This is a dummy description")]
public sealed class DummyFeatureHandler
    : IFeatureTypeHandler<FeatureInstanceCustomData, FeatureMetaData, FeatureTypeCustomData>
{
    private readonly IFeatureManager featureManager;

    public DummyFeatureHandler(IFeatureManager featureManager)
    {
        this.featureManager = featureManager;
        featureManager.OnFeatureListUpdated += ActivateAvailable;
    }

    public string FeatureType => "dummy";

    public bool AllowMultipleFeatureInstances => true;

    public int MetaDataVersion => 0;

    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) => metaData;

    public void FadeToBlack() { }

    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) =>
        featureManager.DeactivateFeature(this, activatedFeatureInstanceData);

    public FeatureInstanceCustomData NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public FeatureTypeCustomData NewFeatureTypeCustomData() => new();

    public void MergeFeatureInstanceStates(
        FeatureInstanceCustomData toMerge,
        FeatureInstanceCustomData current,
        FeatureInstanceCustomData cloud
    ) { }

    public void MergeFeatureTypeState(
        FeatureTypeCustomData toMerge,
        FeatureTypeCustomData current,
        FeatureTypeCustomData cloud
    ) { }

    private void ActivateAvailable()
    {
        foreach (var feature in featureManager.GetAvailableFeatures(this))
            if (featureManager.CanActivateFeature(this, feature))
                featureManager.ActivateFeature(this, feature);
    }
}
