/*
 * Moves a map object through a list of waypoints by writing its shared movement state frame by
 * frame. Run waits for the navigation mesh if a waypoint needs it, turns the waypoints into one
 * list of points, then walks that list. The whole path is fixed before the first step, so later
 * changes to the mesh or the waypoints do not alter a walk under way. IsMoving must already be
 * true when the walk begins, and clearing it ends the walk.
 */
using CorvaneModules.RurezeActions;
using Moravel.Map;

namespace Moravel.Story.SubLogics;

/// <summary>Walks a moveable along waypoints, each reached straight or by a path over the walkable ground.</summary>
public static class FollowWayPoints
{
    public static IEnumerator Run(
        MapMoveableState state,
        List<MoveWaypoint> waypoints,
        MapMoveable moveable,
        IMapNavigationMesh? navigation
    )
    {
        // Only a path query needs the mesh; straight waypoints can go at once.
        while (navigation != null && waypoints.Any(point => point.usePathFinding) && navigation.IsBuildingMesh())
            yield return null;
        var path = CalculatePath(state, waypoints, navigation);
        yield return FollowPath(path, state, moveable.MovementSpeed);
    }

    public static List<Vector2> CalculatePath(
        MapMoveableState state,
        List<MoveWaypoint> waypoints,
        IMapNavigationMesh? navigation
    )
    {
        // Each leg starts where the previous one ended, not where the object stands now, because
        // nothing has moved yet.
        var current = state.Position.XY();
        var path = new List<Vector2>();
        foreach (var waypoint in waypoints)
        {
            var target = waypoint.targetLocation.Position;
            var route = waypoint.usePathFinding
                ? navigation?.Pathfinding<Vector2>().GetPath(current, target, -1, 0f)
                : null;
            // Without a mesh or a route the leg falls back to a straight line to the target. This
            // also guarantees that path has a last element to read below.
            if (route == null || route.Count == 0)
                path.Add(target);
            else
                path.AddRange(route);
            current = path[^1];
        }
        return path;
    }

    public static IEnumerator FollowPath(List<Vector2> path, MapMoveableState state, float speed)
    {
        foreach (var point in path)
            yield return MoveToTargetPosition(point, state, speed);
    }

    /// <summary>Ends on the point without waiting, so the next segment starts in the same frame.</summary>
    public static IEnumerator MoveToTargetPosition(Vector2 point, MapMoveableState state, float speed)
    {
        // Once IsMoving is cleared, the remaining segments also fall through here without moving,
        // so the whole list ends.
        while (state.IsMoving)
        {
            var step = speed * Time.Delta;
            var delta = point - state.Position.XY();
            // With 0.5 left and steps of 0.2, two frames walk 0.4 and the third lands exactly on
            // the point. A distance of zero ends here too, which keeps Normalize from dividing by
            // zero.
            if (step >= delta.Length())
            {
                state.Position = new Vector3(point, 0f);
                yield break;
            }
            var heading = Vector2.Normalize(delta);
            state.Position += new Vector3(heading * step, 0f);
            // Direction holds the opposite of the heading: walking towards (1, 0) stores (-1, 0).
            state.Direction = -heading;
            yield return null;
        }
    }
}
