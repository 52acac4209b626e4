using System.Globalization;

namespace CorvaneModules.DebuggingTools;

/// <summary>Moves the device's clock for testers, as they would in the settings of a phone; the service keeps its own.</summary>
/// <remarks>Like a phone's clock, the shift stays set when the game starts again.</remarks>
public static class TimeTravel
{
    private const string OffsetKey = "TimeTravelOffset";

    private static ShiftedTimeProvider? shifted;

    /// <summary>How far the device's clock is ahead of the time it would show.</summary>
    public static TimeSpan Offset => shifted?.Offset ?? TimeSpan.Zero;

    public static event Action Moved = delegate { };

    public static void Move(TimeSpan by)
    {
        // Whatever the clock was (the system's, or a stepped one), it goes on under the shift.
        if (shifted == null || Clock.Provider != shifted)
            Clock.Provider = shifted = new ShiftedTimeProvider(Clock.Provider);
        shifted.Offset += by;
        CorvanePlayerPrefs.SetString(OffsetKey, shifted.Offset.Ticks.ToString(CultureInfo.InvariantCulture));
        CorvanePlayerPrefs.Save();
        Moved();
    }

    /// <summary>Sets the clock as far off as it was left, at the start of a run.</summary>
    public static void Restore()
    {
        var kept = Kept();
        if (kept != Offset)
            Move(kept - Offset);
    }

    /// <summary>
    /// Moves the shift that the next start sets the clock to, in the open profile's preferences, for a tool that
    /// moves the clock of a profile whose game is not running; the caller saves them.
    /// </summary>
    public static TimeSpan MoveKept(TimeSpan by)
    {
        var kept = Kept() + by;
        CorvanePlayerPrefs.SetString(OffsetKey, kept.Ticks.ToString(CultureInfo.InvariantCulture));
        return kept;
    }

    private static TimeSpan Kept() =>
        long.TryParse(CorvanePlayerPrefs.GetString(OffsetKey), CultureInfo.InvariantCulture, out var ticks)
            ? TimeSpan.FromTicks(ticks)
            : TimeSpan.Zero;

    public static void Reset() => Move(-Offset);

    /// <summary>A clock that runs at the pace of another and stands a fixed span from it.</summary>
    private sealed class ShiftedTimeProvider(TimeProvider inner) : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        public override TimeZoneInfo LocalTimeZone => inner.LocalTimeZone;

        public override long TimestampFrequency => inner.TimestampFrequency;

        public override DateTimeOffset GetUtcNow() => inner.GetUtcNow() + Offset;

        public override long GetTimestamp() => inner.GetTimestamp();
    }
}
