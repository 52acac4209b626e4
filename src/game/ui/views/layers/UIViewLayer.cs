using System.Globalization;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>Shows one view: its camera and input camera, the dimming behind it, and its opening and closing.</summary>
public sealed partial class UIViewLayer : Component, IUIViewLayer
{
    private const string NameFormat = "ViewLayer {0}";

    /// <summary>The layer object's name, which carries its number so that a tree of the scene shows the order.</summary>
    public static string NameFor(int number) => string.Format(CultureInfo.InvariantCulture, NameFormat, number);

    private const float ClipDistance = 300;

    // Larger than the screen, so that no edge shows when the camera shakes.
    private const float BackfillOverscan = 1.1f;

    private UIViewManager viewManager = null!;
    private UITextureQuad? backfillQuad;

    public Camera ViewCamera { get; private set; } = null!;
    public UICamera UICamera { get; private set; } = null!;
    public IUIView View { get; private set; } = null!;

    /// <summary>The engine layer that this layer's camera draws, which is also its depth.</summary>
    public int CameraLayer { get; private set; }

    public void Initialize(UIViewManager uiViewManager, IUIView view, int layer, Color cameraClearColor)
    {
        viewManager = uiViewManager;
        viewManager.OnScreenChanged += HandleScreenChanged;
        viewManager.OnScreenOrientationChanged += HandleScreenChanged;
        View = view;

        var cameraObject = new SceneObject("ViewCamera");
        cameraObject.Transform.SetParent(Transform, false);
        ViewCamera = cameraObject.Add<Camera>();
        ViewCamera.Clear = cameraClearColor == default ? ClearMode.Depth : ClearMode.Color;
        ViewCamera.BackgroundColor = cameraClearColor;
        (ViewCamera.Near, ViewCamera.Far) = (-ClipDistance, ClipDistance);
        UICamera = cameraObject.Add<UICamera>();
        UICamera.useMouse = true;
        UICamera.useTouch = false;
        UICamera.BlockOtherCameras = view.BlockOtherViews;

        if (view.ShowBackfillQuad)
        {
            backfillQuad = UIViewManager.CreateBackfillQuad();
            backfillQuad.Transform.SetParent(Transform, false);
        }
        ChangeLayer(layer);
        Prepare(view);
        view.OnClosed += HandleCloseView;
    }

    public void Prepare(IUIView view)
    {
        Adopt(view);
        AdjustViewAndCamSize(view);
        view.SceneObject.SetLayerRecursively(CameraLayer);
    }

    public void PrepareOverlay(IUIView overlay, IUIView user)
    {
        Adopt(overlay);
        overlay.GetElement()?.SetSizeAndDoLayout(user.GetElementSize());
        overlay.SceneObject.SetLayerRecursively(CameraLayer);
    }

    public void ChangeLayer(int layer)
    {
        CameraLayer = layer;
        SceneObject.Name = NameFor(layer);
        SceneObject.SetLayerRecursively(layer);
        ViewCamera.CullingMask = UICamera.eventReceiverMask = 1 << layer;
        ViewCamera.Depth = layer;
        UICamera.SortCamerasByDepth();
    }

    /// <summary>Lays the view out over its usable part of the screen, and makes the camera span the rest as well.</summary>
    public void AdjustViewAndCamSize(IUIView view)
    {
        var zones = ViewZones.For(view, viewManager.BottomViewZoneHeight);
        var size = view.CalculateViewSizeForScreen(zones.Usable.Size);
        var unitsPerPixel = size.Y / Math.Max(1, zones.Usable.Height);

        backfillQuad?.Size = zones.Whole.Size * unitsPerPixel * BackfillOverscan;
        ViewCamera.Viewport = zones.Viewport;
        ViewCamera.OrthographicSize = (size.Y + unitsPerPixel * (zones.Whole.Height - zones.Usable.Height)) / 2;
        ViewCamera.Transform.LocalPosition = new Vector3((zones.Whole.Center - zones.Usable.Center) * unitsPerPixel, 0);
        backfillQuad?.Transform.LocalPosition = ViewCamera.Transform.LocalPosition;

        // A view laid out ahead for this screen has its layout already, down to every cell of its lists.
        if (viewManager.TakeLaidOutAhead(view, zones, size))
            return;
        foreach (var element in view.SceneObject.GetAllInChildren<UISafeAreaElement>(includeInactive: true))
            element.SetScreenAndSafeAreaRects(zones.Whole, zones.Safe);
        view.GetElement()?.SetSizeAndDoLayout(size);
    }

    public void ToggleBackFill(bool toggle) => backfillQuad?.SceneObject.SetActive(toggle);

    /// <summary>Hides the layer at once, because another may take its number before it is destroyed.</summary>
    internal void Retire()
    {
        StopListening();
        SceneObject.SetActive(false);
        SceneObject.Destroy();
    }

    protected override void OnDestroy()
    {
        StopListening();
        fiber.Terminate();
    }

    private void StopListening()
    {
        viewManager.OnScreenChanged -= HandleScreenChanged;
        viewManager.OnScreenOrientationChanged -= HandleScreenChanged;
    }

    private void Adopt(IUIView view)
    {
        view.Transform.SetParent(Transform, false);
        view.Transform.LocalPosition = Vector3.Zero;
        view.SceneObject.SetActive(true);
    }

    private void HandleScreenChanged()
    {
        SendAroundLayout(ViewMessages.WillResize);
        AdjustViewAndCamSize(View);
        SendAroundLayout(ViewMessages.DidResize);
        View.SceneObject.Send(ViewMessages.ScreenSizeChanged);
    }

    // A view that its owner has switched off for a while, as the map's buttons while a story task plays, is laid out
    // anew all the same: its parts that are away from their places must hear of it, or they come back to where the old
    // layout had them. They are those that a broadcast would reach if the view were on.
    private void SendAroundLayout(string message)
    {
        var root = View.SceneObject;
        if (root.ActiveInHierarchy)
        {
            root.Broadcast(message);
            return;
        }
        if (!SceneObject.ActiveInHierarchy)
            return;
        foreach (var component in root.GetAllInChildren<Component>(includeInactive: true))
            if (OnOnceTheViewIs(component.SceneObject, root))
                Messages.Deliver(component, message);
    }

    private static bool OnOnceTheViewIs(SceneObject node, SceneObject root)
    {
        for (var at = node; at != root; at = at.Transform.Parent!.SceneObject)
            if (!at.ActiveSelf)
                return false;
        return true;
    }
}
