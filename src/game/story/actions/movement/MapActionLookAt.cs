using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Turns a character to face another moveable, for a fixed time or until a stop.</summary>
[Authored]
public sealed class MapActionLookAt : MapAction, IMapActionWithMoveable
{
    private string moveableId = "";

    private string followId = "";

    private float dampFactor = 0.2f;

    private float movementTime = 1f;

    private bool fixedTimeMovement;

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
