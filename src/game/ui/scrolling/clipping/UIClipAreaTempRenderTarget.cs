using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A clip area that borrows a target with one texel for each pixel that it covers on the screen.</summary>
public class UIClipAreaTempRenderTarget : UIClipAreaBase
{
    // Sizes go in steps, so that a view that grows as it opens does not need a new target in every frame.
    private const int SizeStep = 64;
    private const int LargestSide = 4096;

    private RenderTarget? tempRenderTexture;

    // Whether the camera smooths edges: it then draws straight into a target with twice as many texels each way, and
    // the widget, which samples that between four texels at each of its pixels, averages them. Those are the pixels of
    // the camera's own smoothing, without its pass that scales the picture down, and on a software rasteriser without
    // waiting for that pass in every frame.
    private bool smooths;

    protected override void Frame(Camera camera)
    {
        if (camera.SmoothsEdges)
            (smooths, camera.SmoothsEdges) = (true, false);
        var reach =
            Vector2.Abs(Transform.TransformVector(Vector3.UnitX * Element.Size.X / 2).XY())
            + Vector2.Abs(Transform.TransformVector(Vector3.UnitY * Element.Size.Y / 2).XY());
        var view = ViewCamera;
        var pixel = view == null ? 1 : 2 * view.OrthographicSize / Math.Max(1, view.PixelHeight);
        pixel = Math.Max(pixel, 2 * Math.Max(reach.X, reach.Y) / (LargestSide - SizeStep));
        var (width, height) = (PixelsFor(reach.X), PixelsFor(reach.Y));

        Release();
        var samples = smooths ? Camera.EdgeSamples : 1;
        camera.Target = tempRenderTexture = RenderTarget.Borrow(width * samples, height * samples, hasDepth: true);
        camera.OrthographicSize = height * pixel / 2;
        camera.Transform.Rotation = Quaternion.Identity;

        // On the screen's own grid of pixels, or text would blur.
        var corner = view?.ViewportToWorld(Vector3.Zero).XY() ?? Vector2.Zero;
        var centre = corner + Vector2.Round((Transform.Position.XY() - corner) / pixel) * pixel;
        camera.Transform.Position = new Vector3(centre, Transform.Position.Z);

        int PixelsFor(float half) => ((int)(2 * half / pixel + 1) / SizeStep + 1) * SizeStep;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        clipAreaCamera?.Enabled = true;
    }

    // Without its target the camera would draw on the screen.
    protected override void OnDisable()
    {
        base.OnDisable();
        clipAreaCamera?.Enabled = false;
        Release();
    }

    private void Release()
    {
        tempRenderTexture?.Return();
        tempRenderTexture = null;
    }
}
