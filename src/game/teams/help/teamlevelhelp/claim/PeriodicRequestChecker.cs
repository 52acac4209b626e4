using CorvaneModules.Foundation;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Refreshes the player's own request every few minutes of real time, from the end of the boot on.</summary>
public sealed class PeriodicRequestChecker
{
    private readonly float checkIntervalInSeconds;
    private readonly RequestCheckerEvaluator evaluator;
    private readonly RequestStateUpdater updater;
    private readonly Fiber fiber = new();
    private float lastCheckTimestamp;

    public PeriodicRequestChecker(
        float checkIntervalInSeconds,
        RequestCheckerEvaluator evaluator,
        RequestStateUpdater updater,
        IApplicationLifeCycleEvents applicationLifeCycleEvents
    )
    {
        (this.checkIntervalInSeconds, this.evaluator, this.updater) = (checkIntervalInSeconds, evaluator, updater);
        applicationLifeCycleEvents.BootCompleted += Start;
    }

    private void Start()
    {
        lastCheckTimestamp = -checkIntervalInSeconds;
        if (fiber.IsTerminated)
            fiber.Start(Run());
    }

    /// <summary>The interval counts from the start of the last check, whether or not it refreshed.</summary>
    private IEnumerator Run()
    {
        while (true)
        {
            var now = Orvelind.Engine.Time.SinceStartup;
            if (now - lastCheckTimestamp > checkIntervalInSeconds)
            {
                lastCheckTimestamp = now;
                if (evaluator.ShouldUpdateRequestState())
                    yield return updater.UpdateRequestState();
            }
            yield return null;
        }
    }
}
