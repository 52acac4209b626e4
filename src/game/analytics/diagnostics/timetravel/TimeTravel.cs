using System.Globalization;

namespace CorvaneModules.DebuggingTools;

/// <summary>Moves the device's clock for testers, as they would in the settings of a phone; the service keeps its own.</summary>
/// <remarks>Like a phone's clock, the shift stays set when the game starts again.</remarks>
public static class TimeTravel
{
    private const string OffsetKey = "TimeTravelOffset";

    private static ShiftedTimeProvider? shifted;

    static TimeTravel() => StaticState.Register(typeof(TimeTravel), static () => shifted = null);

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
    /// The folder of the profile where a tool leaves moves of the clock for the game to make, a file each, named so
    /// that they sort in the order they were left; each holds the seconds to move by, signed, or 0 to set it right.
    /// </summary>
    public const string LeftMovesFolder = "clock-moves";

    public const string LeftMoveExtension = ".move";

    /// <summary>Makes the moves that a tool left in the profile, in their order, and forgets them.</summary>
    public static void TakeLeftMoves(string profileFolder) => TakeMovesIn(Path.Combine(profileFolder, LeftMovesFolder));

    private static void TakeMovesIn(string folder)
    {
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.GetFiles(folder, "*" + LeftMoveExtension).Order(StringComparer.Ordinal))
        {
            string text;
            try
            {
                text = File.ReadAllText(file).Trim();
                File.Delete(file);
            }
            catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
            {
                Log.Warning("TimeTravel", () => $"The clock's move in {file} could not be taken: {unreadable.Message}");
                continue;
            }
            if (text == "0")
                Reset();
            else if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seconds))
                Move(TimeSpan.FromSeconds(seconds));
            else
                Log.Warning("TimeTravel", () => $"The clock's move in {file} is no count of seconds: '{text}'.");
        }
    }

    /// <summary>Takes the moves that a tool leaves while the game runs, within a second of game time.</summary>
    public static IEnumerator FollowLeftMoves(string profileFolder)
    {
        var folder = Path.Combine(profileFolder, LeftMovesFolder);
        while (true)
        {
            TakeMovesIn(folder);
            yield return FiberHelper.Wait(1);
        }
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
