using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Stops a moveable, which ends its follow.</summary>
public sealed class MapActionStopFollow : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string MoveableId { get; set; } = "";

    public override bool IsAllowedWhenSkipping => true;
}
