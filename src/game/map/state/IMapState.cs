using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Map;

/// <summary>A state of the game in which a map fills the screen.</summary>
public interface IMapState : INotifiedFlow, IFullScreenOwner
{
    event Action FullScreenReady;

    /// <summary>Run on every frame in which the state has the focus and no task plays.</summary>
    IBreakableHookList<IMapState> MapIdleHook { get; }

    /// <summary>Whether the state's screen is ready and its flow has the focus, as its idle passes need.</summary>
    bool IsMapIdle();
}

/// <summary>The garden: the state that the game returns to after every level.</summary>
public interface IMainMapState : IMapState
{
    event Action MainScreenAcquired;

    IMainMapController MainMapController { get; }

    /// <summary>Run after the idle hooks, on the same frames.</summary>
    IHookList<IMapState> MapIdleUiAnimationsHook { get; }
}

/// <summary>Makes the main map state, and lets others attach to it before it is restored.</summary>
public interface IMainMapStateFactory
{
    event Action<IMainMapState> StateCreated;

    IMainMapState CreateState();
}
