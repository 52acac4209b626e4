using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.FeatureManager;

/// <summary>Content loaded from the resources only while level rush or the sprint runs; its controllers fill it.</summary>
public sealed class LevelRushResourceInstantiator : UIResourceInstantiator
{
    protected override void OnCreate() { }
}

/// <summary>Fills every new level rush resource instantiator while this controller's event runs.</summary>
public sealed class LevelRushResourceInstantiatorController(
    IFeatureManager featureManager,
    ILevelRushCommonFeatureHandler featureHandler
) : ComponentLifecycleHandler<LevelRushResourceInstantiator>
{
    protected override void InitializeComponent(LevelRushResourceInstantiator component)
    {
        if (featureManager.HasActiveFeature(featureHandler))
            component.CreateInstance();
    }
}
