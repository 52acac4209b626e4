using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Keeps a moveable on another one, or on the middle of a group, until a stop; mark it dontWait.</summary>
public sealed class MapActionFollow : MapAction, IMapActionWithMoveable
{
    public enum FollowBehaviour
    {
        LerpThenLock,
        TeleportThenStop,
    }

    [Authored]
    private string moveableId = "";

    [Authored]
    private string followId = "";

    [Authored]
    private List<string> groupFollowIds = [];

    [Authored]
    private FollowBehaviour followBehaviour;

    public string MoveableId
    {
        get => moveableId;
        set => moveableId = value;
    }

    public string TargetId
    {
        get => followId;
        set => followId = value;
    }

    public List<string> GroupTargetIds
    {
        get => groupFollowIds;
        set => groupFollowIds = value;
    }

    public FollowBehaviour Behaviour
    {
        get => followBehaviour;
        set => followBehaviour = value;
    }

    public override bool IsAllowedWhenSkipping => true;
}

/// <summary>Turns a character to face another moveable, for a fixed time or until a stop.</summary>
public sealed class MapActionLookAt : MapAction, IMapActionWithMoveable
{
    [Authored]
    private string moveableId = "";

    [Authored]
    private string followId = "";

    [Authored]
    private float dampFactor = 0.2f;

    [Authored]
    private float movementTime = 1f;

    [Authored]
    private bool fixedTimeMovement;

    [Authored]
    private string movementAnimationId = "";

    public string MoveableId
    {
        get => moveableId;
        set => moveableId = value;
    }

    public string TargetId
    {
        get => followId;
        set => followId = value;
    }

    /// <summary>How fast the endless turn tightens, per second; kept between 0.01 and 10.</summary>
    public float DampFactor
    {
        get => Math.Clamp(dampFactor, 0.01f, 10f);
        set => dampFactor = value;
    }

    public float RotationTime
    {
        get => movementTime;
        set => movementTime = value;
    }

    public bool FixedTimeMovement
    {
        get => fixedTimeMovement;
        set => fixedTimeMovement = value;
    }

    public string RotationAnimationId
    {
        get => movementAnimationId;
        set => movementAnimationId = value;
    }

    public override bool IsAllowedWhenSkipping => true;
}

/// <summary>Stops a moveable, which ends its follow.</summary>
public sealed class MapActionStopFollow : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string MoveableId { get; set; } = "";

    public override bool IsAllowedWhenSkipping => true;
}

/// <summary>Stops a moveable, which ends its look-at.</summary>
public sealed class MapActionStopLookAt : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string MoveableId { get; set; } = "";

    public override bool IsAllowedWhenSkipping => true;
}

/// <summary>Holds the script until a moveable stands still.</summary>
public sealed class MapActionWaitTillNotMoving : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string MoveableId { get; set; } = "";

    public override bool IsDontWaitAllowed => false;
}
