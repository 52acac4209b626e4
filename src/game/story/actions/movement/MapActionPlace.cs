using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>Puts a character or the camera somewhere at once.</summary>
public sealed class MapActionPlace : MapAction, IMapActionWithMoveable
{
    [Authored]
    public string MoveableId { get; set; } = "";

    [Authored]
    public Location PlacementLocation { get; set; }

    public override bool IsAllowedWhenSkipping => true;
}
