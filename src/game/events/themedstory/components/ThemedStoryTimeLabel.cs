using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.ThemedStoryEvent.ViewComponents;

/// <summary>
/// The time a themed event has left, or, before it was entered, the time left to enter it; refreshed every second
/// while its object exists.
/// </summary>
public sealed class ThemedStoryTimeLabel : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new(FiberBucket.Update);
    private IThemedStoryActivation? activation;

    public void Initialize(IThemedStoryActivation activation)
    {
        this.activation = activation;
        UpdateLabel();
        fiber.Start(Refresh());
    }

    private IEnumerator Refresh()
    {
        while (true)
        {
            UpdateLabel();
            yield return new Fiber.Wait(1);
        }
    }

    private void UpdateLabel()
    {
        if (activation == null || !timeLeftLabel.IsAlive())
            return;
        var seconds = activation.HasActiveFeature()
            ? activation.GetSecondsLeft()
            : activation.GetSecondsLeftInJoinWindow();
        timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
            Math.Max(0, seconds),
            L.Get("Ended"),
            TimeFormatOptions.None
        );
    }

    protected override void OnDestroy() => fiber.Terminate();
}
