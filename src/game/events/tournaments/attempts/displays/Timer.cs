using CorvaneModules.FeatureManager;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>How long the tournament's instance still runs, refreshed every second; an ended one keeps its last text.</summary>
public sealed class Timer : TournamentTimeLabelBase
{
    public override void Initialize(IFeatureActivation activation)
    {
        base.Initialize(activation);
        SceneObject.Name = activation.GetType().FullName ?? SceneObject.Name;
    }

    protected override string? TimeLeftText(IFeatureActivation activation) =>
        activation.HasActiveFeature() ? DetailedTimeLeft(activation.GetSecondsLeft()) : null;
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

    // The countdown goes with its view; held here, it would keep that view, with everything on it, until the next.
    protected override void TeardownComponent(Timer component)
    {
        if (ReferenceEquals(timer, component))
            timer = null;
    }

    private void InitializeTimer()
    {
        if (timer.IsAlive() && activation.HasActiveFeature())
            timer.Initialize(activation);
    }
}
