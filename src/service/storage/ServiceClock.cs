using System.Text;

namespace Orvelind.Service;

/// <summary>
/// The service's clock: the one it was given, moved on by the offset in <see cref="FileName"/>
/// (<c>./dev service clock +2d</c>), so that a tester can live days ahead without touching the machine's clock.
/// </summary>
/// <remarks>
/// The offset is taken in at the start of each request, read again when the file has changed. On a storage that
/// several processes share the file is kept there, so that the clock moved through one moves them all.
/// </remarks>
public sealed class ServiceClock(TimeProvider source, ServedFiles served) : TimeProvider
{
    public const string FileName = "clock.json";

    private readonly CachedServedFile<TimeSpan> offset = new(served, FileName, OffsetOf);
    private long offsetTicks;

    public TimeSpan Offset => TimeSpan.FromTicks(Interlocked.Read(ref offsetTicks));

    public override DateTimeOffset GetUtcNow() => source.GetUtcNow() + Offset;

    public override long GetTimestamp() => source.GetTimestamp();

    public override long TimestampFrequency => source.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => source.LocalTimeZone;

    /// <summary>Takes in a changed offset.</summary>
    public void Refresh() => Interlocked.Exchange(ref offsetTicks, offset.Value.Ticks);

    public static TimeSpan Read(ServedFiles served) => OffsetOf(served.Read(FileName));

    private static TimeSpan OffsetOf(JsonObject? file) =>
        TimeSpan.FromSeconds(file?.OptionalNumber("offsetSeconds") ?? 0);

    public static void Write(ServedFiles served, TimeSpan offset) =>
        served.Put(FileName, Encoding.UTF8.GetBytes(File(offset).ToJsonString()));

    /// <summary>Moves the offset from where it stands, in one change that another made at once does not undo; gives the new one.</summary>
    public static TimeSpan Move(ServedFiles served, Func<TimeSpan, TimeSpan> move)
    {
        var moved = TimeSpan.Zero;
        served.Change(
            FileName,
            file =>
            {
                moved = move(OffsetOf(file));
                return File(moved);
            }
        );
        return moved;
    }

    private static JsonObject File(TimeSpan offset) => new() { ["offsetSeconds"] = (long)offset.TotalSeconds };
}
