using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager;

/// <summary>A feature module's policy of when its instances start and end; the manager decides whether they may.</summary>
public interface IFeatureActivation
{
    /// <summary>The running instance's id, or the empty text.</summary>
    string FeatureID { get; }

    void ActivateFeature();

    void ActivateLocalFeature();

    void DeactivateFeature();

    bool ShouldActivateFeature();

    bool ShouldActivateLocalFeature(int unlockedLevelIndex);

    bool ShouldDeactivateFeature();

    bool HasActiveFeature();

    /// <summary>Seconds on the countdown clock until the running instance ends.</summary>
    int GetSecondsLeft();

    bool FeatureEnabled();

    event Action<ActivatedFeatureInstanceData> FeatureActivated;

    event Action<ActivatedFeatureInstanceData> FeatureDeactivated;
}

/// <summary>The usual activation policy; a module supplies its switch, its metadata test, its local-start rule and its set-up.</summary>
/// <typeparam name="T">The module's metadata record.</typeparam>
public abstract class FeatureActivationBase<T> : IFeatureActivation
    where T : class
{
    protected readonly IFeatureManager featureManager;
    protected readonly IFeatureTypeHandler featureHandler;

    protected FeatureActivationBase(IFeatureManager featureManager, IFeatureTypeHandler featureHandler)
    {
        (this.featureManager, this.featureHandler) = (featureManager, featureHandler);
        // Every end of this type, whoever caused it; the object lives as long as the process.
        featureManager.OnFeatureDeactivated += data =>
        {
            if (string.Equals(data.FeatureData.Type, featureHandler.FeatureType, StringComparison.Ordinal))
                FeatureDeactivated(data);
        };
        // And the ends that a merge brought from another device, which the manager does not announce.
        if (featureHandler is IFeatureEndedByMerge merges)
            merges.EndedByMerge += data => FeatureDeactivated(data);
    }

    public event Action<ActivatedFeatureInstanceData> FeatureActivated = _ => { };

    public event Action<ActivatedFeatureInstanceData> FeatureDeactivated = _ => { };

    /// <summary>For an activation that starts its instances its own way.</summary>
    protected void RaiseFeatureActivated(ActivatedFeatureInstanceData instance) => FeatureActivated(instance);

    public virtual string FeatureID =>
        HasActiveFeature() ? featureManager.GetActivatedFeature(featureHandler)?.Id ?? "" : "";

    /// <summary>How long an instance that the device starts by itself runs, in seconds.</summary>
    protected abstract int LocalFeatureDuration { get; }

    public abstract bool FeatureEnabled();

    protected abstract bool ShouldActivateFeatureInternal(T? metaData);

    protected abstract bool ShouldActivateLocalFeatureInternal(int unlockedLevelIndex);

    protected abstract void SetupFeatureInstance(ActivatedFeatureInstanceData? activatedFeatureInstance);

    public virtual bool HasActiveFeature() => featureManager.HasActiveFeature(featureHandler);

    public virtual int GetSecondsLeft() => featureManager.GetStabilizedTimeLeftToFeatureDurationEnd(featureHandler);

    public virtual bool ShouldDeactivateFeature() => featureManager.ShouldDeactivateFeature(featureHandler);

    public virtual void DeactivateFeature() => featureManager.DeactivateFeature(featureHandler);

    public virtual bool ShouldActivateFeature()
    {
        if (!FeatureEnabled() || !featureManager.CanActivateFeature(featureHandler))
            return false;
        var featureData = featureManager.GetAvailableFeature(featureHandler);
        return ShouldActivateFeatureInternal(featureManager.GetFeatureInstanceMetaData<T>(featureData));
    }

    public virtual bool ShouldActivateLocalFeature(int unlockedLevelIndex) =>
        FeatureEnabled()
        && featureManager.CanActivateLocalFeature(featureHandler)
        && !HasActiveFeature()
        && ShouldActivateLocalFeatureInternal(unlockedLevelIndex);

    public virtual void ActivateFeature()
    {
        var featureData = featureManager.GetFeature(featureHandler);
        var instance = featureManager.ActivateFeature(featureHandler, featureData);
        SetupFeatureInstance(instance);
        FeatureActivated(instance!);
    }

    public virtual void ActivateLocalFeature()
    {
        var instance = featureManager.ActivateLocalFeature(featureHandler, LocalFeatureDuration);
        SetupFeatureInstance(instance);
        FeatureActivated(instance!);
    }
}
