/*
 * Connects the events of play flows and simulations to a single PlaySessionData, which the event
 * decorators read later. The constructor makes the lasting subscriptions; those to a simulation's
 * goal estimates are made when it is initialized and taken back when it is destroyed.
 */
using CorvaneModules.PuzzleCore.LevelPlaying;
using Match3.Logic;

namespace Match3.Analytics;

/// <summary>Follows every play flow and simulation of the run to keep one <see cref="PlaySessionData"/> current.</summary>
public sealed class DataGatherer
{
    public DataGatherer(IPlayFlowEvents playFlowEvents, ILevelSimulationEvents simulationEvents)
    {
        playFlowEvents.PlayFlowCreated += playFlow => playFlow.LevelStartedHook.Register(LevelStarted);
        simulationEvents.OnPostLevelSerialization += PlaySessionData.SetLevel;
        simulationEvents.SimulationInitialized += OnSimulationInitialized;
        simulationEvents.SimulationDestroyed += OnSimulationDestroyed;
    }

    public PlaySessionData PlaySessionData { get; } = new();

    /// <summary>
    /// The hook takes an enumerator, so the attempt is stored only once that is advanced; it then
    /// ends without waiting.
    /// </summary>
    private IEnumerator LevelStarted(ILevelAttempt levelAttempt)
    {
        PlaySessionData.SetLevelAttempt(levelAttempt);
        yield break;
    }

    /// <summary>
    /// A simulation without the analytics system is passed over, and the goal distances then keep
    /// their last values.
    /// </summary>
    private void OnSimulationInitialized(LevelSimulationBase simulation) =>
        simulation
            .World.GetSystem<LevelAnalyticsDataGatherSystem>()
            ?.RemainingGoalsUpdated += PlaySessionData.SetGoalsRemaining;

    private void OnSimulationDestroyed(LevelSimulationBase simulation) =>
        simulation
            .World.GetSystem<LevelAnalyticsDataGatherSystem>()
            ?.RemainingGoalsUpdated -= PlaySessionData.SetGoalsRemaining;
}
