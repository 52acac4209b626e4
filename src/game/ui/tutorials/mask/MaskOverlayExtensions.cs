using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>Places cutouts of the mask overlay over widgets, meshes and views, and animates the overlay and its holes.</summary>
public static class MaskOverlayExtensions
{
    // Above the view's own camera, so that the darkening lies over the view and under nothing else.
    private const float DepthAboveView = 0.05f;

    // A highlight starts as a blob twice the screen's size around its middle and closes in on its target.
    private static readonly Vector2 HighlightStartPosition = new(0.5f, 0.5f);
    private static readonly Vector2 HighlightStartSize = new(4, 4);

    /// <summary>The first enabled camera that draws exactly the object's layer, or every layer.</summary>
    public static Camera? FindCameraFromSceneObject(SceneObject sceneObject)
    {
        var layerBit = 1 << sceneObject.Layer;
        foreach (var camera in Camera.All)
            if (camera.CullingMask != 0 && (camera.CullingMask == layerBit || camera.CullingMask == Camera.AllLayers))
                return camera;
        return null;
    }

    public static List<Vector3> GetWorldSpaceVerticesFromMeshFilter(MeshRenderer filter)
    {
        var points = new List<Vector3>();
        if (filter.Mesh is not { } mesh)
            return points;
        foreach (var vertex in mesh.Positions)
            points.Add(filter.Transform.TransformPoint(vertex));
        return points;
    }

    /// <summary>A circle about the mean of the points that reaches the farthest of them; not the smallest such circle.</summary>
    public static void GetCircumscripedCircleFromPoints(
        IReadOnlyList<Vector3> points,
        out Vector3 centre,
        out float radius
    )
    {
        (centre, radius) = (Vector3.Zero, 0);
        if (points.Count == 0)
            return;
        foreach (var point in points)
            centre += point;
        centre /= points.Count;
        foreach (var point in points)
            radius = Math.Max(radius, Vector3.Distance(centre, point));
    }

    /// <summary>A rectangular hole over each element, on the given layer.</summary>
    public static void AddUIElements(this MaskOverlay overlay, string? layer, IEnumerable<UIElement> elements)
    {
        foreach (var element in elements)
            overlay
                .AddCutout(layer)
                .SetFromWorldSpace(
                    FindCameraFromSceneObject(element.SceneObject),
                    element.Transform.Position,
                    WorldSizeOf(element)
                );
    }

    public static void SetOvalFromMesh(this MaskOverlayCutout cutout, MeshRenderer filter)
    {
        var points = GetWorldSpaceVerticesFromMeshFilter(filter);
        if (points.Count == 0)
            return;
        GetCircumscripedCircleFromPoints(points, out var centre, out var radius);
        cutout.SetFromWorldSpace(FindCameraFromSceneObject(filter.SceneObject), centre, new Vector2(2 * radius));
        cutout.Oval = true;
    }

    public static void SetOvalShapeFromMesh(this MaskOverlayCutout cutout, Component component)
    {
        if (component.SceneObject.Get<MeshRenderer>() is { } filter)
            cutout.SetOvalFromMesh(filter);
    }

    public static void SetOvalFromSceneObject(this MaskOverlayCutout cutout, SceneObject target, Vector2 worldSize) =>
        cutout.SetShape(target, worldSize, oval: true);

    public static void SetRectFromSceneobject(this MaskOverlayCutout cutout, SceneObject target, Vector2 worldSize) =>
        cutout.SetShape(target, worldSize, oval: false);

    /// <summary>A row of round holes from the widget's middle to a point, as over a piece that slides along a path.</summary>
    public static void AddCapsuleCutout(
        this MaskOverlay overlay,
        string? layer,
        UIWidget widget,
        Vector3 endPosition,
        int segments
    )
    {
        if (widget.SceneObject.Get<MeshRenderer>() is not { } filter || segments < 1)
            return;
        var points = GetWorldSpaceVerticesFromMeshFilter(filter);
        if (points.Count == 0)
            return;
        GetCircumscripedCircleFromPoints(points, out var centre, out var radius);
        var camera = FindCameraFromSceneObject(widget.SceneObject);
        for (var k = 0; k < segments; k++)
        {
            var share = segments == 1 ? 0 : (float)k / (segments - 1);
            var cutout = overlay.AddCutout(layer);
            cutout.Oval = true;
            cutout.SetFromWorldSpace(camera, Vector3.Lerp(centre, endPosition, share), new Vector2(2 * radius));
        }
    }

    public static IEnumerator AnimateAlpha(
        this MaskOverlay overlay,
        float source,
        float dest,
        float duration,
        Curve? curve = null
    ) => FiberAnimation.Animate(duration, curve, p => overlay.Alpha = source + (dest - source) * p);

    /// <summary>Closes a hole in on an element from all around the screen.</summary>
    public static IEnumerator AnimateHighlightUIElement(
        this MaskOverlayCutout cutout,
        UIElement element,
        float duration,
        Curve? curve = null
    )
    {
        cutout.Camera = FindCameraFromSceneObject(element.SceneObject);
        cutout.Oval = true;
        cutout.WorldSize = WorldSizeOf(element);
        cutout.WorldPosition = element.Transform.Position;
        var (position, size) = (cutout.ViewportPosition, cutout.ViewportSize);
        return FiberAnimation.Animate(
            duration,
            curve,
            p =>
            {
                cutout.ViewportPosition = Vector2.Lerp(HighlightStartPosition, position, p);
                cutout.ViewportSize = Vector2.Lerp(HighlightStartSize, size, p);
            }
        );
    }

    /// <summary>Puts the darkening just above the layer that holds the view; nothing when the view is not shown.</summary>
    public static void SetDepthAboveView(this MaskOverlay overlay, IUIView view)
    {
        if (UIViewManager.Instance.GetViewLayerWithView(view) is { } layer)
            overlay.Depth = layer.ViewCamera.Depth + DepthAboveView;
    }

    private static void SetShape(this MaskOverlayCutout cutout, SceneObject target, Vector2 worldSize, bool oval)
    {
        cutout.SetFromWorldSpace(FindCameraFromSceneObject(target), target.Transform.Position, worldSize);
        cutout.Oval = oval;
    }

    // An element's size is in its own units; a scaled parent scales the hole with it.
    private static Vector2 WorldSizeOf(UIElement element) => element.Size * element.Transform.WorldScale.XY();
}
