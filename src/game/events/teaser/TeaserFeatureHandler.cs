using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace Moravel.Teaser;

/// <summary>
/// The teaser's feature type: it keeps nothing of its own, and activates the scheduled teaser as soon as the list
/// offers one, ending it when the manager says so.
/// </summary>
[FeatureHandlerDescription("👉 Teaser", "Teaser second version")]
public sealed class TeaserFeatureHandler
    : IFeatureTypeHandler<FeatureInstanceCustomData, TeaserFeatureMetaData, FeatureTypeCustomData>
{
    public const string FEATURE_TYPE_ID = "teaser";

    private readonly IFeatureManager featureManager;

    public TeaserFeatureHandler(IFeatureManager featureManager)
    {
        this.featureManager = featureManager;
        featureManager.OnFeatureListUpdated += UpdateFeatureState;
        featureManager.OnFeatureActivated += instance => ActivationChanged(instance);
        featureManager.OnFeatureDeactivated += instance => ActivationChanged(instance);
    }

    public event Action OnUpdateFeatureState = delegate { };

    public event Action OnActivationStateChanged = delegate { };

    public string FeatureType => FEATURE_TYPE_ID;

    public bool AllowMultipleFeatureInstances => false;

    public int MetaDataVersion => 2;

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

    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData)
    {
        if (activatedFeatureInstanceData.FeatureInstanceActivationData is { } activation)
            activation.ActivationServerTimeStamp = -1;
    }

    public void FadeToBlack() => UpdateFeatureState();

    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion) => metaData;

    public void UpdateFeatureState()
    {
        OnUpdateFeatureState();
        featureManager.KeepOfferedInstanceActive(this);
    }

    private void ActivationChanged(ActivatedFeatureInstanceData instance)
    {
        if (string.Equals(instance.FeatureData.Type, FEATURE_TYPE_ID, StringComparison.Ordinal))
            OnActivationStateChanged();
    }
}
