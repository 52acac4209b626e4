using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>A clip area that borrows a target with one texel for each pixel that it covers on the screen.</summary>
public class UIClipAreaTempRenderTarget : UIClipAreaBase
{
    // Sizes go in steps, so that a view that grows as it opens does not need a new target in every frame.
    private const int SizeStep = 64;
    private const int LargestSide = 4096;

    // A camera that frames only what it draws: sizes in smaller steps, and a few pixels around the objects' boxes.
    private const int ContentStep = 32;
    private const int ContentMargin = 2;

    private readonly List<Renderer> renderers = [];
    private RenderTarget? tempRenderTexture;

    /// <summary>
    /// Whether the camera sees only the box around what the clipped objects draw, within the element, rather than all
    /// of the element: a turning model amid a large element costs a software rasteriser a target's worth of pixels less.
    /// </summary>
    [Authored]
    public bool framesContent;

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
        var whole = Rect.FromCenter(Transform.Position.XY(), 2 * reach);
        var seen = framesContent && ContentWithin(whole, pixel) is { } content ? content : whole;
        var step = seen == whole ? SizeStep : ContentStep;
        var (width, height) = (PixelsFor(seen.Width / 2, step), PixelsFor(seen.Height / 2, step));

        Release();
        var samples = smooths ? Camera.EdgeSamples : 1;
        camera.Target = tempRenderTexture = RenderTarget.Borrow(width * samples, height * samples, hasDepth: true);
        camera.OrthographicSize = height * pixel / 2;
        camera.Transform.Rotation = Quaternion.Identity;

        // On the screen's own grid of pixels, or text would blur.
        var corner = view?.ViewportToWorld(Vector3.Zero).XY() ?? Vector2.Zero;
        var centre = corner + Vector2.Round((seen.Center - corner) / pixel) * pixel;
        camera.Transform.Position = new Vector3(centre, Transform.Position.Z);

        // The widget draws only where the camera sees, and the same pixels there.
        if (framesContent && Get<UITextureQuad>() is { } quad)
        {
            var framed = Rect.FromCenter(centre, new Vector2(width, height) * pixel);
            var (low, high) = (Vector2.Max(framed.Min, whole.Min), Vector2.Min(framed.Max, whole.Max));
            quad.ShownPart = Rect.FromMinMax(
                (low.X - whole.XMin) / whole.Width,
                (whole.YMax - high.Y) / whole.Height,
                (high.X - whole.XMin) / whole.Width,
                (whole.YMax - low.Y) / whole.Height
            );
        }

        int PixelsFor(float half, int size) => ((int)(2 * half / pixel + 1) / size + 1) * size;
    }

    /// <summary>
    /// The box on the screen around what the clipped objects draw, with a margin, within the element; null while they
    /// draw nothing. Its corner goes in steps of a few pixels, so that the widget's quad seldom changes.
    /// </summary>
    private Rect? ContentWithin(Rect whole, float pixel)
    {
        Bounds? drawn = null;
        foreach (var clipped in cameraObjects)
        {
            if (!clipped.IsAlive() || !clipped.ActiveInHierarchy)
                continue;
            clipped.CollectInChildren(renderers);
            foreach (var renderer in renderers)
                if (renderer.IsActiveAndEnabled && renderer.Geometry is { VertexCount: > 0 })
                    drawn = drawn?.Including(renderer.Bounds) ?? renderer.Bounds;
            renderers.Clear();
        }
        if (drawn is not { } box)
            return null;
        var grid = ContentStep / 4 * pixel;
        var low = Vector2.Max(box.Min.XY() - new Vector2(ContentMargin * pixel), whole.Min);
        var high = Vector2.Min(box.Max.XY() + new Vector2(ContentMargin * pixel), whole.Max);
        if (high.X <= low.X || high.Y <= low.Y)
            return null;
        var (from, to) = ((low - whole.Min) / grid, (high - whole.Min) / grid);
        return Rect.FromMinMax(
            whole.Min + new Vector2(MathF.Floor(from.X), MathF.Floor(from.Y)) * grid,
            whole.Min + new Vector2(MathF.Ceiling(to.X), MathF.Ceiling(to.Y)) * grid
        );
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
