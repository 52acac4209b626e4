using Orvelind.Engine.Navigation;

namespace Moravel.Map;

public sealed record MapNavigationResult(
    NavigationSettings BuildSettings,
    List<NavigationSource> Sources,
    Rect LocalBounds
);

/// <summary>Turns a map's outlines into what its walkable ground is built from.</summary>
public interface IMapNavigationCalculator
{
    void Initialize(MapCollisions collisions);

    MapNavigationResult Calculate(MapZoneInfo mapZone);
}

/// <summary>Routes over the map. An area mask has bit n set for navigation area n.</summary>
public interface IMapPathfinding<TVector>
{
    /// <summary>The corners of the route; null when there is none.</summary>
    List<TVector>? GetPath(TVector start, TVector destination, int areaMask, float navigationLayerHeight);

    /// <summary>Walks the route over all areas, or the straight line when there is none.</summary>
    /// <param name="moved">Gets the position, and a direction that points back along the way.</param>
    /// <param name="location">Gets the length of the whole way and the length travelled.</param>
    IEnumerator PathFind(
        TVector start,
        TVector destination,
        TVector targetDirection,
        bool ignoreTargetDirection,
        Func<float> speed,
        Action<TVector, TVector> moved,
        Action<float, float> location,
        bool disablePathfinding,
        float navigationLayerHeight = 0f
    );

    /// <summary>The nearest point on an edge of the walkable ground.</summary>
    bool TryFindClosestPositionOnNavMesh(
        TVector position,
        out TVector foundPosition,
        int areaMask,
        float navigationLayerHeight
    );
}
