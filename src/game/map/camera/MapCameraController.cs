/*
 * Turns finger and wheel events from the input area into camera movement. Touch events set two
 * flags, and each report then picks what the single fiber runs: a pan, a pinch or nothing. A
 * routine waits until a finger has dragged far enough, notes the map point under the fingers, and
 * then moves the camera every frame to keep that point there, queueing speeds for the glide on
 * release. The wheel bypasses the fiber and acts at once. Enabled subscribes and unsubscribes the
 * handlers, so Destroy is needed to let go of the input area.
 */
using CorvaneModules.BriskUi;

namespace Moravel.Map;

public enum MapCameraStatus
{
    Panning,
    Zooming,
    Stationary,
}

/// <summary>The player's hand on the map camera.</summary>
public interface IMapCameraController
{
    event Action<MapCameraStatus> MapTouched;

    bool Enabled { get; set; }
    bool IsPanning { get; }

    void Destroy();
}

/// <summary>One finger pans, two pinch, the wheel zooms about the pointer, and the last finger to lift leaves a glide.</summary>
public sealed class MapCameraController : IMapCameraController
{
    private const int MAX_VELOCITY_DELTAS = 5;
    private const float DragThreshold = 10f;
    private const float ZoomPerScroll = 0.25f;

    private readonly MapInputArea inputArea;
    private readonly MapCamera camera;
    private readonly Fiber fiber = new();
    /// <summary>
    /// Camera speeds in units per second from the latest frames of a gesture, at most five. Emptied
    /// when a routine starts, on a cancelled touch and on disabling, so that old movement causes no
    /// glide.
    /// </summary>
    private readonly Queue<Vector2> movedVelocities = [];
    private readonly bool[] touchDown = new bool[2];
    private MapCameraStatus mapCameraStatus = MapCameraStatus.Stationary;
    /// <summary>
    /// Where the camera stood at the end of the last Follow, or when the gesture began; the next
    /// speed is measured from here.
    /// </summary>
    private Vector2 previousPosition;

    public MapCameraController(MapInputArea inputArea, MapCamera camera)
    {
        (this.inputArea, this.camera) = (inputArea, camera);
        // The property starts out false, so this passes the equality check and subscribes the
        // handlers.
        Enabled = true;
    }

    public event Action<MapCameraStatus>? MapTouched;

