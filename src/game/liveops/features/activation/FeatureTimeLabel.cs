using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;

namespace CorvaneModules.FeatureManager;

/// <summary>
/// A label that tells a running instance's time left, wherever an event's templates carry it: written as it is handed
/// the activation and again every second until its object goes. Events differ only in the text they make of it.
/// </summary>
public abstract class FeatureTimeLabel : Component
{
    [Authored]
    private UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();
    private IFeatureActivation? activation;

    /// <summary>Another call starts the count again over the activation given.</summary>
    public virtual void Initialize(IFeatureActivation activation)
    {
        this.activation = activation;
        Refresh();
        fiber.Start(Tick());
    }

    /// <summary>The text for the time left; none keeps what the label shows.</summary>
    protected abstract string? TimeLeftText(IFeatureActivation activation);

    /// <summary>Days and hours from a day on ("2d 5h"), the clock below it, the end's word below a second.</summary>
    protected static string DetailedTimeLeft(int secondsLeft, string endText) =>
        L.FormatSecondsAsColumnSeparated(secondsLeft, endText, TimeFormatOptions.DetailedDaysFormatting);

    protected override void OnDestroy()
    {
        fiber.Terminate();
        base.OnDestroy();
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            Refresh();
            yield return FiberHelper.Wait(1);
        }
    }

    // The label may be let go before this component, with a part of the view that it sits on.
    private void Refresh()
    {
        if (activation is not null && timeLeftLabel.IsAlive() && TimeLeftText(activation) is { } text)
            timeLeftLabel.text = text;
    }
}

/// <summary>Hands an event's activation to every time label of its kind as it is made, for the rest of the run.</summary>
public abstract class FeatureTimeLabelController<TLabel>(IFeatureActivation activation)
    : ComponentLifecycleHandler<TLabel>
    where TLabel : FeatureTimeLabel
{
    protected override void InitializeComponent(TLabel component) => component.Initialize(activation);
}
