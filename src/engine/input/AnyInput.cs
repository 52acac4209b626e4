namespace Orvelind.Engine.Input;

/// <summary>Whether the player pressed anything this frame, for the pop-ups that any press closes.</summary>
public static class AnyInput
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public static bool WentDown() =>
        Mouse.WentDown()
        || Mouse.WentDown(MouseButton.Right)
        || Mouse.WentDown(MouseButton.Middle)
        || Touches.Count > 0 && Touches.At(0).Phase == TouchPhase.Began
        || Array.Exists(AllKeys, Keyboard.WentDown);
}
