namespace Orvelind.Engine.Navigation;

/// <summary>An outline that is walkable as an area, or blocks the way, on the floor at one height.</summary>
public sealed record NavigationSource(Vector3[] Outline, int Area, float Height, bool IsObstacle = false);

/// <param name="CellSize">The side of the squares that the ground is cut into.</param>
/// <param name="AgentRadius">How far a walker's centre keeps from obstacles.</param>
public readonly record struct NavigationSettings(float CellSize, float AgentRadius);

/// <summary>Where one can walk: a floor for each height that has something walkable.</summary>
public sealed class NavigationData : Asset
{
    private NavigationFloor[] floors = [];

    /// <summary>Later walkable sources cover earlier ones, and obstacles cover all.</summary>
    public void Build(NavigationSettings settings, IEnumerable<NavigationSource> sources, Rect extent) =>
        floors = [
            .. sources
                .GroupBy(source => source.Height)
                .Select(floor => new NavigationFloor(settings, floor.Key, extent, floor)),
        ];

    internal NavigationFloor? FloorAt(float height) =>
        Array.Find(floors, floor => MathF.Abs(floor.Height - height) < 1f);
}
