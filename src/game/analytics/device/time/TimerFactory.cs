/*
 * Gives the timers it makes the same clock; a new one has a start and duration of 0, and so counts
 * as expired until Start is called.
 */
namespace CorvaneModules.TimeTracking;

/// <summary>Makes timers, new or over stored data.</summary>
public interface ITimerFactory
{
    ITimer CreateTimer(string identifier);

    ITimer CreateTimer(TimerData data);
}

/// <inheritdoc cref="ITimerFactory"/>
public sealed class TimerFactory(ITime time) : ITimerFactory
{
    public ITimer CreateTimer(string identifier) => CreateTimer(new TimerData { Identifier = identifier });

    public ITimer CreateTimer(TimerData data) => new Timer(time, data);
}
