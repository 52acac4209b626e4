using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Analytics;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Map;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Takes the player to a themed storyline's zone: an event whose time is up ends instead; otherwise the requirements
/// flow checks, downloads, asks and activates, and only then is the zone's map state pushed over the garden. One
/// switch at a time; a request while one runs is dropped.
/// </summary>
public sealed class ThemedStoryLocationSwitch(
    IThemedStoryControllerFactory controllers,
    IFlowStack flowStack,
    IThemeMapStateFactory mapStates,
    IEndFlowLauncher endFlowLauncher,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryAnalytics analytics
) : IStoryLocationSwitch
{
    private readonly Fiber fiber = new(FiberBucket.Update);

    /// <summary>True when a switch has begun; its end decides whether the zone opens.</summary>
    public bool TryTransitionToMap(string storylineId, string source)
    {
        if (!fiber.IsTerminated)
        {
            Log.Info("ThemedStory", () => $"A switch to {storylineId} waits for the one running; dropped.");
            return false;
        }
        // A zone on its way out hands the garden back within a moment: the tap that the garden's button got
        // meanwhile waits for it instead of being lost.
        if (flowStack.Top is not (IMainMapState or IBrowseTasksFlow or ThemeMapState { IsLeaving: true }))
        {
            Log.Info(
                "ThemedStory",
                () => $"A switch to {storylineId} is dropped under {flowStack.Top?.GetType().Name}."
            );
            return false;
        }
        var setup =
            setups.GetFeatureSetupForStorylineId(storylineId)
            ?? throw new ArgumentException(
                string.Format("Tried to switch locations with non-existant storyline ID '{0}'", storylineId)
            );
        fiber.Start(Switch(setup, source));
        return true;
    }

    private IEnumerator Switch(IThemedStoryFeatureSetup setup, string source)
    {
        if (flowStack.Top is ThemeMapState { IsLeaving: true })
        {
            Log.Info("ThemedStory", () => $"A switch to {setup.StorylineId} waits for the zone being left.");
            while (flowStack.Find<ThemeMapState>() != null)
                yield return null;
            if (flowStack.Top is not IMainMapState)
            {
                Log.Info(
                    "ThemedStory",
                    () => $"A switch to {setup.StorylineId} is dropped under {flowStack.Top?.GetType().Name}."
                );
                yield break;
            }
        }
        if (endFlowLauncher.TryEndFeature())
            yield break;
        var requirements = controllers.BuildRequirementsFlow(setup);
        yield return flowStack.PushAndWait(requirements);
        if (!requirements.AccessFeatureWhenFinished)
            yield break;
        if (flowStack.Find<ThemeMapState>() != null || flowStack.Find<IMainMapState>() is not { } main)
            yield break;
        Log.Info("ThemedStory", () => $"Entering the zone of {setup.StorylineId} from {source}.");
        flowStack.Push(mapStates.Build(main.MainMapController.Map, setup.StorylineId));
        analytics.LogThemedAreaEntered(setup.StorylineId, source);
    }
}
