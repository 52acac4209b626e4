/*
 * Walks a pet through a list of corners on a manually stepped fiber. FollowPath publishes the
 * final target, starts Walk on that fiber and waits until it ends, while OnUpdate advances it on
 * each update. Walk asks the MapPet for its steering direction at every step and moves along that,
 * so the corners decide when a leg ends but not the exact line taken. StopMoving ends the walk at
 * any point.
 */
using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>How a pet walks: corner by corner along a path, in the direction its steering chose.</summary>
public interface IMapPetMoveLogic : IMapMoveable, IMapComponent
{
    Vector3 TargetPosition { get; set; }
    Vector3 TargetDirection { get; set; }
    Vector3 TargetWaypoint { get; }
    bool IsMoving { get; }

    IEnumerator WaitForStop();

    void StopMoving();

    IEnumerator FollowPath(List<Vector3>? waypoints);
}

/// <summary>Moves a pet at a constant speed along its steered direction, turning its facing gradually.</summary>
public sealed class MapPetMoveLogic : MapComponent, IMapMoveable2D, IMapPetMoveLogic
{
    /// <summary>
    /// Compared only with the last corner, and only when a walk begins; later arrivals are judged
    /// by the length of one step.
    /// </summary>
    private const float CornerReach = 1f;

    // At most ten degrees of turn a frame.
    private const float FacingTurnSpeed = 0.17453292f;

    private readonly Fiber moveFiber = new(FiberBucket.Manual);
    private Vector2 direction;
    private Vector2 previousDirection;
    private Vector2 facing;
    private MapPet? pet;

    [Authored]
    public float MovementSpeed { get; set; } = 150f;

    public event Action<IMapMoveable2D>? MovementStarted;
    public event Action<IMapMoveable2D>? MovementStopped;

    /// <summary>
    /// Subscribing has no effect: the handler is dropped, so it is never called. The same holds for
    /// MovementTerminated.
    /// </summary>
    public event Action<IMapMoveable2D, float, float>? Moved
    {
        add { }
        remove { }
    }

    public event Action<IMapMoveable2D>? MovementTerminated
    {
        add { }
        remove { }
    }

    /// <summary>Points back along the way, as the model expects of a moveable.</summary>
    public Vector2 Direction => -facing;

    public MapMoveableState? State { get; set; }
    public Vector3 TargetPosition { get; set; }
    public Vector3 TargetDirection { get; set; }
    public Vector3 TargetWaypoint { get; private set; }
    public bool IsMoving => !moveFiber.IsTerminated;

    public IEnumerator WaitForStop()
    {
        while (IsMoving)
            yield return null;
    }

    public void StopMoving() => moveFiber.Terminate();

    public IEnumerator FollowPath(List<Vector3>? waypoints)
    {
        // A null or empty path ends at once and leaves the targets and any running walk as they
        // were.
        if (waypoints is not { Count: > 0 })
            yield break;
        TargetPosition = waypoints[^1];
        TargetDirection = TargetPosition - Transform.Position;
        // Ties the walk to this routine, so that abandoning the routine also stops the pet.
        yield return new Fiber.OnExit(StopMoving);
        moveFiber.Start(Walk(waypoints));
        // The first step is taken here so that the walk begins now instead of at the next update.
        moveFiber.Step();
        yield return WaitForStop();
    }

    protected override void OnUpdate() => moveFiber.Step();

    private IEnumerator Walk(List<Vector3> waypoints)
    {
        TargetWaypoint = waypoints[^1];
        // A pet already within one unit of the last corner does not walk, even if the path has
        // corners between, and neither MovementStarted nor MovementStopped is raised.
        if (Vector2.Distance(waypoints[^1].XY(), Transform.Position.XY()) < CornerReach)
            yield break;
        MovementStarted?.Invoke(this);
        // Registered right after the start event, so a walk that is cut short still reports its
        // stop.
        yield return new Fiber.OnExit(() => MovementStopped?.Invoke(this));
        foreach (var waypoint in waypoints)
        {
            TargetWaypoint = waypoint;
            // Read once per corner, so a change of MovementSpeed takes effect from the next corner
            // on.
            var speed = MovementSpeed;
            while (true)
            {
                var distance = (waypoint - Transform.Position).Length();
                previousDirection = direction;
                var steering = (pet ??= Get<MapPet>())?.SteeringDirection ?? Vector3.Zero;
                direction = new Vector2(steering.X, steering.Y);
                facing = RotateTowards(previousDirection, direction, FacingTurnSpeed);
                var step = speed * Time.Delta;
                // Prevents overshooting. At speed 150 and a frame of 0.02 seconds a step is 3
                // units, so from 3 units or less the pet is set exactly on the corner and the next
                // leg begins in the same frame.
                if (distance <= step)
                    break;
                Transform.Position += new Vector3(direction.X * step, direction.Y * step, 0f);
                yield return null;
            }
            Transform.Position = waypoint;
        }
    }

    /// <summary>Turns a vector towards another by at most an angle, keeping its own length.</summary>
    public static Vector2 RotateTowards(Vector2 from, Vector2 to, float maxRadians)
    {
        // A zero vector has no angle, so there is nothing to turn from or to.
        if (from == Vector2.Zero || to == Vector2.Zero)
            return from;
        var fromAngle = MathF.Atan2(from.Y, from.X);
        var delta = MathF.Atan2(to.Y, to.X) - fromAngle;
        // Brings the difference into the range from minus pi to pi, so the turn takes the short
        // way. From 170 to -170 degrees the raw difference is -340, which becomes 20; a limit of
        // 10 then gives 180.
        delta = MathF.IEEERemainder(delta, MathF.Tau);
        var angle = fromAngle + Math.Clamp(delta, -maxRadians, maxRadians);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * from.Length();
    }
}
