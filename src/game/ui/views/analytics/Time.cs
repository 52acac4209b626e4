namespace CorvaneModules.BriskUi.Analytics;

/// <summary>The clock by which a view's time on screen is measured.</summary>
public interface ITime
{
    float GetSecondsSinceAppStart();
}

/// <summary>Wall-clock time, which runs on while the game is paused.</summary>
public sealed class Time : ITime
{
    private readonly DateTime startTime = Clock.UtcNow;

    public float GetSecondsSinceAppStart() => (float)(Clock.UtcNow - startTime).TotalSeconds;
}
