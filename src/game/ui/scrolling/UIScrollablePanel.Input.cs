/*
 * Turns pointer events into cell taps or scrolling. A press stops the content and is passed to the
 * cell under it; OnDrag takes over once the pointer has gone far enough, and a release without a
 * drag becomes a click. The drag and wheel state set here is applied frame by frame in
 * ScrollLogic.
 */
using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

public partial class UIScrollablePanel
{
    private const float DragPixels = 15;
    private const float StandingSpeed = 0.01f;

    [Authored]
    public bool isMouseScrollable;

    [Authored]
    public float mouseScrollSpeed = 30;

    private Vector2 pressedTouch;
    private SceneObject? lastObjectPressed;
    private Camera? viewCamera;

    /// <summary>Raised with the object that a click was passed on to.</summary>
    public Action<SceneObject>? OnContentClicked { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>
    /// Keeps the content where it is while the cells still take their taps: a drag or the wheel moves nothing.
    /// </summary>
    public bool HeldStill
    {
        get;
        set
        {
            field = value;
            if (value)
                (IsDragging, Speed, scrollSpeed) = (false, Vector2.Zero, 0);
        }
    }

    /// <summary>
    /// Damping only ever shrinks a glide, so a small remainder counts as rest: at 0.98 a speed of 1
    /// gets there after 228 frames.
    /// </summary>
    protected bool IsMoving => Speed.Length() >= StandingSpeed;

    private Vector2 PointerPosition =>
        viewCamera.IsAlive() ? Element.ScreenToContainerCoords(UICamera.lastTouchPosition, viewCamera) : mLastPosition;

    public virtual void OnPress(bool pressed)
    {
        if (!pressed)
        {
            EndPress();
            return;
        }
        pressedTouch = UICamera.lastTouchPosition;
        if (IsDragging)
            return;
        Stop();
        viewCamera = UICamera.currentCamera;
        lastObjectPressed = ContentAt(pressedTouch);
        lastObjectPressed?.Send("OnPress", true);
    }

    public void OnDrag(Vector2 delta)
    {
        // A pointer moved by (12, 9) is exactly 15 away and still taps; (13, 9) starts a drag.
        if (HeldStill || IsDragging || Vector2.Distance(UICamera.lastTouchPosition, pressedTouch) <= DragPixels)
            return;
        Stop();
        IsDragging = true;
        // Starts from the present pointer, so the content does not jump by the distance already
        // covered.
        mLastPosition = mLastPositionGuarded = PointerPosition;
        mLastOffsetGuarded = actualScrollOffset;
        // The cell is let go now, and the release sends it no click.
        EndPress();
    }

    public void OnReleaseAtPos(Vector2 position)
    {
        if (!IsDragging && !IsMoving && ContentAt(position) is { } clicked)
        {
            clicked.Send("OnClick");
            OnContentClicked?.Invoke(clicked);
        }
        // Speed is kept, so the content glides on.
        IsDragging = false;
    }

    public void OnPressCancelled()
    {
        EndPress();
        IsDragging = false;
    }

    public void OnScroll(float delta)
    {
        // Ends the drag, which ScrollLogic would otherwise put before the wheel.
        if (isMouseScrollable && !HeldStill)
            (IsDragging, scrollSpeed) = (false, mouseScrollSpeed * delta);
    }

    private void EndPress()
    {
        var pressed = lastObjectPressed;
        // Cleared before sending, so a later call does not release the cell twice.
        lastObjectPressed = null;
        if (pressed.IsAlive())
            pressed.Send("OnPress", false);
    }

    // Only a cell: through a gap between two, the ray goes on to whatever lies behind the panel.
    private SceneObject? ContentAt(Vector2 screenPoint) =>
        UICamera.FindCameraForLayer(SceneObject.Layer) is { } input
        && input.RaycastPastObject(input.cachedCamera.ScreenToRay(screenPoint), SceneObject, out var hit)
        && hit.SceneObject.Transform.IsWithin(Transform)
            ? hit.SceneObject
            : null;
}
