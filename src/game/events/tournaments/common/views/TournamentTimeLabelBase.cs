using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.Tournaments;

/// <summary>
/// A competition's time left, wherever its templates carry it, written at once and again every second until its object
/// goes. Competitions differ only in what shows once the instance has ended.
/// </summary>
public abstract class TournamentTimeLabelBase : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();
    private IFeatureActivation? activation;

    public virtual void Initialize(IFeatureActivation activation)
    {
        this.activation = activation;
        UpdateTimerLabel();
        fiber.Start(TimerUpdateLoop());
    }

    public void UpdateTimerLabel()
    {
        if (activation is not null && TimeLeftText(activation) is { } text)
            timeLeftLabel.text = text;
    }

    /// <summary>The text for the seconds left; none keeps what the label shows.</summary>
    protected abstract string? TimeLeftText(IFeatureActivation activation);

    /// <summary>Days and hours from a day on ("2d 5h"), the clock below it, "Ended" below a second.</summary>
    protected static string DetailedTimeLeft(int secondsLeft) =>
        L.FormatSecondsAsColumnSeparated(secondsLeft, L.Get("Ended"), TimeFormatOptions.DetailedDaysFormatting);

    private IEnumerator TimerUpdateLoop()
    {
        while (true)
        {
            UpdateTimerLabel();
            yield return FiberHelper.Wait(1);
        }
    }

    protected override void OnDestroy()
    {
        fiber.Terminate();
        base.OnDestroy();
    }
}
