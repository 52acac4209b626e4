using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Holds the script until a moveable stands still.</summary>
public sealed class MapActionWaitTillNotMoving : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string MoveableId { get; set; } = "";

    public override bool IsDontWaitAllowed => false;
}
