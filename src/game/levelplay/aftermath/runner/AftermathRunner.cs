using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;

namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Plays the aftermath of a won level, before the flow's own victory handling.</summary>
public interface IAftermathRunner
{
    event Action AftermathStarted;

    void RegisterControllerFactory(IAftermathControllerFactory factory);

    void RegisterAftermathCompletedFeatureVisuals(IAftermathCompletedFeatureVisualsController controller);
}

/// <summary>Attaches to every play flow and runs, from the level-completed hook, the aftermath chosen for it.</summary>
public sealed class AftermathRunner : IAftermathRunner
{
    private readonly AftermathControllersFactory controllersFactory = new();
    private readonly IAftermathCompletedFeatureVisualsControllers aftermathCompletedFeatureVisualsControllers;

    public AftermathRunner(
        IPlayFlowEvents playFlowEvents,
        IAftermathCompletedFeatureVisualsControllers aftermathCompletedFeatureVisualsControllers
    )
    {
        this.aftermathCompletedFeatureVisualsControllers = aftermathCompletedFeatureVisualsControllers;
        playFlowEvents.PlayFlowCreated += flow => flow.LevelSessionStarted += OnLevelSessionStarted;
    }

    public event Action AftermathStarted = delegate { };

    public void RegisterControllerFactory(IAftermathControllerFactory factory) =>
        controllersFactory.RegisterFactory(factory);

    public void RegisterAftermathCompletedFeatureVisuals(IAftermathCompletedFeatureVisualsController controller) =>
        aftermathCompletedFeatureVisualsControllers.Register(controller);

    private void OnLevelSessionStarted(ILevelSessionRunner levelSessionRunner)
    {
        // Only the first session of a flow: a retry plays on the same implementation and keeps its hook.
        var flow = levelSessionRunner.PlayFlow;
        flow.LevelSessionStarted -= OnLevelSessionStarted;
        if (flow.GameImplementation is not IPlayLevelImplementation playLevel)
            return;

        var controller = controllersFactory.Create(flow);
        playLevel.LevelCompleted.Register(won => RunAftermath(controller, won));
    }

    private IEnumerator RunAftermath(IAftermathController controller, IPlayLevelImplementation playLevel)
    {
        AftermathStarted();
        yield return controller.Run(playLevel);
    }
}
