using Orvelind.Engine.Input;

namespace CorvaneModules.BriskUi;

public partial class UICamera
{
    /// <summary>The id of the pseudo-pointer that keys and pads drive.</summary>
    public const int ControllerId = -100;

    // A held stick steps once, then again only after this pause.
    private const float AxisRepeatSeconds = 0.25f;
    private const float AxisThreshold = 0.75f;

    private static MouseOrTouch mController = new();
    private static float mNextEvent;

    public bool useKeyboard = true;

    public bool useController = true;

    public string scrollAxisName = InputAxes.ScrollWheel;

    public string verticalAxisName = InputAxes.Vertical;

    public string horizontalAxisName = InputAxes.Horizontal;

    /// <summary>
    /// Whether keys and pads may move through screens. The game plays as on a phone, where cameras switch both off when
    /// they are made; a host with a keyboard-driven shell turns this on before the first camera exists.
    /// </summary>
    public static bool keyNavigation { get; set; }

    /// <summary>1 when the up key went down this frame, else -1 when the down key did, else 0.</summary>
    public static int GetDirection(Key up, Key down) =>
        Keyboard.WentDown(up) ? 1
        : Keyboard.WentDown(down) ? -1
        : 0;

    public static int GetDirection(Key up0, Key up1, Key down0, Key down1) =>
        Keyboard.WentDown(up0) || Keyboard.WentDown(up1) ? 1
        : Keyboard.WentDown(down0) || Keyboard.WentDown(down1) ? -1
        : 0;

    /// <summary>A step from a stick: once past three quarters of its way, then again after a short pause while held.</summary>
    public static int GetDirection(string axis)
    {
        if (Time.SinceStartup <= mNextEvent)
            return 0;
        var value = InputAxes.Get(axis);
        if (Math.Abs(value) <= AxisThreshold)
            return 0;
        mNextEvent = Time.SinceStartup + AxisRepeatSeconds;
        return value > 0 ? 1 : -1;
    }

    private void ProcessDeselectKey()
    {
        if (useKeyboard && Keyboard.WentDown(Key.Escape))
            selectedObject = null;
    }

    private string TypedThisFrame() =>
        useKeyboard && Keyboard.WentDown(Key.Delete) ? Keyboard.TypedText + "\b" : Keyboard.TypedText;

    private void ProcessKeys(SceneObject selected)
    {
        if (!useKeyboard && !useController)
            return;
        var submitDown =
            (useKeyboard && (Keyboard.WentDown(Key.Return) || Keyboard.WentDown(Key.Space)))
            || (useController && Keyboard.WentDown(Key.JoystickButton0));
        var submitUp =
            (useKeyboard && (Keyboard.WentUp(Key.Return) || Keyboard.WentUp(Key.Space)))
            || (useController && Keyboard.WentUp(Key.JoystickButton0));
        if (submitDown || submitUp)
        {
            mController.current = selected;
            Process(mController, ControllerId, submitDown, held: submitDown || mController.pressed != null, submitUp);
        }

        (currentTouch, currentTouchID) = (mController, ControllerId);
        var vertical = 0;
        var horizontal = 0;
        if (useKeyboard)
        {
            vertical = GetDirection(Key.W, Key.UpArrow, Key.S, Key.DownArrow);
            horizontal = GetDirection(Key.D, Key.RightArrow, Key.A, Key.LeftArrow);
        }
        if (useController)
        {
            if (!string.IsNullOrEmpty(verticalAxisName))
                vertical += GetDirection(verticalAxisName);
            if (!string.IsNullOrEmpty(horizontalAxisName))
                horizontal += GetDirection(horizontalAxisName);
        }
        if (vertical != 0)
            Notify(selected, "OnKey", vertical > 0 ? Key.UpArrow : Key.DownArrow);
        if (horizontal != 0)
            Notify(selected, "OnKey", horizontal > 0 ? Key.RightArrow : Key.LeftArrow);
        if (useKeyboard && Keyboard.WentDown(Key.Tab))
            Notify(selected, "OnKey", Key.Tab);
        if (useController && Keyboard.WentUp(Key.JoystickButton1))
            Notify(selected, "OnKey", Key.Escape);
        currentTouch = null;
    }
}
