using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

/// <summary>An element that always covers the safe part of the screen, whatever size it is given.</summary>
public class UISafeAreaElement : UIElement
{
    private readonly record struct SizeChangeParams(Vector2 Unused, bool MarkForLayout);

    private SizeChangeParams? pendingSizeChange;

    public Rect ScreenRect { get; private set; }
    public Rect SafeAreaRect { get; private set; }

    public void SetScreenAndSafeAreaRects(Rect screenRect, Rect safeAreaRect) =>
        (ScreenRect, SafeAreaRect) = (screenRect, safeAreaRect);

    public override void SetNewSize(Vector2 newSize, bool markForLayout)
    {
        if (!SceneObject.ActiveInHierarchy || GetInParent<IScreenFittedView>() is not { } view)
        {
            pendingSizeChange = new(newSize, markForLayout);
            return;
        }
        var scale = view.CalculateViewSizeForScreen(ScreenRect.Size) / ScreenRect.Size;
        LocalPosition = (SafeAreaRect.Center - ScreenRect.Center) * scale;
        base.SetNewSize(SafeAreaRect.Size * scale, markForLayout);
    }

    protected override void OnCreate()
    {
        // An element that starts inactive may have been given its rectangles before this runs.
        if (ScreenRect.Size == Vector2.Zero)
            ScreenRect = SafeAreaRect = new Rect(0, 0, Screen.Width, Screen.Height);
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (pendingSizeChange is not { } change)
            return;
        pendingSizeChange = null;
        SetNewSize(change.Unused, change.MarkForLayout);
    }
}
