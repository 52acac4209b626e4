namespace CorvaneModules.InAppPurchase.Utils;

/// <summary>A limit on waiting for the store, on the wall clock.</summary>
public interface ITimeout
{
    void CountDownSeconds(float seconds);

    /// <summary>True once more than the limit has passed, and before the countdown was ever started.</summary>
    bool TimedOut();
}

public sealed class Timeout(ICorvaneDateTime dateTime) : ITimeout
{
    private int maxTimeOutInMilliSeconds;
    private DateTime startTime;
    private bool isRunning;

    public void CountDownSeconds(float seconds)
    {
        maxTimeOutInMilliSeconds = (int)(seconds * 1000);
        startTime = dateTime.UtcNow;
        isRunning = true;
    }

    public bool TimedOut() => !isRunning || (dateTime.UtcNow - startTime).TotalMilliseconds > maxTimeOutInMilliSeconds;
}
