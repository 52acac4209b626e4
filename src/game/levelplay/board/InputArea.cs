/*
 * Passes a press on as TouchDown or TouchUp, at the world position seen by the camera that was
 * pressed.
 */
using CorvaneModules.BriskUi;

namespace Code.GameUI;

/// <summary>Turns presses on its collider into events with a position in the world.</summary>
public sealed class InputArea : Component
{
    private bool isDown;

    public event Action<MouseButtonEvent>? TouchDown;
    public event Action<MouseButtonEvent>? TouchUp;

    public void OnPress(bool pressed)
    {
        // Repeated states are dropped, and without a camera isDown stays unchanged, so a later
        // call can still report the change.
        if (pressed == isDown || UICamera.currentTouch is not { pressedCam: { } camera } touch)
            return;
        isDown = pressed;
        (pressed ? TouchDown : TouchUp)?.Invoke(new(camera.ScreenToWorld(touch.pos.WithZ(0)), Index: 0));
    }

    public void OnPressCancelled() => isDown = false;

    public readonly record struct MouseButtonEvent(Vector3 Position, int Index);
}
