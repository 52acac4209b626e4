namespace CorvaneModules.DebuggingTools;

/// <summary>Shows the offset when the clocks first stand apart, and hides it when they agree again.</summary>
public sealed class TimeTravelViewController(ITimeTravelView timeTravelView, ITimeChecker timeChecker)
{
    private bool isDrawing;

    public void Register()
    {
        timeChecker.OffsetDetected += OnOffsetDetected;
        timeChecker.OffsetStopped += OnOffsetStopped;
    }

    // The label keeps the offset it was first shown with until the clocks agree again.
    private void OnOffsetDetected(int offset)
    {
        if (isDrawing)
            return;
        timeTravelView.SetOffset(offset);
        timeTravelView.SetDrawing(true);
        isDrawing = true;
    }

    private void OnOffsetStopped()
    {
        if (!isDrawing)
            return;
        timeTravelView.SetDrawing(false);
        isDrawing = false;
    }
}
