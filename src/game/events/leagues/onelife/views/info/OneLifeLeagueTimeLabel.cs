using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The running instance's time left, wherever a league template carries it, written again every second.</summary>
public sealed class OneLifeLeagueTimeLabel : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();
    private IFeatureActivation? activation;

    public void Initialize(IFeatureActivation activation)
    {
        this.activation = activation;
        UpdateTimerLabel();
        fiber.Start(TimerUpdateLoop());
    }

    /// <summary>Without an active instance the seconds left are -1, which reads as ended.</summary>
    public void UpdateTimerLabel()
    {
        if (activation is not null)
            timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
                activation.GetSecondsLeft(),
                L.Get("Ended"),
                TimeFormatOptions.DetailedDaysFormatting
            );
    }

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
