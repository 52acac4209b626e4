/*
 * Keeps the set of renderers now on the screen and matches touches against it. AddArea gives each
 * clickable object a MapClickable whose callbacks fill and empty that set. A press picks the
 * topmost clickable and remembers it, camera movement adds up while the finger is down, and the
 * release decides from both whether it was a click. Subscribers to the events are told before the
 * clickable's own listener.
 */
using Moravel.Props;

namespace Moravel.Map;

/// <param name="clickable">Null for a click on empty ground.</param>
public delegate void ClickableEvent(Vector3 worldPosition, MapClickable? clickable);

/// <summary>Turns the first finger's touches into presses and clicks on the topmost prop.</summary>
public sealed class MapClickableManager
{
    /// <summary>World units that the camera may travel under a finger before the touch is a drag.</summary>
    private const float ClickTolerance = 10f;

    private readonly IMapCamera camera;
    private readonly IMapClickableIntersectionCalculator intersectionCalculator;
    /// <summary>
    /// VisibilityData is a record, so the same clickable and renderer shown twice are held once.
    /// </summary>
    private readonly HashSet<VisibilityData> visibleClickables = [];
    private MapClickable? currentClickable;
    /// <summary>
    /// A running sum since the last press: two moves of 6 make 12, and so a drag.
    /// </summary>
    private float cameraMovedWhileTouchDown;

    public MapClickableManager(MapInputArea inputArea, IMapCamera camera)
    {
        (InputArea, this.camera, intersectionCalculator) = (inputArea, camera, camera.CreateIntersectionCalculator());
        inputArea.TouchDown += OnTouchDown;
        inputArea.TouchUp += OnTouchUp;
        camera.Moved += distance => cameraMovedWhileTouchDown += distance;
    }

    public event ClickableEvent? Down;
    public event ClickableEvent? Up;
    public event ClickableEvent? Clicked;

    public bool Enabled { get; set; } = true;
    public MapInputArea InputArea { get; }

    public void AddArea(SceneObject area)
    {
        foreach (var entity in area.GetAllInChildren<MapObjectID>(includeInactive: true))
        {
            // A prop counts by its variations alone; a listener is looked for only where there is
            // no prop.
            var isClickable = entity.Get<MapProp>() is { } prop
                ? prop.Variations.Count > 0
                : entity.Get<IMapClickableListener>() != null;
            if (!isClickable)
                continue;
            var clickable = entity.SceneObject.Add<MapClickable>();
            // Both callbacks must be set before Watch, which reports renderers that are already
            // visible at once. Set later, those would be missing from the set.
            clickable.Shown = data => visibleClickables.Add(data);
            clickable.Hidden = data => visibleClickables.Remove(data);
            clickable.Watch();
        }
    }

    public void Unload() => visibleClickables.Clear();

    public MapClickable? FindTopClickableAtLocation(Vector3 worldLocation) =>
        intersectionCalculator.FindTopClickableAtLocation(new Ray(worldLocation, Vector3.UnitZ), visibleClickables);

    private void OnTouchDown(MouseButtonEvent touch)
    {
        if (!Enabled || touch.Index != 0)
            return;
        var world = touch.GetWorldPosition(camera.CachedCamera);
        cameraMovedWhileTouchDown = 0f;
        // Stores null over empty ground, which raises no Down but lets the release tell a click
        // there.
        if ((currentClickable = FindTopClickableAtLocation(world)) is not { } pressed)
            return;
        Down?.Invoke(world, pressed);
        pressed.Listener?.OnClickDown();
    }

    private void OnTouchUp(MouseButtonEvent touch)
    {
        if (!Enabled || touch.Index != 0)
            return;
        var (world, pressed) = (touch.GetWorldPosition(camera.CachedCamera), currentClickable);
        // The same clickable must be on top at press and release. Null equals null, so empty
        // ground can be clicked too.
        if (
            !touch.IsCancelled
            && cameraMovedWhileTouchDown < ClickTolerance
            && FindTopClickableAtLocation(world) == pressed
        )
        {
            Clicked?.Invoke(world, pressed);
            pressed?.Listener?.OnClicked();
        }
        if (pressed == null)
            return;
        // Raised after a drag or a cancelled touch as well, and for the clickable that was
        // pressed, not the one now under the finger, so that its press is ended.
        Up?.Invoke(world, pressed);
        pressed.Listener?.OnClickUp();
    }
}
