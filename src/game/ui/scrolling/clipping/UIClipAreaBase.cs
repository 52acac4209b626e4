using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Clips objects to its element: a camera of its own draws them, and its widget shows that picture.</summary>
[CallbackOrder(UIElement.LayoutOrder + 1)]
public abstract class UIClipAreaBase : Component
{
    // The engine layers that neither the views nor the world use: the map's fog has layer 10 to itself, and a list
    // that drew through it would show the garden's mist over its cells wherever the fog lies behind the view.
    private const int FirstFreeLayer = 11;
    private const int LastFreeLayer = 18;

    private static readonly List<UIClipAreaBase> Active = [];

    [Authored]
    public Camera? clipAreaCamera;

    /// <summary>With 0 the area takes a layer that no other has, so that stacked lists never see each other's cells.</summary>
    [Authored]
    public int layerToRenderTo;

    /// <summary>What is clipped, besides the cells of a scrollable panel on this object.</summary>
    [Authored]
    public SceneObject[] cameraObjects = [];

    private int layer;
    private UICamera? input;

    /// <summary>The camera through which the player sees the area.</summary>
    public Camera? ViewCamera => input.IsAlive() ? input.cachedCamera : null;

    protected UIElement Element => field ??= Require<UIElement>();

    /// <summary>The area that draws with a camera, if any does.</summary>
    public static UIClipAreaBase? DrawnBy(Camera camera)
    {
        // Without a closure: the driver asks it for every label that it locates on the screen.
        foreach (var area in Active)
            if (area.clipAreaCamera == camera)
                return area;
        return null;
    }

    /// <summary>Sets the camera up to see the whole element.</summary>
    protected abstract void Frame(Camera camera);

    protected override void OnEnable()
    {
        layer = layerToRenderTo != 0 ? layerToRenderTo : LeastUsedLayer();
        Active.Add(this);
    }

    // The free layer that the fewest open areas draw on, the first of those on a tie. In a loop, as a query's pick
    // over numbers was compiled for them where the first area opened: in the frame of the profile's view.
    private static int LeastUsedLayer()
    {
        var (least, users) = (FirstFreeLayer, int.MaxValue);
        for (var free = FirstFreeLayer; free <= LastFreeLayer; free++)
        {
            var count = 0;
            foreach (var area in Active)
                if (area.layer == free)
                    count++;
            if (count < users)
                (least, users) = (free, count);
        }
        return least;
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        ListenThrough(null);
    }

    // In every frame, because cells come and go, and a view can move to another layer.
    protected override void OnLateUpdate()
    {
        if (clipAreaCamera is not { } camera)
            return;
        camera.CullingMask = 1 << layer;
        ListenThrough(UICamera.FindCameraForLayer(SceneObject.Layer));
        Get<UIScrollablePanel>()?.ScrollRoot.SceneObject.SetLayerRecursively(layer);
        foreach (var clipped in cameraObjects)
            clipped.SetLayerRecursively(layer);

        Frame(camera);
        var (min, max) = (camera.ViewportToWorld(Vector3.Zero).XY(), camera.ViewportToWorld(Vector3.One).XY());
        var values = Require<UIWidget>().renderer.Values;
        values.Set("_CameraRect", new Vector4(min, max.X - min.X, max.Y - min.Y));
        values.Set("_ClipTexture", camera.Target);
    }

    private void ListenThrough(UICamera? current)
    {
        input?.eventReceiverMask &= ~(1 << layer);
        input = current;
        input?.eventReceiverMask |= 1 << layer;
    }
}
