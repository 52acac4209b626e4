/*
 * Keeps button state and position per finger and turns them into a compact list once a frame.
 * InputQueue calls BeginFrame first, then Move and Set for each event, and Publish last. Readers
 * see only what Publish listed, so Count and All stay the same between frames.
 */
namespace Orvelind.Engine.Input;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>One finger on the screen; <paramref name="Delta"/> is its movement since the previous frame.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>The fingers of this frame, including those that lifted in it. The left mouse button is finger 0.</summary>
public static class Touches
{
    public const int MaxFingers = 5;

    private static readonly ButtonState[] Fingers = new ButtonState[MaxFingers];
    private static readonly Vector2[] Positions = new Vector2[MaxFingers];
    private static readonly Vector2[] PreviousPositions = new Vector2[MaxFingers];
    private static readonly Touch[] Listed = new Touch[MaxFingers];

    public static int Count { get; private set; }

    /// <summary>
    /// A view of the shared array, not a copy: the next Publish overwrites what it shows.
    /// </summary>
    public static ReadOnlySpan<Touch> All => Listed.AsSpan(0, Count);

    public static Touch At(int index) => All[index];

    internal static bool HasChanged(int finger) => Fingers[finger].HasChanged;

    internal static void Move(int finger, Vector2 position) => Positions[finger] = position;

    internal static void Set(int finger, bool down) => Fingers[finger].Set(down);

    internal static void BeginFrame()
    {
        // Must run before the frame's moves, or deltas would miss part of the movement.
        Positions.CopyTo(PreviousPositions, 0);
        foreach (ref var finger in Fingers.AsSpan())
            finger.BeginFrame();
    }

    internal static void Publish()
    {
        Count = 0;
        for (var id = 0; id < MaxFingers; id++)
        {
            var finger = Fingers[id];
            // A lifted finger is listed for one more frame, so that its Ended phase can be seen.
            if (!finger.IsHeld && !finger.WentUp)
                continue;
            // A new press has no delta, as the previous position may be where the finger last
            // lifted.
            var delta = finger.WentDown ? Vector2.Zero : Positions[id] - PreviousPositions[id];
            var phase =
                finger.WentDown ? TouchPhase.Began
                : finger.WentUp ? TouchPhase.Ended
                : delta == Vector2.Zero ? TouchPhase.Stationary
                : TouchPhase.Moved;
            // Entries are packed in finger order, so an index is not a finger: with 1 and 3 down,
            // At(0) is finger 1.
            Listed[Count++] = new Touch(id, Positions[id], delta, phase);
        }
    }

    internal static void Reset()
    {
        Array.Clear(Fingers);
        Count = 0;
    }
}
