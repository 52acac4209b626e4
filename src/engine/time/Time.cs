namespace Orvelind.Engine;

/// <summary>The frame clock, in seconds. It moves only when <see cref="SceneLoop"/> steps.</summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    /// <summary>A stall counts as no more than this for the game, so that nothing leaps across the screen.</summary>
    public const float LongestDelta = 1f / 3f;

    private static double scaled;
    private static double unscaled;

    /// <summary>How fast game time runs against real time.</summary>
    static Time() => StaticState.Register(typeof(Time), Reset);

    public static float Scale { get; set; } = 1f;

    public static float Delta { get; private set; }
    public static float UnscaledDelta { get; private set; }
    public static int Frame { get; private set; }

    /// <summary>Game time since the start.</summary>
    public static float Now => (float)scaled;

    /// <summary>Real time since the start, as of this frame's beginning.</summary>
    public static float SinceStartup => (float)unscaled;

    internal static void Advance(float seconds)
    {
        UnscaledDelta = seconds;
        Delta = MathF.Min(seconds, LongestDelta) * Scale;
        unscaled += seconds;
        scaled += Delta;
        Frame++;
    }

    internal static void Reset() => (scaled, unscaled, Scale, Delta, UnscaledDelta, Frame) = (0, 0, 1f, 0f, 0f, 0);
}
