/*
 * Writes the seconds left of an activation to a label, in the format that the subclass gives.
 * Initialize stores the activation and starts the fiber, whose loop has no end of its own: it goes
 * on past zero until OnDestroy terminates it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.PuzzleGames.LevelRush;

/// <summary>Counts an event's instance down, once a second, for as long as the label lives.</summary>
public abstract class LevelRushTimeLabelBase : Component
{
    [Authored, Required]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();
    private IFeatureActivation? activation;

    protected abstract TimeFormatOptions Format { get; }

    public void Initialize(IFeatureActivation activation)
    {
        this.activation = activation;
        // Writes the text at once, without relying on when the fiber takes its first step.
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
            timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
                activation.GetSecondsLeft(),
                L.Get("Time's up!"),
                Format
            );
    }
}
