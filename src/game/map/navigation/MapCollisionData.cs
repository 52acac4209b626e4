namespace Moravel.Map;

/// <summary>Marks the polygon on its object as an obstacle or as a path.</summary>
public sealed class MapCollision : MapComponent
{
    public bool IsPath;
}

/// <summary>One baked outline, and what it means to those who walk.</summary>
public sealed class MapCollisionData(MapPolygon polygon, INavigationArea area)
{
    public Vector3[] WorldSpaceVertices { get; } = [.. polygon.Vertices.Select(polygon.Transform.TransformPoint)];
    public Bounds Bounds { get; } = polygon.GetTransformedBoundingBox(Matrix4x4.Identity);
    public int LayerIndex { get; } = area.LayerIndex;
    public float TraversalCost { get; } = area.TraversalCost;
    public bool IsNavigable { get; } = !area.IsCollision;
    public float HeightOffset { get; } = area.HeightOffset;
}

/// <summary>The outlines of one map, generated with the content.</summary>
public sealed class MapCollisionsAsset(List<MapCollisionData> allData) : Asset
{
    public List<MapCollisionData> AllData { get; } = allData;

    /// <summary>The obstacles alone.</summary>
    public List<MapCollisionData> CollisionsData => AllData.FindAll(data => !data.IsNavigable);
}
