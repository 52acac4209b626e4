using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.FeatureManager;

/// <summary>
/// A label that tells a running instance's time left as a clock, set as it is handed the activation and then once a
/// second for as long as it lives; each event says what it reads at the end and how it tells days.
/// </summary>
public abstract class FeatureTimeLabel : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();
    private IFeatureActivation? activation;

    /// <summary>What the label reads once less than a second is left, translated.</summary>
    protected abstract string EndText { get; }

    protected virtual TimeFormatOptions Format => TimeFormatOptions.DetailedDaysFormatting;

    public void Initialize(IFeatureActivation activation)
    {
        this.activation = activation;
        Refresh();
        fiber.Start(Tick());
    }

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Tick()
    {
        while (true)
        {
            Refresh();
            yield return FiberHelper.Wait(1);
        }
    }

    private void Refresh()
    {
        if (activation is not null)
            timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(activation.GetSecondsLeft(), EndText, Format);
    }
}
