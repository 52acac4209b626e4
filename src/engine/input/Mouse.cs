namespace Orvelind.Engine.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>The mouse as of this frame, in screen pixels with the origin at the lower left.</summary>
public static class Mouse
{
    internal static readonly ButtonState[] Buttons = new ButtonState[3];

    public static Vector2 Position { get; internal set; }

    /// <summary>How far the wheel turned in this frame: 0.1 a notch, positive away from the player.</summary>
    public static float Wheel { get; internal set; }

    public static bool IsHeld(MouseButton button = MouseButton.Left) => Buttons[(int)button].IsHeld;

    public static bool WentDown(MouseButton button = MouseButton.Left) => Buttons[(int)button].WentDown;

    public static bool WentUp(MouseButton button = MouseButton.Left) => Buttons[(int)button].WentUp;
}
