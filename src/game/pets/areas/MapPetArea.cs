using Moravel.Map;

namespace CorvaneModules.MapPets;

/// <summary>A polygon of an area scene in which up to two pets roam.</summary>
public sealed class MapPetArea : MapComponent
{
    public const int Capacity = 2;

    private MapPolygon? polygon;

    public string OwnerArea { get; set; } = "";
    public int RemainingCapacity { get; set; }
    public int MaxCapacity { get; set; }

    public Bounds GetBounds() =>
        Polygon?.GetTransformedBoundingBox(Transform.LocalToWorld) ?? new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>Whether a blocker under the area has its object active.</summary>
    public bool IsLocked() => Blocker() is { } blocker && blocker.IsAreaLocked();

    public MapPetAreaBlocker? Blocker() => GetInChildren<MapPetAreaBlocker>(includeInactive: true);

    /// <summary>
    /// The outline as a slab: the top ring of vertices at +height, the bottom ring at -height, relative to the area.
    /// Pets only draw destinations from the vertices, so the caps are left to whoever needs a closed shape.
    /// </summary>
    public Vector3[] GetExtrudedOutlineMesh(float height, Vector2 scale)
    {
        var vertices = Polygon?.Vertices ?? [];
        var n = vertices.Count;
        var result = new Vector3[2 * n];
        for (var i = 0; i < n; i++)
        {
            result[i] = new Vector3(scale.X * vertices[i].X, height, scale.Y * vertices[i].Y);
            result[n + i] = new Vector3(scale.X * vertices[i].X, -height, scale.Y * vertices[i].Y);
        }
        return result;
    }

    private MapPolygon? Polygon => polygon ??= Get<MapPolygon>() ?? GetInParent<MapPolygon>();
}

/// <summary>Where in the navigation plane a pet's area lies, and its outline around that point.</summary>
public sealed class PetAreaGeometry(Vector3 position, Vector3[] outline)
{
    public Vector3 Position { get; } = position;
    public Vector3[] Outline { get; } = outline;

    /// <summary>Between halfway and fully out towards a vertex of the outline; the last vertex is never drawn.</summary>
    public Vector3 GetRandomNavMeshPosition()
    {
        if (Outline.Length < 2)
            return Position;
        var vertex = Outline[SharedRandom.Range(0, Outline.Length - 1)];
        return Position + vertex * (0.5f + 0.5f * SharedRandom.Value);
    }
}

/// <summary>The pets' projections between the map plane and their navigation plane.</summary>
public sealed class MapPetPositionProjector(INavigationArea navigationArea, IMapPetSpatialProvider provider)
{
    public float LayerHeight { get; } = navigationArea.HeightOffset;

    public Vector3 ProjectScreenToNavMesh(Vector3 position) => provider.ProjectScreenToNavMesh(position, LayerHeight);

    public Vector3 ProjectNavMeshToScreen(Vector3 position) => provider.ProjectNavMeshToScreen(position, LayerHeight);
}
