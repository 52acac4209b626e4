using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

public sealed partial class UIViewManager
{
    public event Action? OnScreenChanged;
    public event Action? OnScreenOrientationChanged;

    public float CurrentScreenWidth { get; private set; }
    public float CurrentScreenHeight { get; private set; }
    public ScreenOrientation CurrentScreenOrientation { get; private set; }
    public float CurrentAspectRatio => CurrentScreenHeight / CurrentScreenWidth;

    /// <summary>The pixels at the bottom of the screen that ordinary views leave free; they follow in the next frame.</summary>
    public float BottomViewZoneHeight { get; set; }

    private (IUIView View, ViewZones Zones, Vector2 Size)? laidOutAhead;
    public float AvailableScreenWidth => Screen.Width;
    public float AvailableScreenHeight => Screen.Height - BottomViewZoneHeight;

    /// <summary>
    /// Lays a view that has no layer yet out over the part of the screen that its layer will give it, so that a view
    /// filled in the frame before it shows measures its real size then. The layer that shows it on a screen of the same
    /// shape keeps that layout rather than making it again.
    /// </summary>
    public void LayOutAhead(IUIView view)
    {
        var zones = ViewZones.For(view, BottomViewZoneHeight);
        var size = view.CalculateViewSizeForScreen(zones.Usable.Size);
        foreach (var element in view.SceneObject.GetAllInChildren<UISafeAreaElement>(includeInactive: true))
            element.SetScreenAndSafeAreaRects(zones.Whole, zones.Safe);
        view.GetElement()?.SetSizeAndDoLayout(size);
        laidOutAhead = (view, zones, size);
    }

    /// <summary>Whether the view was laid out ahead for these zones and keeps that size; asked once, as it shows.</summary>
    internal bool TakeLaidOutAhead(IUIView view, ViewZones zones, Vector2 size)
    {
        if (laidOutAhead is not { } ahead || ahead.View != view)
            return false;
        laidOutAhead = null;
        return ahead.Zones == zones && ahead.Size == size && view.GetElementSize() == size;
    }

    public void SetBottomViewZoneHeight(float modifier)
    {
        BottomViewZoneHeight = modifier;
        fade.Viewport = GetMainViewZoneRenderRect();
    }

    public Rect GetMainViewZoneRenderRect() => new(0, BottomViewZoneHeight / Screen.Height, 1, 1);

    protected override void OnUpdate()
    {
        if (CurrentScreenWidth != AvailableScreenWidth || CurrentScreenHeight != AvailableScreenHeight)
            ReflectScreenChanged();
        if (CurrentScreenOrientation != Screen.Orientation)
            ReflectScreenOrientationChanged();
    }

    private void ReflectScreenChanged()
    {
        (CurrentScreenWidth, CurrentScreenHeight) = (AvailableScreenWidth, AvailableScreenHeight);
        AdjustFadeQuad();
        OnScreenChanged?.Invoke();
        ResizeOverlays();
    }

    private void ReflectScreenOrientationChanged()
    {
        CurrentScreenOrientation = Screen.Orientation;
        OnScreenOrientationChanged?.Invoke();
        ResizeOverlays();
    }

    private void AdjustFadeQuad()
    {
        fade.Viewport = GetMainViewZoneRenderRect();
        fade.Stretch(CurrentScreenWidth / Math.Max(1, CurrentScreenHeight));
    }
}
