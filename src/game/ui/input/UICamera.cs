using CorvaneModules.SystemInformation;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace CorvaneModules.BriskUi;

/// <summary>Turns the pointer into messages for the objects under it; the highest enabled camera works for all of them.</summary>
[Authored]
public partial class UICamera : Component
{
    private static readonly List<UICamera> mList = [];
    private static int inputDisabled;
    private static int routinesWithInputOff;

    static UICamera() =>
        StaticState.Register(
            typeof(UICamera),
            () =>
            {
                ResetState();
                keyNavigation = false;
            }
        );

    public bool useMouse = true;

    public bool useTouch = true;

    /// <summary>The layers that can be hit; left at all of them, it becomes the camera's culling mask.</summary>
    public int eventReceiverMask = Physics.AllLayers;

    public float tooltipDelay = 1;

    public float mouseClickThreshold = 10;

    public float touchClickThreshold = 40;

    /// <summary>The length of the ray; 0 or less is the camera's whole range.</summary>
    public float rangeDistance = -1;

    public static bool InputDisabled => inputDisabled > 0;

    /// <summary>
    /// Whether a routine of <see cref="WithInputOff"/> runs, as while a view is readied over frames: what is on top
    /// until it shows is about to be covered.
    /// </summary>
    public static bool ReadyingWithInputOff => routinesWithInputOff > 0;

    /// <summary>Every input camera, the highest first.</summary>
    public static IReadOnlyList<UICamera> AllCameras => mList;

    public static UICamera? eventHandler => mList.Find(static camera => camera.IsActiveAndEnabled);

    public static UICamera? TopCamera => eventHandler;

    public static Camera? mainCamera => eventHandler?.cachedCamera;

    /// <summary>The camera of the last raycast, or of the pointer whose message is being sent.</summary>
    public static Camera? currentCamera { get; private set; }

    public static Camera? CurrentCamera => currentCamera;

    /// <summary>Takes the pointer when nothing else does.</summary>
    public static SceneObject? fallThrough { get; set; }

    /// <summary>Keeps the pointer from every camera below, whether it hits anything here or not.</summary>
    [Authored]
    public bool BlockOtherCameras { get; set; }

    // Found on first use: the component may be added before its camera.
    [NotAuthored]
    private Camera? mCam;

    // Set when running inside an editing host, where the mouse also stands in for touches.
    [NotAuthored]
    private bool mIsEditor;

    public Camera cachedCamera => mCam ??= Require<Camera>();

    public bool handlesEvents => eventHandler == this;

    /// <summary>Switches input off until a matching <see cref="EnableInput"/>; the calls are counted.</summary>
    public static void DisableInput()
    {
        inputDisabled++;
        selectedObject = null;
    }

    public static void EnableInput() => inputDisabled = Math.Max(0, inputDisabled - 1);

    /// <summary>
    /// Runs a routine with input switched off, as for a view made over several frames, so that no tap reaches what lies
    /// beneath meanwhile; input comes back however the routine ends, also when its fiber is terminated.
    /// </summary>
    public static IEnumerator WithInputOff(IEnumerator routine)
    {
        yield return new Fiber.OnExit(() =>
        {
            routinesWithInputOff = Math.Max(0, routinesWithInputOff - 1);
            EnableInput();
        });
        routinesWithInputOff++;
        DisableInput();
        yield return routine;
    }

    public static UICamera? FindCameraForLayer(int layer)
    {
        foreach (var camera in mList)
            if ((camera.eventReceiverMask & (1 << layer)) != 0)
                return camera;
        return null;
    }

    public static void SortCamerasByDepth()
    {
        var sorted = mList.OrderByDescending(camera => camera.cachedCamera.Depth).ToArray();
        mList.Clear();
        mList.AddRange(sorted);
    }

    public static void ResetState()
    {
        (inputDisabled, routinesWithInputOff) = (0, 0);
        (currentCamera, currentTouch, fallThrough, mSel, mHover) = (null, null, null, null, null);
        currentTouchID = MouseId;
        lastTouchPosition = Vector2.Zero;
        lastHit = default;
        mMouse = new MouseOrTouch();
        mController = new MouseOrTouch();
        mNextEvent = 0;
        mList.Clear();
        mHighlighted.Clear();
    }

    protected override void OnCreate()
    {
        // As on a phone: keys and pads do not move through screens unless the host asks for it.
        if (!keyNavigation)
            (useKeyboard, useController) = (false, false);
        mIsEditor = SystemInfoHelper.IsEditor();
        // A view may open in the middle of a drag, which must not lose a step over it.
        if (mMouse.pressed == null)
            mMouse.pos = lastTouchPosition = Mouse.Position;
        mList.Add(this);
        SortCamerasByDepth();
        if (eventReceiverMask == Physics.AllLayers)
            eventReceiverMask = cachedCamera.CullingMask;
    }

    protected override void OnFixedUpdate()
    {
        if (useMouse && handlesEvents)
            mMouse.current = ObjectAt(Mouse.Position);
    }

    protected override void OnUpdate()
    {
        ForgetDestroyed();
        // A handler may open or close a view, and so make another camera the highest within the frame.
        if (InputDisabled || !handlesEvents || mMouse.handledFrame == Time.Frame)
            return;
        mMouse.handledFrame = Time.Frame;
        if (useMouse || (mIsEditor && useTouch))
            ProcessMouse();
        if (useTouch)
            ProcessTouches();
        ProcessDeselectKey();
        ProcessSelected();
        if (useMouse)
            ProcessHover();
    }

    protected override void OnApplicationQuit() => mHighlighted.Clear();

    protected override void OnDestroy() => mList.Remove(this);

    private static void Notify(SceneObject? target, string message, object? argument = null)
    {
        if (target.IsAlive())
            target.Send(message, argument);
    }
}
