namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>Announces each new play flow, so that features can hook into it.</summary>
public interface IPlayFlowEvents
{
    event Action<ICorePlayFlow> PlayFlowCreated;
}
