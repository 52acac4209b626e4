namespace Match3.Logic;

/// <summary>Tells the long-lived services about every simulation of the run.</summary>
public interface ILevelSimulationEvents
{
    event Action<LevelSimulationBase> SimulationInitialized;
    event Action<LevelSimulationBase> SimulationDestroyed;

    /// <summary>A level's entities and goals are built, but no system has them yet.</summary>
    event Action<Level> OnPostLevelSerialization;
}

/// <summary>The raising end of <see cref="ILevelSimulationEvents"/>.</summary>
public sealed class LevelSimulationEvents : ILevelSimulationEvents
{
    public event Action<LevelSimulationBase>? SimulationInitialized;
    public event Action<LevelSimulationBase>? SimulationDestroyed;
    public event Action<Level>? OnPostLevelSerialization;

    public void InvokeSimulationInitialized(LevelSimulationBase simulation) =>
        SimulationInitialized?.Invoke(simulation);

    public void InvokeSimulationDestroyed(LevelSimulationBase simulation) => SimulationDestroyed?.Invoke(simulation);

    public void InvokeOnPostLevelSerialization(Level level) => OnPostLevelSerialization?.Invoke(level);
}
