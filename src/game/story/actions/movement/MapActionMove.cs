using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace CorvaneModules.RurezeActions;

/// <summary>A point on the way of a move.</summary>
[Authored]
public sealed class MoveWaypoint
{
    public Location targetLocation;

    public bool usePathFinding = true;
}

/// <summary>Walks a character, or glides the camera, to a place.</summary>
[Authored]
public sealed class MapActionMove : MapAction, IMapActionWithMoveable
{
    private Location targetLocation;

    [Authored]
    public string MoveableId { get; set; } = "";

    [Authored]
    public float SpeedMultiplier { get; set; } = 1f;

    /// <summary>Played in place of the walk, unless empty.</summary>
    [Authored]
    public string MovementAnimationId { get; set; } = "";

    [Authored]
    public List<MoveWaypoint> Waypoints { get; set; } = [];

    public Location TargetLocation
    {
        get => IsUsingWaypoints() ? LastWaypointTargetLocation : targetLocation;
        set
        {
            if (IsUsingWaypoints())
                LastWaypointTargetLocation = value;
            else
                targetLocation = value;
        }
    }

    public Location LastWaypointTargetLocation
    {
        get => Waypoints[^1].targetLocation;
        set => Waypoints[^1].targetLocation = value;
    }

    public override bool IsAllowedWhenSkipping => true;

    public bool IsUsingWaypoints() => Waypoints.Count > 0;
}
