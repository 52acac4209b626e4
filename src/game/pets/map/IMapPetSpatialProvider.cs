namespace CorvaneModules.MapPets;

/// <summary>
/// The map plane and the pets' navigation plane: a map position (x, y, z) lies at (x, z + height, y) on the plane.
/// </summary>
public interface IMapPetSpatialProvider
{
    Vector3 MoveToSameHeight(Vector3 source, Vector3 destination);
    Vector3 ProjectScreenToNavMesh(Vector3 screenPosition, float navigationLayerHeight);
    Vector3 ProjectNavMeshToScreen(Vector3 navMeshPosition, float navigationLayerHeight);
    Vector3 GetDirectionFromAngle(float radians);

    /// <summary>The corners of a route in the map plane; none when there is no route.</summary>
    List<Vector3>? GetNavigationPath(Vector3 startPos, Vector3 endPos, int areaMask, float navigationLayerHeight);

    bool SamplePosition(Vector3 navMeshPosition, float maxDistance, int areaMask, float height, out Vector3 hit);

    float GetMaxAvoidmentSpacing();
    float GetMinAvoidmentSpacing();
}
