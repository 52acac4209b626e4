namespace Orvelind.Engine.Navigation;

/// <summary>Answers where one can walk, and how, over the registered data. An area mask has bit n set for area n.</summary>
public static class Navigator
{
    public const int AllAreas = -1;

    /// <summary>How far off the walkable ground a route may begin or end.</summary>
    private const float Reach = 60f;

    private static readonly List<NavigationData> Registered = [];
    private static readonly float[] AreaCosts = [.. Enumerable.Repeat(1f, 32)];

    public static void Add(NavigationData data) => Registered.Add(data);

    public static void Remove(NavigationData data) => Registered.Remove(data);

    /// <summary>Forgets every walkable ground and cost, as a scene that starts afresh must.</summary>
    public static void Reset()
    {
        Registered.Clear();
        Array.Fill(AreaCosts, 1f);
    }

    /// <summary>What a unit of distance costs in an area; never less than 1.</summary>
    public static void SetAreaCost(int area, float cost) => AreaCosts[area] = MathF.Max(cost, 1f);

    /// <summary>The corners of the cheapest route, both ends included; null when there is none.</summary>
    public static List<Vector2>? FindRoute(Vector2 start, Vector2 goal, float height, int areaMask = AllAreas) =>
        FindRoute(FloorAt(height), start, goal, areaMask);

    /// <summary>The same over data that need not be registered, at the costs set, for checks of content.</summary>
    public static List<Vector2>? FindRoute(
        NavigationData over,
        Vector2 start,
        Vector2 goal,
        float height,
        int areaMask = AllAreas
    ) => FindRoute(over.FloorAt(height), start, goal, areaMask);

    /// <summary>The point itself if it is walkable, else the nearest that is.</summary>
    public static Vector2? NearestPoint(Vector2 point, float height, float maxDistance, int areaMask = AllAreas) =>
        NearestPoint(FloorAt(height), point, maxDistance, areaMask);

    private static List<Vector2>? FindRoute(NavigationFloor? floor, Vector2 start, Vector2 goal, int areaMask) =>
        floor != null
        && NearestPoint(floor, start, Reach, areaMask) is { } from
        && NearestPoint(floor, goal, Reach, areaMask) is { } to
            ? new RouteSearch(floor, areaMask, AreaCosts).Find(from, to)
            : null;

    private static Vector2? NearestPoint(NavigationFloor? floor, Vector2 point, float maxDistance, int areaMask)
    {
        if (floor == null)
            return null;
        return floor.AreaAt(floor.CellAt(point), areaMask) >= 0
            ? point
            : floor.Nearest(point, maxDistance, cell => floor.AreaAt(cell, areaMask) >= 0);
    }

    /// <summary>The nearest walkable point that borders on ground that is not.</summary>
    public static Vector2? NearestEdge(Vector2 point, float height, int areaMask = AllAreas)
    {
        if (FloorAt(height) is not { } floor)
            return null;
        return floor.Nearest(
            point,
            float.PositiveInfinity,
            cell =>
                Open(cell, 0, 0) && !(Open(cell, 1, 0) && Open(cell, -1, 0) && Open(cell, 0, 1) && Open(cell, 0, -1))
        );

        bool Open(Vector2Int cell, int x, int y) => floor.AreaAt(cell + new Vector2Int(x, y), areaMask) >= 0;
    }

    private static NavigationFloor? FloorAt(float height) =>
        Registered.Select(data => data.FloorAt(height)).FirstOrDefault(floor => floor != null);
}
