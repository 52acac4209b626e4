using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Stops a map object's animation, which sends a character back to idling.</summary>
public sealed class MapActionStopAnimation : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string mapAnimatableID = "";

    public string MoveableId => mapAnimatableID;
    public override bool IsAllowedWhenSkipping => true;
}
