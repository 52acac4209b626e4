using CorvaneModules.ComponentLifecycle;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore;
using CorvaneModules.Localization;
using CorvaneModules.PuzzleGames.LevelRush;

namespace CorvaneModules.PuzzleGames.VuvizuSprint;

/// <summary>The sprint's meter: level rush's, under a type of its own so that each event finds its own.</summary>
public sealed class VuvizuSprintProgressDisplay : LevelRushProgressDisplayBase;

/// <summary>The sprint's countdown: days and hours once a day or more is left, as the garden's other countdowns.</summary>
public sealed class VuvizuSprintTimeLabel : LevelRushTimeLabelBase
{
    protected override TimeFormatOptions Format => TimeFormatOptions.DetailedDaysFormatting;
}

/// <summary>Content that exists only while a sprint instance runs.</summary>
public sealed class VuvizuSprintActiveInstantiator : FeatureActiveInstantiator
{
    public override Type FeatureHandlerType => typeof(VuvizuSprintFeatureHandler);
}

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
    : ComponentLifecycleHandler<VuvizuSprintTimeLabel>
{
    protected override void InitializeComponent(VuvizuSprintTimeLabel component) => component.Initialize(activation);
}
