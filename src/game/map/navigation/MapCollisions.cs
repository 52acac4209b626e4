/*
 * Answers whether a point or a straight line meets an obstacle, by going through the world-space
 * outlines one after another. Load takes two lists from an asset: the obstacles, which the queries
 * search, and the full set of outlines, which is only handed on. Before Load and after Unload both
 * are empty, so no query hits anything.
 */
namespace Moravel.Map;

/// <summary>Tests points and lines against the obstacles of the loaded map.</summary>
public sealed class MapCollisions
{
    private List<MapCollisionData> collisions = [];
    private List<MapCollisionData> allCollisionData = [];

    public static bool IntersectsLine(MapCollisionData collisionData, Vector2 start, Vector2 end)
    {
        // Growing the line's box by 1 gives even a level or upright line some area; outlines whose
        // bounds miss it skip the edge tests.
        if (
            !Rect.FromMinMax(Vector2.Min(start, end), Vector2.Max(start, end))
                .Inflated(1f)
                .Overlaps(collisionData.Bounds.ToRect())
        )
            return false;
        var outline = collisionData.WorldSpaceVertices;
        // The remainder closes the outline: with 4 corners, i = 3 tests the edge from 3 to 0. A
        // line wholly inside crosses no edge and gives false.
        for (var i = 0; i < outline.Length; i++)
            if (
                PhysicsHelper.FastLineSegmentIntersectionTest(
                    start,
                    end,
                    outline[i].XY(),
                    outline[(i + 1) % outline.Length].XY()
                )
            )
                return true;
        return false;
    }

    public static bool IsPointInsideCollision(MapCollisionData current, Vector2 point) =>
        Polygon.Contains(current.WorldSpaceVertices, point);

    public void Load(MapCollisionsAsset asset) =>
        (collisions, allCollisionData) = (asset.CollisionsData, asset.AllData);

    // The lists are the asset's, which is used again when the player comes back to this map.
    public void Unload() => (collisions, allCollisionData) = ([], []);

    public IReadOnlyList<MapCollisionData> GetCollisions() => collisions;

    public IReadOnlyList<MapCollisionData> GetAllCollisionData() => allCollisionData;

    public bool RayCast(Vector2 start, Vector2 end) => collisions.Exists(data => IntersectsLine(data, start, end));

    public MapCollisionData? FindCollision(Vector2 point) =>
        collisions.Find(data => IsPointInsideCollision(data, point));

    public bool IsPointInsideCollisions(Vector2 point) => FindCollision(point) != null;

    /// <summary>
    /// Tests each corner with the next, so three corners give two lines. A path of one corner or
    /// none passes; null fails.
    /// </summary>
    public bool IsPathValid(IReadOnlyList<Vector2>? path) =>
        path != null && !path.Zip(path.Skip(1), RayCast).Contains(true);
}
