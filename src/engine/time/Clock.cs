namespace Orvelind.Engine;

/// <summary>The wall clock. The game asks here rather than <see cref="DateTime"/>, so that tests can move it.</summary>
public static class Clock
{
    static Clock() => StaticState.Register(typeof(Clock), () => Provider = MachineClock);

    public static TimeProvider Provider { get; set; } = MachineClock;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    // The one place where the game meets the machine's clock.
#pragma warning disable RS0030
    private static TimeProvider MachineClock => TimeProvider.System;
#pragma warning restore RS0030
}
