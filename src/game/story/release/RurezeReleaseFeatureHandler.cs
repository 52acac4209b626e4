using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.RurezeRelease;

/// <summary>Raised when the release feature's instance may have changed.</summary>
public interface IFeatureEvents
{
    event Action OnActivationStateChanged;
    event Action OnUpdateFeatureState;
}

/// <summary>Keeps the one "rureze-release" instance that the service offers activated, and says when it changes.</summary>
[FeatureHandlerDescription("📅️ Story and Level Release", "Add optional minimum level database revision parameter")]
public sealed class RurezeReleaseFeatureHandler
    : IFeatureTypeHandler<FeatureInstanceCustomData, RurezeReleaseFeatureMetaData, FeatureTypeCustomData>,
        IFeatureEvents
{
    public const string Type = "rureze-release";

    private readonly IFeatureManager featureManager;

    public RurezeReleaseFeatureHandler(IFeatureManager featureManager)
    {
        this.featureManager = featureManager;
        featureManager.OnFeatureListUpdated += UpdateFeatureState;
        featureManager.OnFeatureActivated += UpdateOnActivationStateChanged;
        featureManager.OnFeatureDeactivated += UpdateOnActivationStateChanged;
    }

    public event Action OnActivationStateChanged = delegate { };
    public event Action OnUpdateFeatureState = delegate { };

    public string FeatureType => Type;
    public bool AllowMultipleFeatureInstances => false;
    public int MetaDataVersion => 3;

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

    /// <summary>Only the step from 2 to 3 is known: it adds the level content requirement, unset.</summary>
    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        if (fromVersion != 2 || toVersion != 3)
            return null;
        metaData["MinimumLevelDatabaseRevision"] = 0;
        return metaData;
    }

    private void UpdateFeatureState()
    {
        OnUpdateFeatureState();
        featureManager.KeepOfferedInstanceActive(this);
    }

    private void UpdateOnActivationStateChanged(ActivatedFeatureInstanceData instance)
    {
        if (instance.FeatureData.Type == Type)
            OnActivationStateChanged();
    }
}
