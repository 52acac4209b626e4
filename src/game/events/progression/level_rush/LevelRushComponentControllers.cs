using CorvaneModules.ComponentLifecycle;
using CorvaneModules.FeatureManager;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Hands level rush's model to every level rush meter when it starts.</summary>
public sealed class LevelRushProgressDisplayController(
    ILevelRushProgression progression,
    IInventoryManager inventoryManager,
    ILevelRushTooltipListener tooltipListener,
    IFeatureActivation activation,
    ILevelRushCommonFeatureHandler featureHandler
) : ComponentLifecycleHandler<LevelRushProgressDisplay>(InitializationTiming.Started)
{
    public IFeatureActivation Activation => activation;

    public ILevelRushCommonFeatureHandler FeatureHandler => featureHandler;

    protected override void InitializeComponent(LevelRushProgressDisplay component) =>
        component.Initialize(progression, inventoryManager, tooltipListener);
}

/// <summary>Hands level rush's activation to every level rush countdown when it is made.</summary>
public sealed class LevelRushTimeLabelController(IFeatureActivation activation)
    : FeatureTimeLabelController<LevelRushTimeLabel>(activation);
