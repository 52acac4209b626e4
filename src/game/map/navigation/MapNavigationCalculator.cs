/*
 * Turns the map's outlines into sources for the walkable ground, and finds and walks routes over
 * the ground that the engine's Navigator holds. Initialize hands over the collisions, from which
 * Calculate reads the outlines and against which the isometric steps are tested. GetPath returns
 * its corners at once, broken into isometric steps where the settings ask for it. PathFind is an
 * iterator that reports a position each frame through its callbacks and follows the navigator's
 * own corners, whatever the isometric setting.
 */
using Orvelind.Engine.Navigation;

namespace Moravel.Map;

/// <summary>Finds and walks routes around the obstacles of the loaded map.</summary>
public sealed class MapNavigationCalculator(PathFindingSetUp setUp) : IMapNavigationCalculator, IMapPathfinding<Vector2>
{
    private const float ShortestLeg = 30f;
    private const float ShortestDetour = 50f;
    private const float DetourShrink = 0.9f;

    private static readonly NavigationSettings BuildSettings = new(CellSize: 12f, AgentRadius: 10f);

    private MapCollisions collisions = new();

    public void Initialize(MapCollisions collisions) => this.collisions = collisions;

    public MapNavigationResult Calculate(MapZoneInfo mapZone)
    {
        // Stretches the bounds to take in the world's origin, so the ground reaches it even on a
        // map that lies to one side.
        var extent = mapZone.Bounds.Including(Vector3.Zero).ToRect();
        Vector3[] ground =
        [
            new(extent.Min, 0f),
            new(extent.XMax, extent.YMin, 0f),
            new(extent.Max, 0f),
            new(extent.XMin, extent.YMax, 0f),
        ];
        var outlines = collisions
            .GetAllCollisionData()
            .Select(data => new NavigationSource(
                data.WorldSpaceVertices,
                data.LayerIndex,
                data.HeightOffset,
                !data.IsNavigable
            ));
        return new(BuildSettings, [new(ground, Area: 0, Height: 0f), .. outlines], extent);
    }

    public List<Vector2>? GetPath(Vector2 start, Vector2 destination, int areaMask, float navigationLayerHeight)
    {
        var corners = Navigator.FindRoute(start, destination, navigationLayerHeight, areaMask);
        // Null passes straight through here, so callers can tell a missing route from a short one.
        if (corners == null || !setUp.onlyFollowIsometricDirections)
            return corners;

        List<Vector2> path = [];
        for (var leg = 1; leg < corners.Count; leg++)
        {
            var (from, to) = (corners[leg - 1], corners[leg]);
            // Legs under 30 are dropped, so a route made only of such legs gives an empty list,
            // not null.
            if (Vector2.Distance(from, to) < ShortestLeg)
                continue;
            foreach (var step in CalculateIsometricWaypoints(from, to))
            {
                // A step within 30 of the last one replaces it: after (100, 0), a step to (120, 0)
                // leaves only (120, 0) of the two.
                if (path is [.., var last] && Vector2.Distance(last, step) < ShortestLeg)
                    path.RemoveAt(path.Count - 1);
                path.Add(step);
            }
        }
        return path;
    }

    public IEnumerator PathFind(
        Vector2 start,
        Vector2 destination,
        Vector2 targetDirection,
        bool ignoreTargetDirection,
        Func<float> speed,
        Action<Vector2, Vector2> moved,
        Action<float, float> location,
        bool disablePathfinding,
        float navigationLayerHeight = 0f
    )
    {
        var corners =
            (disablePathfinding ? null : Navigator.FindRoute(start, destination, navigationLayerHeight))
            ?? [start, destination];
        // The legs in plain loops: queries over the corners compiled code of their own in the first walk's frame.
        var totalLength = 0f;
        for (var leg = 1; leg < corners.Count; leg++)
            totalLength += Vector2.Distance(corners[leg - 1], corners[leg]);
        var travelled = 0f;
        for (var leg = 1; leg < corners.Count; leg++)
        {
            var (from, to) = (corners[leg - 1], corners[leg]);
            var distance = Vector2.Distance(from, to);
            // Speed is asked anew each frame, so a change counts in the middle of a leg. A leg of
            // 10 at 4 a frame reports 0, 4 and 8, then the next leg starts at its own corner. A
            // leg of no length never enters the loop, which keeps the divisions by distance from
            // dividing by zero.
            for (var along = 0f; along < distance; along += speed() * Time.Delta)
            {
                moved(Vector2.Lerp(from, to, along / distance), (from - to) / distance);
                location(totalLength, travelled + along);
                yield return null;
            }
            travelled += distance;
        }
        // The loop stops short of a leg's end, so this call is what puts the walker exactly on the
        // last corner.
        if (!ignoreTargetDirection)
            moved(corners[^1], targetDirection);
    }

    public bool TryFindClosestPositionOnNavMesh(
        Vector2 position,
        out Vector2 foundPosition,
        int areaMask,
        float navigationLayerHeight
    )
    {
        var edge = Navigator.NearestEdge(position, navigationLayerHeight, areaMask);
        foundPosition = edge ?? position;
        return edge != null;
    }

    private List<Vector2> CalculateIsometricWaypoints(Vector2 start, Vector2 target)
    {
        // Where the direct line is blocked, the navigator's corner is kept as it is, without
        // isometric steps.
        if (collisions.RayCast(start, target))
            return [target];

        List<Vector2> steps = [];
        while (start != target)
        {
            // As far towards the target as two isometric legs get without meeting an obstacle.
            var reach = target;
            var piece = IsometricLegs(start, reach);
            // Each try shortens the reach by a tenth: 100, 90, 81 and so on to 53.1 and 47.8.
            // Below 50 the search ends and takes the piece it has, so the outer loop keeps moving
            // on. The test for reach == target allows one shortening even when the target is
            // nearer than 50.
            while (
                !collisions.IsPathValid(piece) && (reach == target || Vector2.Distance(start, reach) >= ShortestDetour)
            )
                piece = IsometricLegs(start, reach = Vector2.Lerp(start, reach, DetourShrink));
            steps.AddRange(piece);
            // The outer loop compares exactly, so a reach within 1 of the target is snapped onto
            // it to let the loop end.
            start = Vector2.Distance(reach, target) < 1f ? target : reach;
        }
        return steps;
    }

    /// <summary>
    /// The threshold depends on the distance, so it is asked again for each shortened reach.
    /// </summary>
    private List<Vector2> IsometricLegs(Vector2 from, Vector2 to) =>
        IsometricUtils.GetCardinalOnlyPath(
            from,
            to,
            setUp.GetAICardinalDirectionThreshold(Vector2.Distance(from, to)),
            useAlternateWP: false
        );
}
