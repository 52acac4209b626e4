using Orvelind.Engine.Input;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Whether the player pressed anything this frame: a pop-up of the panel then closes.</summary>
internal static class BeginnersLuckInput
{
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();

    public static bool AnyKeyOrTouchWentDown() =>
        Mouse.WentDown()
        || Mouse.WentDown(MouseButton.Right)
        || Touches.Count > 0 && Touches.At(0).Phase == TouchPhase.Began
        || Array.Exists(AllKeys, Keyboard.WentDown);
}
