using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;
using Moravel.Map;

namespace ThemedStoryClient;

/// <summary>
/// The Halloween storyline plays on the garden itself: entering it checks its download and opens its task list there,
/// with no zone to switch to and nothing to confirm, and the list comes back after each task.
/// </summary>
public sealed class HalloweenFeatureRules(
    IStorylineProgressionCollection storylineProgressionCollection,
    IStoryEventNotifier storyEventNotifier,
    IThemedStoryControllerFactory controllerFactory,
    IThemedTasksFlowLauncher themedTasksFlowLauncher,
    IThemedStoryFeatureSetupCollection setupCollection,
    IFlowStack flowStack,
    IThemedTasksFlowFactory browseTasksFactory
) : IFeatureRules
{
    private readonly Fiber accessFiber = new(FiberBucket.Update);

    public bool AccessRequiresConfirmation => false;

    public bool ReopenTaskViewOnTaskEnded => true;

    public IThemedTasksFlowFactory BrowseTasksFactory => browseTasksFactory;

    /// <summary>Only from the garden or a task list, and once at a time: a second tap while it runs is dropped.</summary>
    public void AccessFeature(string storylineId)
    {
        if (!accessFiber.IsTerminated || flowStack.Top is not (IMainMapState or IBrowseTasksFlow))
            return;
        accessFiber.Start(Access(storylineId));
    }

    private IEnumerator Access(string storylineId)
    {
        if (setupCollection.GetFeatureSetupForStorylineId(storylineId) is not { } setup)
        {
            Log.Warning("ThemedStory", () => $"The storyline {storylineId} has no setup to enter it by.");
            yield break;
        }
        var requirements = controllerFactory.BuildRequirementsFlow(setup);
        yield return flowStack.PushAndWait(requirements);
        if (!requirements.AccessFeatureWhenFinished)
            yield break;
        var progression = storylineProgressionCollection.GetAllStorylines().Find(s => s.StorylineId == storylineId);
        // Until its introduction has played the storyline has no list to show: the garden plays the introduction.
        if (progression is { FirstIntroCompleted: true })
            themedTasksFlowLauncher.StartThemedTasksFlow();
        else
            storyEventNotifier.NotifyNewTasksUnlocked();
    }
}

/// <summary>Makes a fresh <see cref="HalloweenFeatureRules"/> for each request, whatever the storyline asked for.</summary>
public sealed class HalloweenFeatureRulesFactory(
    IStorylineProgressionCollection storylineProgressionCollection,
    IStoryEventNotifier storyEventNotifier,
    IThemedStoryControllerFactory controllerFactory,
    IThemedTasksFlowLauncher themedTasksFlowLauncher,
    IThemedStoryFeatureSetupCollection setupCollection,
    IFlowStack flowStack,
    IThemedTasksFlowFactory browseTasksFactory
) : IFeatureRulesFactory
{
    public IFeatureRules Build(string storylineId) =>
        new HalloweenFeatureRules(
            storylineProgressionCollection,
            storyEventNotifier,
            controllerFactory,
            themedTasksFlowLauncher,
            setupCollection,
            flowStack,
            browseTasksFactory
        );
}
