using Orvelind.Engine.Input;

namespace CorvaneModules.ViewTutorials;

/// <summary>The presses of this frame, as the tutorials' completion rules read them.</summary>
internal static class TutorialInput
{
    public static bool PointerWentDown() =>
        Mouse.WentDown()
        || Mouse.WentDown(MouseButton.Right)
        || Touches.Count > 0 && Touches.At(0).Phase == TouchPhase.Began;

    /// <summary>Whether a button or finger is still down, so that a tap has not yet ended.</summary>
    public static bool PointerHeld()
    {
        if (Mouse.IsHeld() || Mouse.IsHeld(MouseButton.Right))
            return true;
        foreach (var touch in Touches.All)
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled))
                return true;
        return false;
    }

    /// <summary>The back key, which a tip that lets the player go takes as a tap.</summary>
    public static bool BackWentDown() => Keyboard.WentDown(Key.Escape);
}
