namespace CorvaneModules.Teams;

/// <summary>
/// Runs one synchronisation at a time on a fiber of its own; starting again cuts the running one off, whose end is then
/// not announced.
/// </summary>
public abstract class SynchronizerBase : ISynchronizer
{
    private readonly Fiber fiber = new();

    public virtual event Action SynchronizationStarted = () => { };
    public virtual event Action SynchronizationEnded = () => { };

    public virtual void StartSynchronizing() => fiber.Start(Run());

    public virtual IEnumerator WaitForSynchronization()
    {
        while (!fiber.IsTerminated)
            yield return null;
    }

    protected abstract IEnumerator Synchronize();

    private IEnumerator Run()
    {
        SynchronizationStarted();
        yield return Synchronize();
        SynchronizationEnded();
    }
}
