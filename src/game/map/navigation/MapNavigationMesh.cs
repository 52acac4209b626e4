/*
 * Owns the built ground of a loaded map. Load hands the collisions to the calculator, takes baked
 * data or builds its own, and adds the result to the engine's Navigator; Unload takes that same
 * data out again. The calculator must be initialized before the build, because Calculate reads the
 * outlines from those collisions.
 */
using Orvelind.Engine.Navigation;

namespace Moravel.Map;

/// <summary>The walkable ground of the loaded map.</summary>
public interface IMapNavigationMesh
{
    NavigationData? NavMeshData { get; }

    bool IsBuildingMesh();

    void Load(NavigationData? prebakedData, MapCollisions collisions, MapZoneInfo mapZoneInfo);

    void Unload();

    NavigationData CalculateNavMeshData(MapZoneInfo mapZone, bool buildAsync);

    IMapPathfinding<TVector> Pathfinding<TVector>();
}

/// <inheritdoc/>
public sealed class MapNavigationMesh(IMapNavigationCalculator mapNavigationCalculator, bool autoCalculate)
    : IMapNavigationMesh
{
    private Task updateMeshOperation = Task.CompletedTask;

    public NavigationData? NavMeshData { get; private set; }

    /// <summary>
    /// Also true before Load, after Unload and when Load found no data. A build that threw counts
    /// as completed.
    /// </summary>
    public bool IsBuildingMesh() => NavMeshData == null || !updateMeshOperation.IsCompleted;

    public void Load(NavigationData? prebakedData, MapCollisions collisions, MapZoneInfo mapZoneInfo)
    {
        mapNavigationCalculator.Initialize(collisions);
        // Costs come from the outlines, so an area without any keeps the cost it had.
        foreach (var data in collisions.GetAllCollisionData())
            Navigator.SetAreaCost(data.LayerIndex, data.TraversalCost);
        NavMeshData = prebakedData ?? (autoCalculate ? CalculateNavMeshData(mapZoneInfo, buildAsync: false) : null);
        if (NavMeshData != null)
            Navigator.Add(NavMeshData);
    }

    public void Unload()
    {
        if (NavMeshData != null)
            Navigator.Remove(NavMeshData);
        NavMeshData = null;
    }

    public NavigationData CalculateNavMeshData(MapZoneInfo mapZone, bool buildAsync)
    {
        var (settings, sources, localBounds) = mapNavigationCalculator.Calculate(mapZone);
        var data = new NavigationData();
        // The data is returned while the task may still be filling it, and only the latest task is
        // remembered.
        if (buildAsync)
            updateMeshOperation = Task.Run(() => data.Build(settings, sources, localBounds));
        else
            data.Build(settings, sources, localBounds);
        return data;
    }

    /// <summary>
    /// The calculator doubles as the pathfinder: MapNavigationCalculator serves Vector2, and asking
    /// it for Vector3 throws.
    /// </summary>
    public IMapPathfinding<TVector> Pathfinding<TVector>() =>
        mapNavigationCalculator as IMapPathfinding<TVector>
        ?? throw new InvalidOperationException(
            "No pathfinding implementation found, please make sure IMapNavigationCalculator implements the IMapPathfinding<TVector> interface"
        );
}
