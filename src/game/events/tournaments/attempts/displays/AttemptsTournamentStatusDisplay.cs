using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The attempts tournament's loading and error state on its boards.</summary>
public sealed class AttemptsTournamentStatusDisplay : TournamentStatusDisplay;

/// <summary>Gives each new status display the texts and the running instance's ids.</summary>
public sealed class AttemptsTournamentStatusDisplayLifecycleHandler(
    IAttemptsTournamentTextProvider textProvider,
    IAttemptsTournamentActivation activation
) : ComponentLifecycleHandler<AttemptsTournamentStatusDisplay>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentStatusDisplay component)
    {
        if (activation.HasActiveFeature())
            component.Initialize(textProvider, activation.FeatureID, activation.TournamentBucketID);
    }
}
