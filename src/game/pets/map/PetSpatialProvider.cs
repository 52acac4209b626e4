using CorvaneModules.MapPets;
using Moravel.Map;
using Orvelind.Engine.Navigation;

namespace Moravel.Pets;

/// <summary>Converts between the map plane and the pets' navigation plane, over the latest main map.</summary>
public sealed class PetSpatialProvider : IMapPetSpatialProvider
{
    public const float MaxAvoidmentSpacing = 90f;
    public const float MinAvoidmentSpacing = 70f;

    private IMapController? mapController;

    public PetSpatialProvider(IMainMapStateFactory mainMapStateFactory) =>
        mainMapStateFactory.StateCreated += state => mapController = state.MainMapController;

    public PetSpatialProvider(IMapController mapController) => this.mapController = mapController;

    public Vector3 MoveToSameHeight(Vector3 source, Vector3 destination) => new(source.X, source.Y, destination.Z);

    public Vector3 ProjectScreenToNavMesh(Vector3 screenPosition, float navigationLayerHeight) =>
        new(screenPosition.X, screenPosition.Z + navigationLayerHeight, screenPosition.Y);

    public Vector3 ProjectNavMeshToScreen(Vector3 navMeshPosition, float navigationLayerHeight) =>
        new(navMeshPosition.X, navMeshPosition.Z, navMeshPosition.Y - navigationLayerHeight);

    public Vector3 GetDirectionFromAngle(float radians) => new(MathF.Cos(radians), MathF.Sin(radians), 0f);

    public List<Vector3>? GetNavigationPath(Vector3 startPos, Vector3 endPos, int areaMask, float navigationLayerHeight)
    {
        if (mapController == null)
            return [];
        var path = mapController
            .Map.Navigation.Pathfinding<Vector2>()
            .GetPath(startPos.XY(), endPos.XY(), areaMask, navigationLayerHeight);
        if (path is null)
            return null;
        // In a loop: the query compiled its iterator over these two structs in the frame of a pet's first walk.
        var points = new List<Vector3>(path.Count);
        foreach (var point in path)
            points.Add(new Vector3(point, 0f));
        return points;
    }

    /// <summary>The nearest walkable point of the navigation plane, within a distance, in the areas of the mask.</summary>
    public bool SamplePosition(Vector3 navMeshPosition, float maxDistance, int areaMask, float height, out Vector3 hit)
    {
        var point = Navigator.NearestPoint(
            new Vector2(navMeshPosition.X, navMeshPosition.Z),
            height,
            maxDistance,
            areaMask
        );
        hit = point is { } found ? new Vector3(found.X, navMeshPosition.Y, found.Y) : Vector3.Zero;
        return point != null;
    }

    public float GetMaxAvoidmentSpacing() => MaxAvoidmentSpacing;

    public float GetMinAvoidmentSpacing() => MinAvoidmentSpacing;
}
