using CorvaneModules.MenuTutorial;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Controllers;
using Moravel.Story;

namespace CorvaneModules.ThemedStoryEvent.Tutorials;

/// <summary>
/// Lets the event's tutorial speak over its task list while the third task of the first day waits; its step waits
/// until the list has finished animating, so that the cards stand still under it.
/// </summary>
public sealed class ThemedTutorialOffersButtonCondition(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgressionCollection storylines,
    IFlowStack flowStack
) : IMenuTutorialCondition
{
    public const int TaskIndex = 2;

    /// <summary>
    /// A list opened with no task just done plays no animation and never says it finished; two seconds of frames is
    /// longer than any list's animation takes.
    /// </summary>
    public const int MaxFramesToWait = 120;

    public bool IsTutorialActive
    {
        get
        {
            if (orchestrator.GetActiveFeatureSetup() is not { } setup)
                return false;
            var storyline = storylines.GetStorylineByIdentifier(setup.StorylineId);
            return storyline.CurrentChapter == 1 && storyline.IsTaskIndexActive(TaskIndex);
        }
    }

    public IEnumerator ViewWillAppear(ITutorialContext context)
    {
        // The list would otherwise start what follows its animation (a bubble, a reward) under the tutorial.
        flowStack.Find<IThemedBrowseTasksFlow>()?.DisableNextPostAnimateTask();
        var display = context.View.SceneObject.GetInChildren<BrowseTaskDisplayExtension>(includeInactive: true);
        if (display == null)
            yield break;
        var finished = false;
        void Finished() => finished = true;
        display.AnimateTasksFinished += Finished;
        // The tutorial may be stopped while it waits, and a stopped routine runs no finally.
        yield return new Fiber.OnExit(() => display.AnimateTasksFinished -= Finished);
        for (var frame = 0; !finished && frame < MaxFramesToWait; frame++)
            yield return null;
    }

    public IEnumerator ViewDidAppear(ITutorialContext context)
    {
        yield break;
    }

    public void Stopped() { }
}
