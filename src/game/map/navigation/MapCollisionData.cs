namespace Moravel.Map;

/// <summary>One baked outline, and what it means to those who walk.</summary>
[Authored]
public sealed class MapCollisionData
{
    public Vector3 position;

    public Vector3 localScale = Vector3.One;

    public List<Vector3> vertices = [];

    public Bounds bounds;

    public Vector3[] worldSpaceVertices = [];
    public int LayerIndex { get; set; }
    public float TraversalCost { get; set; } = 1f;
    public bool IsNavigable { get; set; }
    public float HeightOffset { get; set; }

    public Vector3[] WorldSpaceVertices => worldSpaceVertices;
    public Bounds Bounds => bounds;

    /// <summary>The outline of a polygon, as a kind of ground takes it.</summary>
    public static MapCollisionData Of(MapPolygon polygon, INavigationArea area)
    {
        var data = new MapCollisionData
        {
            position = polygon.Transform.Position,
            localScale = polygon.Transform.LocalScale,
            vertices = [.. polygon.Vertices],
            bounds = polygon.GetTransformedBoundingBox(Matrix4x4.Identity),
            LayerIndex = area.LayerIndex,
            TraversalCost = area.TraversalCost,
            IsNavigable = !area.IsCollision,
            HeightOffset = area.HeightOffset,
        };
        data.BuildWorldSpaceVertices(polygon.Transform);
        return data;
    }

    public void BuildWorldSpaceVertices(Transform parent) =>
        worldSpaceVertices = [.. vertices.Select(parent.TransformPoint)];
}

/// <summary>The outlines of one map, baked with the content from its areas.</summary>
[Authored]
public sealed class MapCollisionsAsset : Asset
{
    /// <summary>The obstacles, which lines and points are tested against.</summary>
    public List<MapCollisionData> CollisionsData = [];

    /// <summary>Every outline, obstacles and paths, which the walkable ground is built from.</summary>
    public List<MapCollisionData> AllData = [];

    public MapCollisionsAsset() { }

    public MapCollisionsAsset(List<MapCollisionData> allData)
    {
        AllData = allData;
        CollisionsData = allData.FindAll(data => !data.IsNavigable);
    }
}
