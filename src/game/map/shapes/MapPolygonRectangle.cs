/*
 * Rewrites the polygon as four corners measured from its object's origin, and moves the object to
 * the bounds' minimum.
 */
namespace Moravel.Map;

/// <summary>Keeps the polygon on its object a rectangle.</summary>
public sealed class MapPolygonRectangle : MapComponent
{
    public void SetBounds(Bounds bounds)
    {
        var (polygon, width, height) = (Require<MapPolygon>(), bounds.Size.X, bounds.Size.Y);
        polygon.Vertices = [new(0f, height, 0f), new(width, height, 0f), new(width, 0f, 0f), Vector3.Zero];
        Transform.Position = bounds.Min;
        // Comes last, because responders may read both corners and position.
        polygon.InvokePolygonChanged();
    }
}
