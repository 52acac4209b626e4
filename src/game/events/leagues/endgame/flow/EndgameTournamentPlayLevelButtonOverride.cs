using CorvaneModules.ComponentLifecycle;
using CorvaneModules.MainLevels;

namespace CorvaneModules.EndgameTournament;

/// <summary>Takes the play button once every released main level is won, while an instance runs, and keeps the
/// button's badge in step with it.</summary>
public sealed class EndgameTournamentPlayLevelButtonOverride
    : ComponentLifecycleHandler<EndgameTournamentPlayLevelBadge>,
        IPlayLevelButtonOverride
{
    private readonly IEndgameTournamentActivation activation;
    private readonly IEndgameTournamentEntryPoints entryPoints;

    public EndgameTournamentPlayLevelButtonOverride(
        IEndgameTournamentActivation activation,
        IEndgameTournamentEntryPoints entryPoints
    )
        : base(InitializationTiming.Created)
    {
        (this.activation, this.entryPoints) = (activation, entryPoints);
        activation.FeatureActivated += _ => RaiseStatusChanged();
        activation.FeatureDeactivated += _ => RaiseStatusChanged();
    }

    /// <summary>Raised with <see cref="WantsToOverride"/> when an instance starts or ends.</summary>
    public event Action<bool> OverrideStatusChanged = delegate { };

    /// <summary>The running instance's metadata, for the badge's objective.</summary>
    public EndgameTournamentMetaData? ObjectiveMetaData => activation.GetMetaData();

    public bool WantsToOverride() => activation.HasActiveFeature() && activation.AreAllMainLevelsComplete();

    public void HandlePlayLevelButtonClick() => entryPoints.LaunchFromPlayButton();

    public void RaiseStatusChanged() => OverrideStatusChanged(WantsToOverride());

    protected override void InitializeComponent(EndgameTournamentPlayLevelBadge component) =>
        component.StartListening(this);

    protected override void TeardownComponent(EndgameTournamentPlayLevelBadge component) =>
        component.StopListening(this);
}
