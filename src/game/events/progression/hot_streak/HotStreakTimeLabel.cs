using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Counts the instance's time down, once a second.</summary>
public sealed class HotStreakTimeLabel : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();

    public void Initialize(IFeatureActivation activation)
    {
        Refresh(activation);
        fiber.Start(Tick(activation));
    }

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Tick(IFeatureActivation activation)
    {
        while (true)
        {
            yield return FiberHelper.Wait(1);
            Refresh(activation);
        }
    }

    private void Refresh(IFeatureActivation activation) =>
        timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
            activation.GetSecondsLeft(),
            L.Get("Time's up!"),
            TimeFormatOptions.DetailedDaysFormatting
        );
}
