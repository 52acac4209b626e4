using CorvaneModules.BriskUi;
using Orvelind.Engine.Animation;
using Orvelind.Engine.Graphics;

namespace Corvane;

/// <summary>
/// Darkens the whole screen above a camera depth except for soft holes over what a tutorial points at. One camera paints
/// a small grey mask with white holes into a render target, whenever something changed; a second camera multiplies the
/// screen by it. Several users may switch it on at once, each by an id of its own.
/// </summary>
public sealed class MaskOverlay
{
    public const int MaskSide = 256;
    private const float FadeSeconds = 0.5f;
    private const float InvisibleBelow = 0.001f;
    private const float RectangleInset = 0.95f;
    private const float OverlayCameraZ = -0.05f;
    private const float RenderBufferDepth = -100;
    private static readonly Curve FadeCurve = Curve.EaseInOut(0, 0, 1, 1);

    private static MaskOverlay? instance;

    private readonly List<MaskOverlayCutout> cutouts = [];
    private readonly HashSet<string> enabledIds = [];
    private readonly Fiber enabledFiber = new(FiberBucket.Update);

    private Material? blobMaterial;
    private Material? overlayMaterial;
    private SceneObject? renderBufferCameraObject;
    private RenderTarget? renderBuffer;
    private Camera? renderBufferCamera;
    private Camera? overlayCamera;
    private Mesh? blobMesh;
    private Mesh? blobRectangleMesh;
    private MaskOverlayRenderer? overlayRenderer;
    private MaskOverlayRenderer? blobsRenderer;
    private float alpha = 0.5f;
    private float enabledProgress;
    private bool defaultIdEnabled;
    private int wantsRefresh;
    private UIViewManager? screenSource;

