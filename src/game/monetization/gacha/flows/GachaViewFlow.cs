namespace CorvaneModules.Gacha;

/// <summary>
/// A gacha view opened as a flow of its own: one run at a time, a second run while one is running is ignored, and the
/// flow completes with its view's value when its routine ends.
/// </summary>
public abstract class GachaViewFlow(GachaSystemViewEnum view) : IOpenGachaFlow
{
    private readonly Fiber fiber = new();

    public event Action<GachaSystemViewEnum> FlowCompleted = _ => { };

    public bool IsRunning => !fiber.IsTerminated;

    public void Run(object[] args)
    {
        if (fiber.IsTerminated)
            fiber.Start(RunToEnd());
    }

    /// <summary>Shows the view and ends when it has closed; ends at once when it cannot be made.</summary>
    protected abstract IEnumerator ShowView();

    private IEnumerator RunToEnd()
    {
        yield return ShowView();
        FlowCompleted(view);
    }
}
