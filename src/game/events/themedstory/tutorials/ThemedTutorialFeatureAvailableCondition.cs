using CorvaneModules.MenuTutorial;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Controllers;
using Moravel.Story;

namespace CorvaneModules.ThemedStoryEvent.Tutorials;

/// <summary>
/// Lets a seasonal tutorial point at the garden's button into a themed event: once the event has told of itself,
/// while its storyline is the one that runs or waits, the main story has reached the event's day, the button stands
/// on the map and the main story still has a task for the player.
/// </summary>
public abstract class ThemedTutorialFeatureAvailableCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    NewTaskButtonHandler newTaskButtonHandler,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryIntroduction introduction
) : IMenuTutorialCondition
{
    /// <summary>The storyline whose button the tutorial points at.</summary>
    public abstract string StorylineId { get; }

    public bool IsTutorialActive =>
        introduction.IsDoneShowing
        && orchestrator.GetActiveOrPendingStorylineId() == StorylineId
        && setups.GetFeatureSetupForStorylineId(StorylineId) is { } setup
        && mainStoryline.CurrentChapter >= setup.GetMainChapterRequiredToStartFeature()
        && !string.IsNullOrEmpty(accessButton.GetVisibleStoryline())
        && mainStoryline.GetActiveTasks(TaskType.Default).Count > 0;

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        // The tasks button's bounce would draw the eye away from the button the tutorial lights.
        newTaskButtonHandler.StopAnimating();
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        yield break;
    }

    public void Stopped() { }
}

/// <summary>The winter fair's seasonal tutorial.</summary>
public sealed class ChristmasAvailableTutorialCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    NewTaskButtonHandler newTaskButtonHandler,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryIntroduction introduction
)
    : ThemedTutorialFeatureAvailableCondition(
        orchestrator,
        mainStoryline,
        newTaskButtonHandler,
        accessButton,
        setups,
        introduction
    )
{
    public override string StorylineId => "Christmas";
}

public sealed class Christmas2020AvailableTutorialCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    NewTaskButtonHandler newTaskButtonHandler,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryIntroduction introduction
)
    : ThemedTutorialFeatureAvailableCondition(
        orchestrator,
        mainStoryline,
        newTaskButtonHandler,
        accessButton,
        setups,
        introduction
    )
{
    public override string StorylineId => "Christmas2020";
}

public sealed class HalloweenAvailableTutorialCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    NewTaskButtonHandler newTaskButtonHandler,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryIntroduction introduction
)
    : ThemedTutorialFeatureAvailableCondition(
        orchestrator,
        mainStoryline,
        newTaskButtonHandler,
        accessButton,
        setups,
        introduction
    )
{
    public override string StorylineId => "Halloween";
}

public sealed class Halloween2020AvailableTutorialCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    NewTaskButtonHandler newTaskButtonHandler,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryIntroduction introduction
)
    : ThemedTutorialFeatureAvailableCondition(
        orchestrator,
        mainStoryline,
        newTaskButtonHandler,
        accessButton,
        setups,
        introduction
    )
{
    public override string StorylineId => "Halloween2020";
}

public sealed class Easter2020AvailableTutorialCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    NewTaskButtonHandler newTaskButtonHandler,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryIntroduction introduction
)
    : ThemedTutorialFeatureAvailableCondition(
        orchestrator,
        mainStoryline,
        newTaskButtonHandler,
        accessButton,
        setups,
        introduction
    )
{
    public override string StorylineId => "Easter2020";
}

public sealed class Valentines2021AvailableTutorialCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    NewTaskButtonHandler newTaskButtonHandler,
    IFeatureAccessButtonController accessButton,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryIntroduction introduction
)
    : ThemedTutorialFeatureAvailableCondition(
        orchestrator,
        mainStoryline,
        newTaskButtonHandler,
        accessButton,
        setups,
        introduction
    )
{
    public override string StorylineId => "Valentines2021";
}
