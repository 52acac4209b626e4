using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;

namespace CorvaneModules.AttemptsTournament;

/// <summary>A token badge that says what a win of the level about to be played brings.</summary>
[Authored]
public sealed class AttemptsTournamentToken : Component
{
    private UILabel? tokensEarnedLabel = null;

    public void Initialize(int tokensEarned) => tokensEarnedLabel?.text = "x" + L.FormatNumber(tokensEarned);
}

/// <summary>Fills every token badge as it is made, while an instance runs; otherwise it keeps its template's text.</summary>
public sealed class AttemptsTournamentTokenLifeCycleHandler(
    IAttemptsTournamentProgression progression,
    IAttemptsTournamentActivation activation
) : ComponentLifecycleHandler<AttemptsTournamentToken>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentToken component)
    {
        if (activation.HasActiveFeature())
            component.Initialize(progression.PointsForCurrentAttempt);
    }
}
