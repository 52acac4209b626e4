using CorvaneModules.ComponentLifecycle;
using CorvaneModules.FeatureManager;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's meter: level rush's, under a type of its own so that each event finds its own.</summary>
public sealed class VuvizuSprintProgressDisplay : LevelRushProgressDisplayBase;

/// <summary>Hands the sprint's model to every sprint meter when it starts.</summary>
public sealed class VuvizuSprintProgressDisplayController(
    ILevelRushProgression progression,
    IInventoryManager inventoryManager,
    ILevelRushTooltipListener tooltipListener
) : ComponentLifecycleHandler<VuvizuSprintProgressDisplay>(InitializationTiming.Started)
{
    protected override void InitializeComponent(VuvizuSprintProgressDisplay component) =>
        component.Initialize(progression, inventoryManager, tooltipListener);
}

/// <summary>Hands the sprint's activation to every sprint countdown when it is made.</summary>
public sealed class VuvizuSprintTimeLabelController(IFeatureActivation activation)
    : FeatureTimeLabelController<VuvizuSprintTimeLabel>(activation);
