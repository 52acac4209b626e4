using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>
/// The handler of a feature that keeps no records and runs the one instance the service offers, as soon as it offers
/// it; it says when the list was looked at again and when its instance started or ended. A feature supplies its type
/// and its metadata version with the steps up to it.
/// </summary>
public abstract class OfferedInstanceFeatureHandler<TMeta>
    : FeatureHandlerBase<FeatureInstanceCustomData, TMeta, FeatureTypeCustomData>
    where TMeta : FeatureMetaData
{
    private readonly IFeatureManager featureManager;

    protected OfferedInstanceFeatureHandler(IFeatureManager featureManager)
    {
        this.featureManager = featureManager;
        featureManager.OnFeatureListUpdated += UpdateFeatureState;
        featureManager.OnFeatureActivated += ActivationChanged;
        featureManager.OnFeatureDeactivated += ActivationChanged;
    }

    public event Action OnUpdateFeatureState = delegate { };

    public event Action OnActivationStateChanged = delegate { };

    public sealed override void FeatureRemovedFromDashboard(
        ActivatedFeatureInstanceData activatedFeatureInstanceData
    ) => ClearActivationTime(activatedFeatureInstanceData);

    public sealed override void FadeToBlack() => UpdateFeatureState();

    public void UpdateFeatureState()
    {
        OnUpdateFeatureState();
        featureManager.KeepOfferedInstanceActive(this);
    }

    private void ActivationChanged(ActivatedFeatureInstanceData instance)
    {
        if (string.Equals(instance.FeatureData.Type, FeatureType, StringComparison.Ordinal))
            OnActivationStateChanged();
    }
}
