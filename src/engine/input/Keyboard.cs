namespace Orvelind.Engine.Input;

/// <summary>The keyboard as of this frame. It is silent while a <see cref="TextEntry"/> takes the typing.</summary>
public static class Keyboard
{
    internal static readonly ButtonState[] Keys = new ButtonState[Enum.GetValues<Key>().Length];

    /// <summary>The characters typed in this frame, with '\b' for Backspace and '\n' for Return.</summary>
    public static string TypedText { get; internal set; } = "";

    public static bool IsHeld(Key key) => Keys[(int)key].IsHeld;

    public static bool WentDown(Key key) => Keys[(int)key].WentDown;

    public static bool WentUp(Key key) => Keys[(int)key].WentUp;
}
