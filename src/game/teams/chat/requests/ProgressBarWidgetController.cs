namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// A request bar's value. An increment stores the new value at once and then animates, so that a refresh meanwhile
/// sees it; it is not held to the maximum, since a request may be helped past it before the service says so.
/// </summary>
public sealed class ProgressBarWidgetController(IProgressBarWidget progressBarWidget) : IProgressBarWidgetController
{
    private int currentValue;
    private int maxValue;

    public void Setup(int initialValue, int maxValue)
    {
        (currentValue, this.maxValue) = (initialValue, maxValue);
        progressBarWidget.SetProgress(initialValue, maxValue);
    }

    public void RefreshInstantly(int newValue)
    {
        currentValue = newValue;
        progressBarWidget.SetProgress(newValue, maxValue);
    }

    public IEnumerator Increment(int incrementValue)
    {
        var from = currentValue;
        currentValue = from + incrementValue;
        yield return progressBarWidget.AnimateProgressBarValue(from, currentValue, maxValue);
    }
}
