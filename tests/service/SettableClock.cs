namespace Orvelind.Service.Tests;

/// <summary>A service's clock that a test sets to the second, so that what the neighbourhood works out is the same in every run.</summary>
internal sealed class SettableClock : TimeProvider
{
    public long Seconds { get; set; }

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(Seconds);
}
