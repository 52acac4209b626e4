using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.RurezeMap;

/// <summary>A map as the flow that the player is in and the owner of the screen.</summary>
public interface IMapState : INotifiedFlow, IFullScreenOwner
{
    event Action FullScreenReady;

    /// <summary>Work that runs while the map is idle, and may break the flow.</summary>
    BreakableHookList<IMapState> MapIdleHook { get; }
}
