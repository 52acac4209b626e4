using Orvelind.Engine.Input;

namespace CorvaneModules.BriskUi;

/// <summary>The named input axes that cameras read for scrolling and for stepping through a screen with keys or a pad.</summary>
public static class InputAxes
{
    public const string ScrollWheel = "Mouse ScrollWheel";
    public const string Vertical = "Vertical";
    public const string Horizontal = "Horizontal";

    // Pads are not wired to the window here; an axis that nothing feeds reads 0, like a stick at rest.
    private static readonly Dictionary<string, Func<float>> Axes = new(StringComparer.Ordinal)
    {
        [ScrollWheel] = static () => Mouse.Wheel,
        [Vertical] = static () => Pair(Key.UpArrow, Key.W, Key.DownArrow, Key.S),
        [Horizontal] = static () => Pair(Key.RightArrow, Key.D, Key.LeftArrow, Key.A),
    };

    /// <summary>The axis's value this frame, -1 to 1 for keys; 0 for an empty or unknown name.</summary>
    public static float Get(string? name) => name != null && Axes.TryGetValue(name, out var read) ? read() : 0;

    private static float Pair(Key plus0, Key plus1, Key minus0, Key minus1) =>
        (Keyboard.IsHeld(plus0) || Keyboard.IsHeld(plus1) ? 1 : 0)
        - (Keyboard.IsHeld(minus0) || Keyboard.IsHeld(minus1) ? 1 : 0);
}
