namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Announces each new play flow, so that features can hook into it.</summary>
public interface IPlayFlowEvents
{
    event Action<ICorePlayFlow> PlayFlowCreated;
}

/// <summary>The announcing side of <see cref="IPlayFlowEvents"/>.</summary>
public interface IPlayFlowEventEmitter
{
    void EmitPlayFlowCreated(ICorePlayFlow corePlayFlow);
}

/// <summary>Tells subscribers in the order they came, which fixes the order of every hook list of a flow.</summary>
public sealed class PlayFlowEvents : IPlayFlowEvents, IPlayFlowEventEmitter
{
    public event Action<ICorePlayFlow> PlayFlowCreated = delegate { };

    public void EmitPlayFlowCreated(ICorePlayFlow corePlayFlow) => PlayFlowCreated(corePlayFlow);
}
