using System.Text;

namespace Orvelind.Service;

/// <summary>
/// The service's clock: the one it was given, moved on by the offset in <see cref="FileName"/>
/// (<c>./dev service clock +2d</c>), so that a tester can live days ahead without touching the machine's clock.
/// </summary>
/// <remarks>The offset is read again whenever the file changes, at the start of each request.</remarks>
public sealed class ServiceClock(TimeProvider source, ServedFiles served) : TimeProvider
{
    public const string FileName = "clock.json";

    private DateTime seenWrite = DateTime.MinValue;
    private long offsetTicks;

    public TimeSpan Offset => TimeSpan.FromTicks(Interlocked.Read(ref offsetTicks));

    public override DateTimeOffset GetUtcNow() => source.GetUtcNow() + Offset;

    public override long GetTimestamp() => source.GetTimestamp();

    public override long TimestampFrequency => source.TimestampFrequency;

    public override TimeZoneInfo LocalTimeZone => source.LocalTimeZone;

    /// <summary>Takes in a changed offset.</summary>
    public void Refresh()
    {
        var path = served.Find(FileName);
        var written = path is null ? DateTime.MinValue : File.GetLastWriteTimeUtc(path);
        if (written == seenWrite)
            return;
        seenWrite = written;
        Interlocked.Exchange(ref offsetTicks, Read(served).Ticks);
    }

    public static TimeSpan Read(ServedFiles served) =>
        TimeSpan.FromSeconds(served.Read(FileName)?.OptionalNumber("offsetSeconds") ?? 0);

    public static void Write(ServedFiles served, TimeSpan offset) =>
        served.Put(
            FileName,
            Encoding.UTF8.GetBytes(new JsonObject { ["offsetSeconds"] = (long)offset.TotalSeconds }.ToJsonString())
        );
}
