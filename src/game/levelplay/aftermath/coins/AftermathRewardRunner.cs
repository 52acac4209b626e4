namespace CorvaneModules.GameCore.AftermathForRureze;

/// <summary>Holds the coin flights of the explosions, which advance only while someone waits for them.</summary>
public interface IAftermathRewardRunner
{
    void Finish();

    void RunRewardEnumerator(IEnumerator routine);

    IEnumerator WaitForRewards();
}

/// <inheritdoc/>
public sealed class AftermathRewardRunner : IAftermathRewardRunner
{
    private const int MaxStepsToFinish = 1000;

    private readonly FiberRunner runner = new(FiberBucket.Manual);
    private bool isStarted;
    private bool isFinished;

    public void RunRewardEnumerator(IEnumerator routine)
    {
        if (isFinished)
            return;
        runner.Run(routine);
        isStarted = true;
    }

    /// <summary>Plays what is held to its end within this frame.</summary>
    public void Finish()
    {
        isStarted = isFinished = true;
        // Routines that wait on frame time cannot end within a frame: they are cut off rather than spun forever.
        for (var steps = 0; !runner.IsDone() && steps < MaxStepsToFinish; steps++)
            runner.Step();
        runner.Terminate();
    }

    public IEnumerator WaitForRewards()
    {
        while (!isStarted)
            yield return null;
        while (!runner.IsDone())
        {
            runner.Step();
            yield return null;
        }
    }
}
