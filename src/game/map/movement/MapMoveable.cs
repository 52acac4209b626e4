namespace Moravel.Map;

/// <summary>Keeps its object, a character or the camera, where a story action's state says.</summary>
public sealed class MapMoveable : MapComponent, IMapMoveable2D
{
    [Authored]
    private float movementSpeed = 10f;

    private bool isCamera;

    public event Action<IMapMoveable2D>? MovementStarted;
    public event Action<IMapMoveable2D>? MovementStopped;
    public event Action<IMapMoveable2D, float, float>? Moved;

    public event Action<IMapMoveable2D>? MovementTerminated
    {
        add { }
        remove { }
    }

    [Authored]
    public float MovementSpeedMultiplier { get; set; } = 1f;

    [Authored]
    public bool DisablePathfinding { get; set; }

    public Vector2 Direction { get; private set; }

    /// <summary>Reads with the multiplier applied, and sets the speed without it.</summary>
    public float MovementSpeed
    {
        get => movementSpeed * MovementSpeedMultiplier;
        set => movementSpeed = value;
    }

    public MapMoveableState? State
    {
        get;
        set
        {
            field = value;
            ApplyState();
        }
    }

    public bool IsCamera() => isCamera;

    public void NotifyMovementStarted() => MovementStarted?.Invoke(this);

    public void NotifyMovementStopped() => MovementStopped?.Invoke(this);

    public void NotifyMovementMoved(float totalLength, float currentPosition) =>
        Moved?.Invoke(this, totalLength, currentPosition);

    /// <summary>Moves the object outside any story action.</summary>
    public void PlaceAt(Location location)
    {
        (Direction, Transform.Position) = (location.Direction, new Vector3(location.Position, 0f));
        if (State != null)
            (State.Direction, State.Position) = (Direction, Transform.Position);
    }

    public void ApplyState()
    {
        if (State != null)
            (Direction, Transform.Position) = (State.Direction, State.Position);
    }

    protected override void Initialized() => isCamera = Get<IMapCamera>() != null;

    protected override void OnUpdate()
    {
        if (isCamera && State is { IsMoving: false })
            State.Position = Transform.Position;
        // A move and a zoom that both steer the camera meet half-way instead of fighting.
        else if (isCamera && State is { Zooms: >= 1 })
            State.Position = ((State.Position + Transform.Position) / 2f).WithZ(0f);
        ApplyState();
    }
}
