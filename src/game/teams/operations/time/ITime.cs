namespace CorvaneModules.TeamFundamentals;

/// <summary>The team clock: the device's, set to the service's by the latest reply that told its time.</summary>
public interface ITime
{
    float GetSecondsSinceSessionStart();

    DateTime GetCurrentTime();

    DateTime GetTimeByTicks(long ticks);
}
