namespace Moravel.Map;

public interface IMapMoveable;

/// <summary>An object that story actions move across the map.</summary>
public interface IMapMoveable2D : IMapMoveable, IMapComponent
{
    event Action<IMapMoveable2D>? MovementStarted;
    event Action<IMapMoveable2D>? MovementStopped;

    /// <summary>Raised with the length of the whole way and the length travelled.</summary>
    event Action<IMapMoveable2D, float, float>? Moved;

    /// <summary>For a mover whose walk is cut short; no moveable of the garden is.</summary>
    event Action<IMapMoveable2D>? MovementTerminated;

    Vector2 Direction { get; }
    float MovementSpeed { get; set; }
    MapMoveableState? State { get; set; }
}

/// <summary>Told when a move action has brought its object to the destination.</summary>
public interface IMoveActionArriveHandler
{
    void OnMoveActionArrival(Location location, bool forceDirection, bool arrivalBySkipping);
}

/// <summary>A walker whose next movement can use another animation than its walk.</summary>
public interface IAnimatedMove
{
    string? NextMoveAnimation { set; }
}