    /// <summary>The shared overlay, made on first use.</summary>
    public static MaskOverlay Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new MaskOverlay();
                instance.Initialize();
            }
            return instance;
        }
    }

    public bool IsInitialized => overlayCamera.IsAlive();

    /// <summary>Darkness at full strength: 0 none, 1 black.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = value;
            UpdateAlpha();
        }
    }

    public bool Enabled => defaultIdEnabled || enabledIds.Count > 0;

    /// <summary>How far the fade has come, from 0 hidden to 1 shown.</summary>
    public float EnabledProgress => enabledProgress;

    public IReadOnlyList<MaskOverlayCutout> Cutouts => cutouts;

    /// <summary>The mask as it was last painted: grey where the screen is darkened, white in the holes.</summary>
    public RenderTarget? MaskTexture => renderBuffer;

    /// <summary>The depth of the camera that darkens the screen: all that is drawn by cameras below it is darkened.</summary>
    public float Depth
    {
        get => overlayCamera?.Depth ?? 0;
        set => overlayCamera?.Depth = value;
    }

    public void Initialize()
    {
        if (IsInitialized)
            Destroy();

        renderBuffer = new RenderTarget(MaskSide, MaskSide, hasDepth: true) { Name = "MaskOverlayBuffer" };
        renderBufferCameraObject = new SceneObject("RenderBufferCamera");
        renderBufferCamera = renderBufferCameraObject.Add<Camera>();
        renderBufferCamera.CullingMask = 0;
        renderBufferCamera.OrthographicSize = 1;
        renderBufferCamera.Aspect = 1;
        renderBufferCamera.Clear = ClearMode.Color;
        renderBufferCamera.BackgroundColor = new Color(0.5f, 0.5f, 0.5f, 1);
        renderBufferCamera.Depth = RenderBufferDepth;
        renderBufferCamera.Target = renderBuffer;
        blobsRenderer = renderBufferCameraObject.Add<MaskOverlayRenderer>();
        blobsRenderer.onRender = RenderBlobs;

        blobMesh = Mesh.Quad(new Rect(-0.5f, -0.5f, 1, 1), new Rect(0, 0, 1, 1));
        blobMesh.FillColor(new Color32(255, 255, 255, 255));
        blobRectangleMesh = RectangleBlob();

        blobMaterial = MaskOverlayResources.LoadBlobMaterial();
        blobMaterial.MainTexture = MaskOverlayResources.LoadBlobTexture_verySmooth();

        var overlayObject = new SceneObject("OverlayCamera");
        overlayObject.Transform.Position = new Vector3(0, 0, OverlayCameraZ);
        overlayCamera = overlayObject.Add<Camera>();
        overlayCamera.CullingMask = 0;
        overlayCamera.OrthographicSize = 1;
        overlayCamera.Clear = ClearMode.Nothing;
        overlayCamera.Depth = 100;
        overlayRenderer = overlayObject.Add<MaskOverlayRenderer>();
        overlayRenderer.onRender = RenderOverlay;
        overlayRenderer.Overlay = this;
        overlayMaterial = MaskOverlayResources.LoadOverlayMaterial();
        overlayMaterial.MainTexture = renderBuffer;

        screenSource = UIViewManager.Instance;
        if (screenSource.IsAlive())
        {
            overlayCamera.Viewport = screenSource.GetMainViewZoneRenderRect();
            screenSource.OnScreenChanged += ScreenChanged;
        }

        alpha = 0.5f;
        enabledProgress = 0;
        UpdateAlpha();
        overlayObject.SetActive(false);
    }

    public bool HasAnyCutouts() => cutouts.Count > 0;

    public MaskOverlayCutout AddCutout(string? layer = null)
    {
        var cutout = new MaskOverlayCutout { Layer = layer, changed = MarkDirty };
        cutouts.Add(cutout);
        MarkDirty();
        return cutout;
    }

    public void RemoveCutout(MaskOverlayCutout cutout)
    {
        cutout.changed = null;
        cutouts.Remove(cutout);
        MarkDirty();
    }

    public void RemoveAllCutoutsFromLayer(string? layer)
    {
        for (var i = cutouts.Count - 1; i >= 0; i--)
            if (cutouts[i].Layer == layer)
            {
                cutouts[i].changed = null;
                cutouts.RemoveAt(i);
            }
        MarkDirty();
    }

    /// <summary>Takes away every cutout and every user's wish to show it, and fades out.</summary>
    public void Clear()
    {
        foreach (var cutout in cutouts)
            cutout.changed = null;
        cutouts.Clear();
        defaultIdEnabled = false;
        enabledIds.Clear();
        MarkDirty();
        enabledFiber.Start(AnimateEnabledProgress(enabledProgress, 0, FadeSeconds, FadeCurve));
    }

    public void Enable(string? id = null)
    {
        if (id is null)
            defaultIdEnabled = true;
        else
            enabledIds.Add(id);
        if (Enabled)
        {
            overlayCamera?.SceneObject.SetActive(true);
            enabledFiber.Start(AnimateEnabledProgress(enabledProgress, 1, FadeSeconds, FadeCurve));
        }
        MarkDirty();
    }

    public void Disable(string? id = null)
    {
        if (id is null)
            defaultIdEnabled = false;
        else
            enabledIds.Remove(id);
        if (!Enabled)
            enabledFiber.Start(AnimateEnabledProgress(enabledProgress, 0, FadeSeconds, FadeCurve));
        MarkDirty();
    }

    /// <summary>For the next two paintings every cutout is placed again from its world values.</summary>
    public void Refresh()
    {
        if (!Enabled)
            return;
        wantsRefresh = 2;
        MarkDirty();
    }

    public void MarkDirty() => renderBufferCameraObject?.SetActive(IsVisible);

    /// <summary>Destroys every engine object of the overlay; only <see cref="Initialize"/> may follow.</summary>
    public void Destroy()
    {
        enabledFiber.Terminate();
        screenSource?.OnScreenChanged -= ScreenChanged;
        screenSource = null;
        foreach (var cutout in cutouts)
            cutout.changed = null;
        cutouts.Clear();
        renderBufferCameraObject?.Destroy();
        overlayCamera?.SceneObject.Destroy();
        renderBuffer?.Destroy();
        blobMesh?.Destroy();
        blobRectangleMesh?.Destroy();
        blobMaterial?.Destroy();
        overlayMaterial?.Destroy();
        (renderBufferCameraObject, renderBufferCamera, overlayCamera, renderBuffer) = (null, null, null, null);
        (blobMesh, blobRectangleMesh, blobMaterial, overlayMaterial) = (null, null, null, null);
        (overlayRenderer, blobsRenderer) = (null, null);
        enabledIds.Clear();
        defaultIdEnabled = false;
        enabledProgress = 0;
        if (instance == this)
            instance = null;
    }

    private bool IsVisible => alpha * enabledProgress > InvisibleBelow;

    private void UpdateAlpha()
    {
        var grey = 1 - alpha * enabledProgress;
        renderBufferCamera?.BackgroundColor = new Color(grey, grey, grey, 1);
        MarkDirty();
        renderBufferCamera?.Enabled = IsVisible;
        overlayCamera?.Enabled = IsVisible;
    }

    private IEnumerator AnimateEnabledProgress(float source, float dest, float duration, Curve curve)
    {
        yield return FiberAnimation.Animate(
            duration,
            curve,
            p =>
            {
                enabledProgress = source + (dest - source) * p;
                UpdateAlpha();
            }
        );
        if (enabledProgress <= InvisibleBelow)
            overlayCamera?.SceneObject.SetActive(false);
    }

    private void ScreenChanged()
    {
        if (screenSource.IsAlive())
            overlayCamera?.Viewport = screenSource.GetMainViewZoneRenderRect();
        // The cameras that cutouts were placed through may only be resized in this frame.
        wantsRefresh = 2;
        MarkDirty();
    }

    private void RenderBlobs()
    {
        if (wantsRefresh > 0)
            foreach (var cutout in cutouts.ToList())
                cutout.Refresh();
        if (blobMaterial is null || blobMesh is null || blobRectangleMesh is null || renderBufferCamera is null)
            return;
        var origin = renderBufferCamera.Transform.Position;
        foreach (var cutout in cutouts)
        {
            var centre = new Vector3(cutout.ViewportPosition * 2 - Vector2.One, 1);
            var placement =
                Matrix4x4.CreateScale(cutout.ViewportSize.X, cutout.ViewportSize.Y, 1)
                * Matrix4x4.CreateTranslation(origin + centre);
            Rendering.Draw(cutout.Oval ? blobMesh : blobRectangleMesh, placement, blobMaterial);
        }
        // A run that draws only the frames somebody looks at keeps no target from one frame to the next.
        renderBufferCameraObject?.SetActive(wantsRefresh > 0 || Rendering.OnDemand);
        if (wantsRefresh > 0)
            wantsRefresh--;
    }

    private void RenderOverlay()
    {
        if (overlayCamera is null || overlayMaterial is null || blobMesh is null)
            return;
        var placement =
            Matrix4x4.CreateScale(2 * overlayCamera.Aspect, 2, 1)
            * Matrix4x4.CreateTranslation(overlayCamera.Transform.Position + Vector3.UnitZ);
        Rendering.Draw(blobMesh, placement, overlayMaterial);
    }

    // A rectangle whose rim fades over its outer twentieth, and whose inside takes the blob's opaque centre.
    private static Mesh RectangleBlob()
    {
        var mesh = new Mesh();
        const float Outer = 0.5f;
        const float Inner = Outer * RectangleInset;
        mesh.SetPositions([
            new(-Outer, -Outer, 0),
            new(-Outer, Outer, 0),
            new(Outer, Outer, 0),
            new(Outer, -Outer, 0),
            new(-Inner, -Inner, 0),
            new(-Inner, Inner, 0),
            new(Inner, Inner, 0),
            new(Inner, -Inner, 0),
        ]);
        var centre = new Vector2(0.5f, 0.5f);
        mesh.SetUvs([centre, centre, centre, centre, centre, centre, centre, centre]);
        var clear = new Color32(255, 255, 255, 0);
        var white = new Color32(255, 255, 255, 255);
        mesh.SetColors([clear, clear, clear, clear, white, white, white, white]);
        // The inner quad, then a strip of two triangles along each side of the rim.
        mesh.SetTriangles([4, 5, 6, 6, 7, 4, 0, 1, 5, 5, 4, 0, 1, 2, 6, 6, 5, 1, 2, 3, 7, 7, 6, 2, 3, 0, 4, 4, 7, 3]);
        return mesh;
    }
}
