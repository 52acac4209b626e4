using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ThemedStoryEvent.Map;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>
/// Takes the player to a themed storyline's zone: entering the storyline that waits activates it (and its instance),
/// then a map state of the zone is pushed over the garden.
/// </summary>
public sealed class ThemedStoryLocationSwitch(
    IThemedStoryOrchestrator orchestrator,
    IThemedStoryFeatureSetupCollection setups,
    IThemedStoryAvailability availability,
    IThemeMapStateFactory mapStates,
    IFlowStack flowStack
) : IStoryLocationSwitch
{
    public bool TryTransitionToMap(string storylineId, string source)
    {
        var setup = setups.GetFeatureSetupForStorylineId(storylineId);
        if (availability.GetAvailabilityState(setup) != ThemedStoryAvailabilityState.Available)
            return false;
        if (flowStack.Find<ThemeMapState>() != null || flowStack.Find<IMainMapState>() is not { } main)
            return false;
        if (
            orchestrator.GetActiveStorylineId() != storylineId
            && orchestrator.GetActiveOrPendingStorylineId() == storylineId
        )
        {
            orchestrator.ActivateStoryline(storylineId);
            if (orchestrator.GetActiveStorylineId() != storylineId)
                return false;
        }
        Log.Info("ThemedStory", () => $"Entering the zone of {storylineId} from {source}.");
        flowStack.Push(mapStates.Build(main.MainMapController.Map, storylineId));
        return true;
    }
}
