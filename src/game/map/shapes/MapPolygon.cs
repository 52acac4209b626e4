using System.Runtime.InteropServices;

namespace Moravel.Map;

public interface IMapPolygonResponder
{
    void PolygonChanged(MapPolygon polygon);
}

/// <summary>An outline in its object's space, for the components beside it to fill, block, fog or bound.</summary>
public sealed class MapPolygon : MapComponent
{
    [Authored]
    public List<Vector3> Vertices = [];

    private (int Version, Bounds Box)? cachedBounds;

    /// <summary>The box around the outline in the world.</summary>
    public Bounds GetBoundingBox()
    {
        if (cachedBounds?.Version != Transform.Version)
            cachedBounds = (Transform.Version, GetTransformedBoundingBox(Matrix4x4.Identity));
        return cachedBounds.Value.Box;
    }

    public Bounds GetTransformedBoundingBox(Matrix4x4 world) =>
        Polygon.BoundsOf(Vertices.Select(vertex => Vector3.Transform(Transform.TransformPoint(vertex), world)));

    /// <param name="point">In the polygon's own space.</param>
    public bool Contains(Vector2 point) => Polygon.Contains(CollectionsMarshal.AsSpan(Vertices), point);

    public void InvokePolygonChanged()
    {
        cachedBounds = null;
        GetAll<IMapPolygonResponder>().ForEach(responder => responder.PolygonChanged(this));
    }

    protected override void Initialized() => InvokePolygonChanged();
}
