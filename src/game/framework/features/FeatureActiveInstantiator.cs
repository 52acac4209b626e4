using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.GameCore;

/// <summary>A part of a view that exists only while a live feature is on: each feature names its own handler type.</summary>
public abstract class FeatureActiveInstantiator : UIInstantiator
{
    public abstract Type FeatureHandlerType { get; }

    /// <summary>The feature type, where several features share one handler type and the type alone tells them apart.</summary>
    public virtual string? FeatureType => null;

    // Not at creation, as other instantiators do: the controller decides once it has asked the feature manager.
    protected override void OnCreate() { }
}

/// <summary>Fills every new feature-active instantiator whose feature is on at the moment it is made.</summary>
/// <remarks>A feature that starts later leaves the instantiators that already exist empty.</remarks>
public sealed class FeatureActiveInstantiatorController(FeatureManager.FeatureManager featureManager)
    : ComponentLifecycleHandler<FeatureActiveInstantiator>(InitializationTiming.Created)
{
    protected override void InitializeComponent(FeatureActiveInstantiator component)
    {
        foreach (var handler in featureManager.GetAllFeatureHandlers())
            if (
                handler.GetType() == component.FeatureHandlerType
                && (component.FeatureType is not { } type || handler.FeatureType == type)
                && featureManager.HasActiveFeature(handler)
            )
                component.CreateInstance();
    }
}
