using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace CorvaneModules.BriskUi;

public partial class UICamera
{
    private const int MouseId = -1;
    private const float DoubleClickSeconds = 0.25f;

    // Below this time scale, fixed steps come too seldom to keep up with the mouse.
    private const float SlowTimeScale = 0.9f;

    // Boxed once, for the messages that are sent in every frame of a drag.
    private static readonly object Yes = true;
    private static readonly object No = false;

    private static MouseOrTouch mMouse = new();

    [NotAuthored]
    private readonly Dictionary<int, MouseOrTouch> mTouches = [];

    /// <summary>Whether a release still counts as a click; a handler may change it during the press.</summary>
    public enum ClickNotification
    {
        None,
        Always,
        BasedOnDelta,
    }

    public static Vector2 lastTouchPosition { get; private set; }

    /// <summary>The pointer whose message is being sent; null outside a handler.</summary>
    public static MouseOrTouch? currentTouch { get; private set; }

    /// <summary>A finger's id, or -1 for the mouse.</summary>
    public static int currentTouchID { get; private set; } = MouseId;

    public static int lastTouchID => currentTouchID;

    public MouseOrTouch GetTouch(int id) => mTouches.TryGetValue(id, out var touch) ? touch : mTouches[id] = new();

    public void RemoveTouch(int id) => mTouches.Remove(id);

    private void ProcessMouse()
    {
        var held = Mouse.IsHeld();
        mMouse.pos = Mouse.Position;
        mMouse.delta = mMouse.pos - lastTouchPosition;
        lastTouchPosition = mMouse.pos;
        if (held || Mouse.WentUp() || Time.Scale < SlowTimeScale)
            mMouse.current = ObjectAt(mMouse.pos);

        if (held)
            mTooltipTime = 0;
        else
            LeaveHovered(moved: mMouse.delta != Vector2.Zero);
        Process(mMouse, MouseId, Mouse.WentDown(), held, Mouse.WentUp());
        if (!held)
            EnterHovered();
    }

    private void ProcessTouches()
    {
        foreach (var touch in Touches.All)
        {
            // The first finger is the mouse too, and must not press twice.
            if (useMouse && touch.FingerId == 0)
                continue;
            var pointer = GetTouch(touch.FingerId);
            var began = touch.Phase == TouchPhase.Began;
            var ended = touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled;
            pointer.delta = began ? Vector2.Zero : touch.Position - pointer.pos;
            pointer.pos = touch.Position;
            pointer.current = ObjectAt(pointer.pos);
            lastTouchPosition = pointer.pos;
            Process(pointer, touch.FingerId, began, !ended, ended);
            if (ended)
                RemoveTouch(touch.FingerId);
        }
    }

    private void Process(MouseOrTouch pointer, int id, bool wentDown, bool held, bool wentUp)
    {
        (currentTouch, currentTouchID) = (pointer, id);
        // The release came while input was off; without a word, the object would stay pressed for good.
        if (pointer.pressed is { } abandoned && (wentDown || !(held || wentUp)))
        {
            (pointer.pressed, pointer.pressedCam) = (null, null);
            Notify(abandoned, "OnPressCancelled");
        }

        if (wentDown)
            Press(pointer);
        else if (pointer.pressed != null)
        {
            currentCamera = pointer.pressedCam;
            if (pointer.delta != Vector2.Zero)
                Drag(pointer);
        }
        if (wentUp)
            Release(pointer);
        currentTouch = null;
    }

    private void Press(MouseOrTouch pointer)
    {
        HideTooltip();
        pointer.pressedCam = currentCamera;
        pointer.pressed = pointer.current;
        pointer.clickNotification = ClickNotification.Always;
        pointer.totalDelta = Vector2.Zero;
        Notify(pointer.pressed, "OnPress", Yes);
        if (pointer.pressed != mSel)
            selectedObject = null;
    }

    private void Drag(MouseOrTouch pointer)
    {
        HideTooltip();
        pointer.totalDelta += pointer.delta;
        var wasCancelled = pointer.clickNotification == ClickNotification.None;
        Notify(pointer.pressed, "OnDrag", pointer.delta);
        Notify(pointer.pressed, "OnHeld", pointer.current == pointer.pressed ? Yes : No);

        var threshold = pointer == mMouse ? mouseClickThreshold : Math.Max(touchClickThreshold, 0.1f * Screen.Height);
        if (
            wasCancelled
            || (pointer.clickNotification == ClickNotification.BasedOnDelta && pointer.totalDelta.Length() > threshold)
        )
            pointer.clickNotification = ClickNotification.None;
    }

    private void Release(MouseOrTouch pointer)
    {
        HideTooltip();
        if (pointer.pressed is not { } pressed)
            return;
        Notify(pressed, "OnPress", No);
        Notify(pressed, "OnReleaseAtPos", pointer.pos);
        if (pressed == mHover)
            Notify(pressed, "OnHover", Yes);
        if (pointer.current == pressed)
            Click(pointer, pressed);
        else
            Notify(pointer.current, "OnDrop", pressed);
        // The camera is only asked for while something is pressed; kept, it would hold its layer once that goes.
        (pointer.pressed, pointer.pressedCam) = (null, null);
    }

    private static void Click(MouseOrTouch pointer, SceneObject target)
    {
        if (mSel != target)
        {
            mSel = target;
            Notify(target, "OnSelect", Yes);
        }
        if (pointer.clickNotification == ClickNotification.None)
            return;
        Notify(target, "OnClick");
        if (Time.SinceStartup < pointer.clickTime + DoubleClickSeconds)
            Notify(target, "OnDoubleClick");
        pointer.clickTime = Time.SinceStartup;
    }

    /// <summary>The state of the mouse or of one finger, in screen pixels.</summary>
    public sealed class MouseOrTouch
    {
        public Vector2 pos;
        public Vector2 delta;
        public Vector2 totalDelta;
        public Camera? pressedCam;
        public SceneObject? current;
        public SceneObject? pressed;
        public float clickTime = float.NegativeInfinity;
        public ClickNotification clickNotification = ClickNotification.Always;
        internal int handledFrame = -1;
    }
}
