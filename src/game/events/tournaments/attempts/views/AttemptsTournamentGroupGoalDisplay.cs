using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>The group's goals above a board: a bar with a gift for each goal still to claim.</summary>
public interface IAttemptsTournamentGroupGoalDisplay
{
    void Initialize(ITournamentGroupGoalsTooltipListener tooltipListener);

    /// <summary>Starts <see cref="ShowGroupGoals"/> and returns at once.</summary>
    void ShowGroupGoalsInParallel(
        int startingProgress,
        int endingProgress,
        ITournamentGroupGoalProgression groupGoalProgression,
        IInventoryDisplayHelper inventoryDisplayHelper
    );

    IEnumerator ShowGroupGoals(
        int startingProgress,
        int endingProgress,
        ITournamentGroupGoalProgression groupGoalProgression,
        IInventoryDisplayHelper inventoryDisplayHelper
    );

    IEnumerator AnimateGroupGoalProgress(int startingProgress, int endingProgress, int maxProgress);

    void HandleGoalClaimed(int goalIndex, int totalGoalCount);
}

/// <inheritdoc cref="IAttemptsTournamentGroupGoalDisplay"/>
/// <remarks>Every competition's display; without an extension it shows nothing.</remarks>
public sealed class AttemptsTournamentGroupGoalDisplay
    : TournamentGroupGoalDisplayBase<AttemptsTournamentGroupGoalDisplay.IExtension>,
        IAttemptsTournamentGroupGoalDisplay
{
    /// <summary>The layout and motion of the goals.</summary>
    public interface IExtension : ITournamentGroupGoalDisplayExtension;
}

/// <summary>Tells each new group goal display whom to report its opened tooltips to, while there is an instance.</summary>
public sealed class AttemptsTournamentGroupGoalDisplayLifecycleHandler(
    IAttemptsTournamentActivation activation,
    ITournamentGroupGoalsTooltipListener tooltipListener
) : ComponentLifecycleHandler<AttemptsTournamentGroupGoalDisplay>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentGroupGoalDisplay component)
    {
        if (activation.HasActiveFeature())
            component.Initialize(tooltipListener);
    }
}