    /// <summary>
    /// Stays true when a second finger lands during a pan, until the pinch passes its threshold and
    /// sets Zooming.
    /// </summary>
    public bool IsPanning => mapCameraStatus == MapCameraStatus.Panning;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            if (value)
            {
                inputArea.TouchDown += OnTouchDown;
                inputArea.TouchUp += OnTouchUp;
                inputArea.Scrolled += InputAreaOnScrolled;
                return;
            }
            inputArea.TouchDown -= OnTouchDown;
            inputArea.TouchUp -= OnTouchUp;
            inputArea.Scrolled -= InputAreaOnScrolled;
            fiber.Terminate();
            // These fingers will lift unheard.
            Array.Clear(touchDown);
            movedVelocities.Clear();
            // Written directly, so MapTouched is not raised when disabling cuts a gesture short.
            mapCameraStatus = MapCameraStatus.Stationary;
        }
    }

    /// <summary>
    /// The orthographic size is half the view's height, hence the 2: size 540 on 1080 pixels gives
    /// 1 unit per pixel. Computed on each read, since zooming changes it.
    /// </summary>
    private float UnitsPerPixel => 2f * camera.CachedCamera.OrthographicSize / camera.CachedCamera.PixelHeight;

    public void Destroy() => Enabled = false;

    private void OnTouchDown(MouseButtonEvent touch) => SetFinger(touch.Index, true);

    private void OnTouchUp(MouseButtonEvent touch)
    {
        // Must precede SetFinger, which may release the camera and turn the queued speeds into a
        // glide.
        if (touch.IsCancelled)
            movedVelocities.Clear();
        SetFinger(touch.Index, false);
    }

    private void InputAreaOnScrolled(float delta)
    {
        var pointer = Finger(0);
        // Read before the zoom changes; Hold then uses the new scale to bring the same map point
        // back under the pointer.
        var anchor = WorldUnder(pointer);
        camera.NormalizedZoom += delta * ZoomPerScroll;
        Hold(anchor, pointer);
    }

    private void SetFinger(int index, bool isDown)
    {
        // A third finger has no flag, so it neither starts nor restarts a gesture.
        if (index >= touchDown.Length)
            return;
        touchDown[index] = isDown;
        RefreshLogic();
    }

    /// <summary>Starts the gesture that the fingers now down make, from its beginning.</summary>
    private void RefreshLogic()
    {
        if (touchDown[0] && touchDown[1])
            fiber.Start(PinchZoom());
        else if (touchDown[0] || touchDown[1])
            fiber.Start(Panning(touchDown[0] ? 0 : 1));
        else
            Release();
    }

    /// <summary>
    /// A tap has queued no speeds, so camera.Velocity keeps its value. Otherwise the glide is their
    /// mean: 100, 200 and 300 units per second give 200. Listeners hear Stationary before the
    /// velocity is set.
    /// </summary>
    private void Release()
    {
        fiber.Terminate();
        SetCameraStatus(MapCameraStatus.Stationary);
        if (movedVelocities.Count > 0)
            camera.Velocity = movedVelocities.Aggregate(Vector2.Add) / movedVelocities.Count;
    }

    private IEnumerator Panning(int index)
    {
        movedVelocities.Clear();
        yield return WaitForDragThreshold(Finger(index), index, DragThreshold);
        yield return BeginGesture(MapCameraStatus.Panning);

        // Taken after the threshold, not at the touch, so that the map does not jump by the pixels
        // already dragged.
        var anchor = WorldUnder(Finger(index));
        while (true)
        {
            Follow(anchor, Finger(index));
            yield return null;
        }
    }

    private IEnumerator PinchZoom()
    {
        movedVelocities.Clear();
        var (first, second) = (Finger(0), Finger(1));
        while (!HasDragged(0, first) && !HasDragged(1, second))
            yield return null;
        yield return BeginGesture(MapCameraStatus.Zooming);

        var (anchor, startSpan, startSize) = (WorldUnder(Midpoint()), Span(), camera.OrthographicSize);
        while (true)
        {
            // Fingers spreading from 200 to 400 pixels apart turn a starting size of 600 into 300.
            // Set before Follow, which needs the new scale to hold the midpoint.
            camera.OrthoSize = startSize * startSpan / Span();
            Follow(anchor, Midpoint());
            yield return null;
        }

        Vector2 Midpoint() => (Finger(0) + Finger(1)) / 2f;
        // The floor of 1 pixel keeps the size from being divided by zero when the fingers meet.
        float Span() => MathF.Max(1f, Vector2.Distance(Finger(0), Finger(1)));
    }

    /// <summary>Keeps the buttons deaf until the routine that yields the result ends.</summary>
    private Fiber.OnExit BeginGesture(MapCameraStatus status)
    {
        UICamera.DisableInput();
        SetCameraStatus(status);
        (camera.Velocity, previousPosition) = (Vector2.Zero, camera.Position.XY());
        return new Fiber.OnExit(UICamera.EnableInput);
    }

    private void Follow(Vector2 anchor, Vector2 pixel)
    {
        Hold(anchor, pixel);
        // A frame of zero length has no speed and would divide by zero.
        if (Time.Delta > 0f)
            movedVelocities.Enqueue((camera.Position.XY() - previousPosition) / Time.Delta);
        if (movedVelocities.Count > MAX_VELOCITY_DELTAS)
            movedVelocities.Dequeue();
        previousPosition = camera.Position.XY();
    }

    /// <summary>Moves the camera so that a point of the map lies under a pixel.</summary>
    private void Hold(Vector2 anchor, Vector2 pixel) =>
        camera.Transform.Position = new Vector3(anchor - OffsetOf(pixel), camera.Position.Z);

    private Vector2 WorldUnder(Vector2 pixel) => camera.Position.XY() + OffsetOf(pixel);

    /// <summary>
    /// Measured from the view's centre, where the camera's own position lies; WorldUnder adds this
    /// offset and Hold subtracts it.
    /// </summary>
    private Vector2 OffsetOf(Vector2 pixel) => (pixel - camera.CachedCamera.PixelRect.Center) * UnitsPerPixel;

    private bool HasDragged(int index, Vector2 start) => Vector2.Distance(start, Finger(index)) > DragThreshold;

    /// <summary>Ends once the finger is further than the threshold from where it started; a tap never gets there.</summary>
    private IEnumerator WaitForDragThreshold(Vector2 initialTouchPosition, int index, float threshold)
    {
        while (Vector2.Distance(initialTouchPosition, Finger(index)) <= threshold)
            yield return null;
    }

    private Vector2 Finger(int index) =>
        MapInputArea.InputPosToCameraScreenPos(inputArea.GetTouchPosition(index), camera.CachedCamera);

    private void SetCameraStatus(MapCameraStatus status)
    {
        mapCameraStatus = status;
        MapTouched?.Invoke(status);
    }
}
