using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Localization;

namespace CorvaneModules.AttemptsTournament;

/// <summary>How long the tournament's instance still runs, refreshed every second; an ended one keeps its last text.</summary>
public sealed class Timer : Component
{
    [Authored, Required]
    public UILabel timeLeftLabel = null!;

    private readonly Fiber fiber = new();
    private IFeatureActivation? activation;

    public void Initialize(IFeatureActivation activation)
    {
        this.activation = activation;
        UpdateTimerLabel();
        fiber.Start(TimerUpdateLoop());
        SceneObject.Name = activation.GetType().FullName ?? SceneObject.Name;
    }

    public void UpdateTimerLabel()
    {
        if (activation is not { } running || !running.HasActiveFeature())
            return;
        timeLeftLabel.text = L.FormatSecondsAsColumnSeparated(
            running.GetSecondsLeft(),
            L.Get("Ended"),
            TimeFormatOptions.DetailedDaysFormatting
        );
    }

    public IEnumerator TimerUpdateLoop()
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

/// <summary>Starts each countdown on its first frame, and again when an instance starts while it is on screen.</summary>
public sealed class AttemptsTournamentTimerLifeCycleHandler : ComponentLifecycle.ComponentLifecycleHandler<Timer>
{
    private readonly IFeatureActivation activation;
    private Timer? timer;

    public AttemptsTournamentTimerLifeCycleHandler(IFeatureActivation activation)
        : base(InitializationTiming.Started)
    {
        this.activation = activation;
        activation.FeatureActivated += _ => InitializeTimer();
    }

    protected override void InitializeComponent(Timer component)
    {
        timer = component;
        InitializeTimer();
    }

    private void InitializeTimer()
    {
        if (timer.IsAlive() && activation.HasActiveFeature())
            timer.Initialize(activation);
    }
}
