using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Stops a moveable, which ends its look-at.</summary>
public sealed class MapActionStopLookAt : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string MoveableId { get; set; } = "";

    public override bool IsAllowedWhenSkipping => true;
}
