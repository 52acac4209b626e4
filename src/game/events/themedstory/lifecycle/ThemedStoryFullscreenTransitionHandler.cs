using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace CorvaneModules.ThemedStoryEvent;

/// <summary>Moves the event along each time the main map takes the screen: from the zone, a level or any other screen.</summary>
public sealed class ThemedStoryFullscreenTransitionHandler
{
    private readonly IThemedStoryOrchestrator orchestrator;

    public ThemedStoryFullscreenTransitionHandler(
        IThemedStoryOrchestrator orchestrator,
        IFullScreenManager fullScreenManager
    )
    {
        this.orchestrator = orchestrator;
        fullScreenManager.MidChange.Register(OnMidChange);
    }

    private IEnumerator? OnMidChange(ChangeInfo change)
    {
        if (change.NextOwner is IMainMapState)
            orchestrator.TryAdvanceFeatureStep();
        return FiberHelper.Done();
    }
}
