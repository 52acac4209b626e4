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
    public float AvailableScreenWidth => Screen.Width;
    public float AvailableScreenHeight => Screen.Height - BottomViewZoneHeight;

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
