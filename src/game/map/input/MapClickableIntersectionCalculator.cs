using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>One renderer of a clickable.</summary>
public sealed record VisibilityData(MapClickable Clickable, Renderer Renderer)
{
    /// <summary>The higher, the more in front.</summary>
    public (int Order, int SortingLayer, int SortingOrder) Rank =>
        (Clickable.Order, Renderer.SortingLayer, Renderer.SortingOrder);

    /// <summary>Whether a point lies on the triangles, not merely in their box.</summary>
    public bool Covers(Vector3 point) =>
        Renderer.Geometry is { } mesh
        && Renderer.Bounds.Contains(point.WithZ(Renderer.Bounds.Center.Z))
        && Matrix4x4.Invert(Renderer.Placement, out var toLocal)
        && MeshHelper.MeshContainsPoint(Vector3.Transform(point, toLocal).XY(), mesh.Positions, mesh.GetTriangles());
}

public interface IMapClickableIntersectionCalculator
{
    MapClickable? FindTopClickableAtLocation(Ray ray, IEnumerable<VisibilityData> visibleClickableData);
}

/// <summary>Picks the clickable that is in front at a point of a flat map.</summary>
public sealed class MapClickableIntersectionCalculator : IMapClickableIntersectionCalculator
{
    public MapClickable? FindTopClickableAtLocation(Ray ray, IEnumerable<VisibilityData> visibleClickableData) =>
        visibleClickableData.Where(data => data.Covers(ray.Origin)).MaxBy(data => data.Rank)?.Clickable;
}
