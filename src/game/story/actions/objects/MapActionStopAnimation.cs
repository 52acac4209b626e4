using CorvaneModules.RurezeStory;

namespace CorvaneModules.RurezeActions;

/// <summary>Stops a map object's animation, which sends a character back to idling.</summary>
[Authored]
public sealed class MapActionStopAnimation : MapAction, IMapActionWithMoveable
{
    public string mapAnimatableID = "";

    public string MoveableId => mapAnimatableID;
    public override bool IsAllowedWhenSkipping => true;
}
