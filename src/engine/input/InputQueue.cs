/*
 * Posting methods only append to one queue, and nothing they post shows until BeginFrame runs.
 * BeginFrame clears the previous frame's flags, applies events in posted order until one has to
 * wait, then lets Touches build its list. Whatever remains stays queued for later frames. Finger 0
 * also drives the mouse position and, unless an overlay takes the press, the left button. While a
 * TextEntry is active, text and key presses go to it instead of Keyboard.
 */
namespace Orvelind.Engine.Input;

/// <summary>
/// Where the window, the driver and tests post input. A frame takes at most one change of each button from it, so
/// that the quickest tap is still seen as a press in one frame and a release in the next.
/// </summary>
public static class InputQueue
{
    private const float WheelPerNotch = 0.1f;

    private static readonly Queue<Event> Events = [];

    private enum Kind
    {
        Move,
        Finger,
        Wheel,
        Key,
        Text,
    }

    /// <summary>
    /// Id is a finger for Move and Finger but a Key number for Key. Value is a position, except for
    /// Wheel, which uses only its Y.
    /// </summary>
    private readonly record struct Event(
        Kind Kind,
        int Id = 0,
        bool Down = false,
        Vector2 Value = default,
        string Text = ""
    );

    public static bool IsEmpty => Events.Count == 0;

    /// <summary>Moves a finger; finger 0 is also the mouse.</summary>
    public static void Move(Vector2 position, int finger = 0) =>
        Events.Enqueue(new(Kind.Move, Checked(finger), Value: position));

    public static void Press(Vector2 position, int finger = 0) =>
        Events.Enqueue(new(Kind.Finger, Checked(finger), true, position));

    public static void Release(Vector2 position, int finger = 0) =>
        Events.Enqueue(new(Kind.Finger, Checked(finger), false, position));

    public static void TurnWheel(float notches) =>
        Events.Enqueue(new(Kind.Wheel, Value: new(0, notches * WheelPerNotch)));

    public static void Press(Key key) => Events.Enqueue(new(Kind.Key, (int)key, true));

    public static void Release(Key key) => Events.Enqueue(new(Kind.Key, (int)key, false));

    public static void Type(string text) => Events.Enqueue(new(Kind.Text, Text: text));

    /// <summary>Makes what was posted visible through <see cref="Mouse"/>, <see cref="Touches"/> and <see cref="Keyboard"/>.</summary>
    internal static void BeginFrame()
    {
        // The loop goes by ref because ButtonState is a struct: a plain loop variable would clear
        // a copy. Only the change flags are cleared; IsHeld carries over.
        foreach (ref var button in Mouse.Buttons.AsSpan())
            button.BeginFrame();
        foreach (ref var key in Keyboard.Keys.AsSpan())
            key.BeginFrame();
        Touches.BeginFrame();
        OverlayPointer.Button.BeginFrame();
        Mouse.Wheel = 0;
        Keyboard.TypedText = "";

        // Stopping at the first event that must wait keeps the order across all devices. Press A,
        // release A, press B posted together give A down in one frame, then A up and B down in the
        // next.
        while (Events.TryPeek(out var next) && !MustWait(next))
            Apply(Events.Dequeue());
        // Phases and deltas depend on the final state of the frame, so this has to follow the
        // loop.
        Touches.Publish();
    }

    internal static void Reset()
    {
        Events.Clear();
        Array.Clear(Mouse.Buttons);
        Array.Clear(Keyboard.Keys);
        Touches.Reset();
        OverlayPointer.Button = default;
        OverlayPointer.Covered.Clear();
        Mouse.Position = Vector2.Zero;
        Mouse.Wheel = 0;
        Keyboard.TypedText = "";
        TextEntry.Active?.Close();
    }

    /// <summary>
    /// Throws while posting, so a bad finger number surfaces at its caller and not as an index
    /// error in a later frame.
    /// </summary>
    private static int Checked(int finger) =>
        finger is >= 0 and < Touches.MaxFingers ? finger : throw new ArgumentOutOfRangeException(nameof(finger));

    // Movement waits too, or a press would be reported where the pointer went afterwards.
    private static bool MustWait(in Event next) =>
        next.Kind switch
        {
            Kind.Move or Kind.Finger => Touches.HasChanged(next.Id) || OverlayPointer.Button.HasChanged,
            Kind.Key => Keyboard.Keys[next.Id].HasChanged,
            _ => false,
        };

    private static void Apply(in Event input)
    {
        switch (input.Kind)
        {
            case Kind.Move:
                MoveFinger(input.Id, input.Value);
                break;
            case Kind.Finger:
                MoveFinger(input.Id, input.Value);
                // Touches and the left button hear nothing of an event that the overlay takes,
                // though the position above has already moved.
                if (input.Id == 0 && OverlayPointer.Takes(input.Value, input.Down))
                    break;
                Touches.Set(input.Id, input.Down);
                if (input.Id == 0)
                    Mouse.Buttons[(int)MouseButton.Left].Set(input.Down);
                break;
            case Kind.Wheel:
                Mouse.Wheel += input.Value.Y;
                break;
            case Kind.Key:
                ApplyKey((Key)input.Id, input.Down);
                break;
            // The guarded case must stay ahead of the plain one, which would otherwise match all
            // text.
            case Kind.Text when TextEntry.Active is { } entry:
                entry.Append(input.Text);
                break;
            case Kind.Text:
                Keyboard.TypedText += input.Text;
                break;
        }
    }

    private static void MoveFinger(int finger, Vector2 position)
    {
        Touches.Move(finger, position);
        if (finger == 0)
            Mouse.Position = position;
    }

    private static void ApplyKey(Key key, bool down)
    {
        // Only presses are diverted. Releases still reach Keyboard, so a key held when the entry
        // opened does not stay held.
        if (down && TextEntry.Active is { } entry)
        {
            entry.Press(key);
            return;
        }
        Keyboard.Keys[(int)key].Set(down);
        if (down && key is Key.Backspace or Key.Return)
            Keyboard.TypedText += key == Key.Backspace ? "\b" : "\n";
    }
}
