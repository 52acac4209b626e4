using Orvelind.Engine.Animation;

namespace CorvaneModules.BriskUi;

/// <summary>Turns pointer messages and the back key into button events and a call to a receiver.</summary>
public class UIButton : Component
{
    [Authored]
    public SceneObject? receiver;

    [Authored, HandlerName(nameof(receiver))]
    public string? methodName;

    [Authored]
    public bool clickOnEscapeKey;

    [Authored]
    public ClickType clickType;

    [Authored]
    public ButtonMood mood;

    /// <summary>For <see cref="ClickType.Hold"/>: clicks per second, by the seconds held.</summary>
    [Authored]
    public Curve? pressSpeedCurve;

    [Authored]
    private int ID = -1;

    private object? payload;
    private float pressTimeStamp;
    private float timeSinceLastEventFired;
    private bool isPressed;
    private bool isOnButton;

    /// <summary>For feedback only: one tap raises it at the press and again at the click.</summary>
    public event Action<UIButton>? PressedDown;
    public event Action<UIButton>? ButtonReleased;
    public event Action<UIButton>? Clicked;

    /// <summary>Comes before <see cref="Clicked"/>, so that listeners find the button's own state already changed.</summary>
    internal event Action? Activating;

    /// <summary>When a button clicks: at the release, at the press, or over and over while it is held.</summary>
    public enum ClickType
    {
        Click,
        Press,
        Hold,
    }

    /// <summary>What kind of answer a button stands for.</summary>
    public enum ButtonMood
    {
        Neutral,
        Confirm,
        Dismiss,
    }

    static UIButton() => StaticState.Register(typeof(UIButton), () => LastActivatedMethod = null);

    /// <summary>
    /// The method that the last button to send one named, which the view that closes next reports. The name alone is
    /// kept: the button itself would hold its view, with everything on it, long after the view has closed.
    /// </summary>
    public static string? LastActivatedMethod { get; private set; }

    [InstantiatorBase.SerializeProperty]
    public InstantiatorBase.MethodReference Receiver
    {
        get => new(receiver, methodName);
        set => (receiver, methodName) = value;
    }

    public object? Payload
    {
        get => ID >= 0 ? ID : payload;
        set => (payload, ID) = (value, value as int? ?? -1);
    }

    [InstantiatorBase.SerializeProperty]
    public int PayloadAsInt
    {
        get => ID;
        set => Payload = value == -1 ? null : value;
    }

    [InstantiatorBase.SerializeProperty]
    public bool ClickOnEscapeKey
    {
        get => clickOnEscapeKey;
        set => clickOnEscapeKey = value;
    }

    private string LoggedName => Name.Contains("_temp_") && Transform.Parent is { } parent ? parent.Name : Name;

    public void FireEvent()
    {
        Activating?.Invoke();
        Clicked?.Invoke(this);
        if (receiver.IsAlive() && !string.IsNullOrEmpty(methodName))
        {
            LastActivatedMethod = methodName;
            BriskUIDebugData.LogAction($"Button:{LoggedName},RecievingMethod:{methodName},Payload:{Payload ?? "null"}");
            Receiver.Send(new UIEvent(SceneObject, Payload));
        }
        timeSinceLastEventFired = 0;
    }

    public void OnPress(bool pressed)
    {
        if (!Enabled)
            return;
        if (!pressed)
        {
            OnPressCancelled();
            return;
        }
        isPressed = isOnButton = true;
        pressTimeStamp = Time.Now;
        PressedDown?.Invoke(this);
        if (clickType != ClickType.Click)
            FireEvent();
    }

    public void OnPressCancelled()
    {
        var wasDown = isPressed && isOnButton;
        isPressed = isOnButton = false;
        if (wasDown)
            ButtonReleased?.Invoke(this);
    }

    public void OnHeld(bool isOver)
    {
        if (!Enabled || !isPressed || isOver == isOnButton)
            return;
        isOnButton = isOver;
        (isOver ? PressedDown : ButtonReleased)?.Invoke(this);
    }

    public void OnClick()
    {
        if (!Enabled || clickType != ClickType.Click)
            return;
        PressedDown?.Invoke(this);
        FireEvent();
        ButtonReleased?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        if (clickOnEscapeKey && UIViewManager.Instance?.IsEscapeKeyDownAndAvailable(SceneObject.Layer) == true)
            FireEvent();
        if (clickType != ClickType.Hold || !isPressed || !isOnButton || UICamera.InputDisabled)
            return;
        var rate = pressSpeedCurve?.Evaluate(Time.Now - pressTimeStamp) ?? 0;
        timeSinceLastEventFired += Time.Delta;
        if (timeSinceLastEventFired * rate > 1)
            FireEvent();
    }

    // It will not hear of the release.
    protected override void OnDisable() => OnPressCancelled();
}

/// <summary>The short way to the button on a component's object.</summary>
public static class UIButtonExtensions
{
    public static UIButton? GetButton(this Component component) => component.Get<UIButton>();
}
