using CorvaneModules.PuzzleCore.LevelPlaying;

namespace Match3.Logic;

/// <summary>Gives a game board its simulation.</summary>
public interface ILevelSimulationFactory
{
    LevelSimulationBlast CreateLevelSimulation();
}

/// <summary>What a simulation needs to know about the play flow that it serves.</summary>
public sealed class LevelSimulationData
{
    /// <summary>Names the set of power pieces that tapped groups may merge into.</summary>
    public string PieceMergingGroupId { get; set; } = "";
}

/// <summary>Makes simulations that merge pieces by the rules of the level collection being played.</summary>
public sealed class RuntimeLevelSimulationFactory : ILevelSimulationFactory
{
    private readonly LevelSimulationData levelSimulationData = new();
    private readonly LevelSimulationEvents levelSimulationEvents;

    public RuntimeLevelSimulationFactory(IPlayFlowEvents playFlowEvents, LevelSimulationEvents levelSimulationEvents)
    {
        this.levelSimulationEvents = levelSimulationEvents;
        playFlowEvents.PlayFlowCreated += OnPlayFlowCreated;
    }

    public LevelSimulationBlast CreateLevelSimulation() => new(levelSimulationData, levelSimulationEvents);

    private void OnPlayFlowCreated(ICorePlayFlow corePlayFlow) =>
        levelSimulationData.PieceMergingGroupId = corePlayFlow.LevelProxy.RootDatabase?.Name ?? "";
}
