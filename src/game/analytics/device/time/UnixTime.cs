namespace CorvaneModules.TimeTracking;

/// <summary>The wall clock in whole seconds since 1970.</summary>
public interface ITime
{
    int GetNow();

    int DateTimeToUnixTimestamp(DateTime dateTime);
}

/// <inheritdoc cref="ITime"/>
public sealed class UnixTime(ICorvaneDateTime clock) : ITime
{
    public int GetNow() => DateTimeToUnixTimestamp(clock.UtcNow);

    public int DateTimeToUnixTimestamp(DateTime dateTime) => (int)dateTime.ToUtcEpoch();
}
