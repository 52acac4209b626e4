/*
 * Drives the map's path finder from a fiber of its own, so that the walk can be checked before
 * every step. MoveWithPathFinding supplies the walk and writes each new position into the shared
 * state, which Run then reads to decide whether to go on. The state must already be marked as
 * moving, or Run ends before the first step.
 */
using Moravel.Map;

namespace Moravel.Story.SubLogics;

/// <summary>Walks a moveable to a place by the map's own route finding.</summary>
public static class MoveWithPathfinding
{
    /// <summary>
    /// Compared strictly: at 0.9 from the target the walk is over, at exactly 1 it goes on. The
    /// object stays where it is and is not snapped to the target.
    /// </summary>
    private const float ArrivalDistance = 1f;

    public static IEnumerator Run(
        MapMoveableState state,
        Location targetLocation,
        MapMoveable moveable,
        IMapNavigationMesh navigation
    )
    {
        // A manual fiber advances only when Step is called, which puts the stop and arrival checks
        // ahead of each movement.
        var walk = new Fiber(FiberBucket.Manual);
        walk.Start(MoveWithPathFinding(state, targetLocation, moveable, navigation));
        while (true)
        {
            if (!state.IsMoving)
            {
                walk.Terminate();
                yield break;
            }
            if (Vector2.Distance(targetLocation.Position, state.Position.XY()) < ArrivalDistance)
                yield break;
            // A route that stops short of a target off the ground ends there, instead of waiting for ever.
            if (!walk.Step())
                yield break;
            yield return null;
        }
    }

    /// <summary>
    /// Does not look at IsMoving itself; stopping through the state works only when Run steps it.
    /// </summary>
    public static IEnumerator MoveWithPathFinding(
        MapMoveableState state,
        Location targetLocation,
        MapMoveable moveable,
        IMapNavigationMesh navigation
    )
    {
        var pathfinding = navigation.Pathfinding<Vector2>();
        yield return pathfinding.PathFind(
            state.Position.XY(),
            targetLocation.Position,
            targetLocation.Direction,
            ignoreTargetDirection: false,
            speed: () => moveable.MovementSpeed,
            moved: (position, direction) =>
            {
                state.Position = new Vector3(position, 0f);
                state.Direction = direction;
            },
            location: moveable.NotifyMovementMoved,
            disablePathfinding: false
        );
    }
}
