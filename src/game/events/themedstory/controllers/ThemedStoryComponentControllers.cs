using CorvaneModules.ComponentLifecycle;
using CorvaneModules.FeatureManager;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.ViewComponents;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>
/// Tells each timer warning as it is made whether the event ends soon: once the player has done a task, the
/// storyline is not complete and less time is left than the configured minutes. Only the first warning made after
/// that point is the instance's first.
/// </summary>
public sealed class ThemedStoryTimerWarningController(
    IThemedStoryActivation activation,
    IThemedStoryOrchestrator orchestrator,
    IConfigGetter<ThemedStoryFeatureConfig> config,
    IThemedStoryTimeWarningModel timeWarningModel,
    IThemedStorylineCompletionModel completionModel
) : ComponentLifecycleHandler<ThemedStoryTimerWarning>
{
    protected override void InitializeComponent(ThemedStoryTimerWarning component)
    {
        if (!IsWarningActive())
            component.Initialize(false, false);
        else if (timeWarningModel.HasTimeWarningBeenShown())
            component.Initialize(true, false);
        else
        {
            timeWarningModel.SetTimeWarningHasBeenShown();
            component.Initialize(true, true);
        }
    }

    public bool IsWarningActive()
    {
        if (orchestrator.GetActiveFeatureSetup() is not { } setup)
            return false;
        if (orchestrator.GetActiveStorylineProgression() is not { } progression || progression.NoTasksCompleted)
            return false;
        if (completionModel.IsThemedStorylineComplete(setup.StorylineId))
            return false;
        return activation.GetSecondsLeft() < (long)config.Get().MinutesLeftBeforeTimeWarning * 60;
    }
}

/// <summary>Lets the themed star's item art dress every themed star icon as it is made.</summary>
public sealed class ThemedStarSpriteController(IInventoryManager inventory)
    : ComponentLifecycleHandler<ThemedStarSprite>
{
    protected override void InitializeComponent(ThemedStarSprite component) =>
        inventory.GetMetaData(Corvane.InventoryItem.ThemedStar)?.ConfigureSprite(component.Sprite);
}

/// <summary>Starts every themed time label that is made.</summary>
public sealed class ThemedStoryTimeLabelController(IThemedStoryActivation activation)
    : FeatureTimeLabelController<ThemedStoryTimeLabel>(activation);
