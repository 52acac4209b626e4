using CorvaneModules.MenuTutorial;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Controllers;
using Moravel.Story;

namespace CorvaneModules.ThemedStoryEvent.Tutorials;

/// <summary>What every seasonal tutorial condition asks of the game; the seasons differ only in their storyline.</summary>
public sealed record ThemedTutorialConditionServices(
    IThemedStoryOrchestrator Orchestrator,
    IStorylineProgression MainStoryline,
    NewTaskButtonHandler NewTaskButtonHandler,
    IFeatureAccessButtonController AccessButton,
    IThemedStoryFeatureSetupCollection Setups,
    IThemedStoryIntroduction Introduction
);

/// <summary>
/// Lets a seasonal tutorial point at the garden's button into a themed event: once the event has told of itself,
/// while its storyline is the one that runs or waits, the main story has reached the event's day, the button stands
/// on the map and the main story still has a task for the player.
/// </summary>
public abstract class ThemedTutorialFeatureAvailableCondition(
    ThemedTutorialConditionServices services,
    string storylineId
) : IMenuTutorialCondition
{
    /// <summary>The storyline whose button the tutorial points at.</summary>
    public string StorylineId => storylineId;

    public bool IsTutorialActive =>
        services.Introduction.IsDoneShowing
        && services.Orchestrator.GetActiveOrPendingStorylineId() == StorylineId
        && services.Setups.GetFeatureSetupForStorylineId(StorylineId) is { } setup
        && services.MainStoryline.CurrentChapter >= setup.GetMainChapterRequiredToStartFeature()
        && !string.IsNullOrEmpty(services.AccessButton.GetVisibleStoryline())
        && services.MainStoryline.GetActiveTasks(TaskType.Default).Count > 0;

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        // The tasks button's bounce would draw the eye away from the button the tutorial lights.
        services.NewTaskButtonHandler.StopAnimating();
        yield break;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        yield break;
    }

    public void Stopped() { }
}

// The tutorial database names each season's condition by its class, so each season keeps a class of its own.

/// <summary>The winter fair's seasonal tutorial.</summary>
public sealed class ChristmasAvailableTutorialCondition(ThemedTutorialConditionServices services)
    : ThemedTutorialFeatureAvailableCondition(services, "Christmas");

public sealed class Christmas2020AvailableTutorialCondition(ThemedTutorialConditionServices services)
    : ThemedTutorialFeatureAvailableCondition(services, "Christmas2020");

public sealed class HalloweenAvailableTutorialCondition(ThemedTutorialConditionServices services)
    : ThemedTutorialFeatureAvailableCondition(services, "Halloween");

public sealed class Halloween2020AvailableTutorialCondition(ThemedTutorialConditionServices services)
    : ThemedTutorialFeatureAvailableCondition(services, "Halloween2020");

public sealed class Easter2020AvailableTutorialCondition(ThemedTutorialConditionServices services)
    : ThemedTutorialFeatureAvailableCondition(services, "Easter2020");

public sealed class Valentines2021AvailableTutorialCondition(ThemedTutorialConditionServices services)
    : ThemedTutorialFeatureAvailableCondition(services, "Valentines2021");
