using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.BeginnersLuck;

/// <summary>The instance's time left, once a second, for as long as the label lives.</summary>
public sealed class BeginnersLuckTimer : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();

    public void Initialize(IBeginnersLuckActivation activation)
    {
        Refresh(activation);
        fiber.Start(Tick(activation));
    }

    protected override void OnDestroy() => fiber.Terminate();

    private IEnumerator Tick(IBeginnersLuckActivation activation)
    {
        while (true)
        {
            Refresh(activation);
            yield return FiberHelper.Wait(1);
        }
    }

    private void Refresh(IBeginnersLuckActivation activation) =>
        timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
            activation.GetSecondsLeft(),
            L.Get("Ended"),
            TimeFormatOptions.DetailedDaysFormatting
        );
}

/// <summary>The time left on the instance's own views.</summary>
public static class BeginnersLuckTimeLeft
{
    /// <summary>
    /// Told to the view ten times a second for as long as it lives, in days and columns; the end is told by the
    /// literal word.
    /// </summary>
    public static void ShowOn(SceneObject view, IBeginnersLuckActivation activation, Action<string> setTimerText) =>
        new UISafeTimer(
            view,
            () =>
                setTimerText(
                    L.FormatSecondsAsColumnSeparated(
                        activation.GetSecondsLeft(),
                        "Ended",
                        TimeFormatOptions.DetailedDaysFormatting
                    )
                ),
            0.1f
        ).Run();
}
