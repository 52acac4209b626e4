using CorvaneModules.BriskUi;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Input;

namespace Moravel.Map;

/// <summary>A finger that went down on the map, or came up again.</summary>
/// <param name="IsCancelled">The finger is still down, but the map has stopped listening.</param>
public readonly record struct MouseButtonEvent(Vector2 TouchPosition, int Index, bool IsCancelled = false)
{
    public Vector3 GetWorldPosition(Camera camera) =>
        camera.ScreenToWorld(new Vector3(MapInputArea.InputPosToCameraScreenPos(TouchPosition, camera), 0f));
}

/// <summary>Covers the map camera's view and reports the touches that no button or view has taken.</summary>
/// <remarks>It reads the fingers itself, because a pan switches the views' input off and would never hear its own end.</remarks>
public sealed class MapInputArea : Component
{
    private const int Slots = 3;

    /// <summary>What the engine reads from one notch of the wheel.</summary>
    private const float WheelPerNotch = 0.1f;

    /// <summary>What one notch scrolls by; the camera controller zooms a tenth of its range for it.</summary>
    private const float ScrollPerNotch = 0.4f;

    private readonly Vector2[] positions = new Vector2[Slots];
    private readonly bool[] wasDownSent = new bool[Slots];
    private Camera camera = null!;
    private int lastScrollFrame = -1;
    private BoxCollider collider = null!;

    public event Action<MouseButtonEvent>? TouchDown;
    public event Action<MouseButtonEvent>? TouchUp;
    public event Action<float>? Scrolled;

    public static MapInputArea Create(Camera camera)
    {
        var area = new SceneObject("InputArea") { Layer = MapLayers.Default }.Add<MapInputArea>();
        area.Transform.SetParent(camera.Transform, keepWorld: false);
        area.Transform.LocalPosition = new Vector3(0f, 0f, camera.Near + 1f);
        (area.camera, area.collider) = (camera, area.SceneObject.Add<BoxCollider>());
        area.CoverView();
        return area;
    }

    /// <summary>From pixels of the screen to those of a camera that may draw at a lower resolution.</summary>
    public static Vector2 InputPosToCameraScreenPos(Vector2 inputPos, Camera camera) =>
        inputPos * (new Vector2(camera.PixelWidth, camera.PixelHeight) / new Vector2(Screen.Width, Screen.Height));

    /// <summary>Where a finger is, or last was.</summary>
    public Vector2 GetTouchPosition(int index) => positions[index];

    protected override void OnUpdate()
    {
        CoverView();
        Span<bool> isDown = stackalloc bool[Slots];
        foreach (var (slot, position, _, phase) in Touches.All)
        {
            if (slot >= Slots || float.IsNaN(position.X + position.Y))
                continue;
            (positions[slot], isDown[slot]) = (position, phase is not (TouchPhase.Ended or TouchPhase.Cancelled));
            if (phase == TouchPhase.Began && Enabled && IsOverMap(position))
            {
                wasDownSent[slot] = true;
                TouchDown?.Invoke(new(position, slot));
            }
        }
        for (var slot = 0; slot < Slots; slot++)
            if (!isDown[slot])
                Lift(slot, isCancelled: false);
        // The wheel is read here too, since a view that lies over the map without covering it may keep the hover.
        if (Mouse.Wheel != 0 && Enabled && IsOverMap(Mouse.Position))
            OnScroll(Mouse.Wheel);
    }

    protected override void OnDisable()
    {
        for (var slot = 0; slot < Slots; slot++)
            Lift(slot, isCancelled: true);
    }

    /// <summary>Sent by the input camera when the wheel turns over the area.</summary>
    private void OnScroll(float wheel)
    {
        if (!Enabled || lastScrollFrame == Time.Frame)
            return;
        lastScrollFrame = Time.Frame;
        positions[0] = Mouse.Position;
        Scrolled?.Invoke(wheel / WheelPerNotch * ScrollPerNotch);
    }

    private void Lift(int slot, bool isCancelled)
    {
        if (!wasDownSent[slot])
            return;
        wasDownSent[slot] = false;
        TouchUp?.Invoke(new(positions[slot], slot, isCancelled));
    }

    private bool IsOverMap(Vector2 position) =>
        UICamera.Raycast(new Vector3(position, 0f), out var hit)
        && hit.Collider?.SceneObject.Layer == SceneObject.Layer;

    // With room to spare, since the zoom may change again before the next click is traced.
    private void CoverView() =>
        collider.Size = new Vector3(new Vector2(camera.Aspect, 1f) * 4f * camera.OrthographicSize, 1f);
}
