using Orvelind.Engine;

namespace Orvelind.Testing;

/// <summary>Takes over the engine's wall clock until it is disposed; it moves only when told to.</summary>
public sealed class StoppedClock : TimeProvider, IDisposable
{
    private readonly TimeProvider replaced = Clock.Provider;

    public StoppedClock() => Clock.Provider = this;

    public DateTimeOffset Now { get; set; } = new(2024, 5, 15, 12, 0, 0, TimeSpan.Zero);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => Now;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);

    public void Dispose() => Clock.Provider = replaced;
}
