/*
 * Fits the target camera's viewport to the widget whenever Modify gets its mesh, measuring through
 * the camera found for the widget's layer; without either camera the viewport stays as it was.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Keeps a camera's viewport over the widget beside it.</summary>
public class UICameraWidgetFollower : UIWidgetModifier
{
    [Authored]
    public Camera? TargetCamera { get; set; }

    public override void Modify(MeshData mesh)
    {
        if (
            TargetCamera == null
            || UICamera.FindCameraForLayer(SceneObject.Layer)?.cachedCamera is not { } parentCamera
        )
            return;
        GetMinMax(mesh.verts, out var min, out var max);
        // Centred on the transform's position, not on the middle of the vertices.
        TargetCamera.Viewport = Rect.FromCenter(InViewport(Vector2.Zero), InViewport(max) - InViewport(min));

        Vector2 InViewport(Vector2 local) =>
            parentCamera.WorldToViewport(Transform.Position + new Vector3(local, 0)).XY();
    }
}
