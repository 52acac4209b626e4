using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.Inventory;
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
/// <remarks>Forwards to the extension on its object; without one it shows nothing.</remarks>
public sealed class AttemptsTournamentGroupGoalDisplay : Component, IAttemptsTournamentGroupGoalDisplay
{
    private readonly Fiber showGoalsFiber = new();

    /// <summary>The layout and motion of the goals.</summary>
    public interface IExtension
    {
        void Initialize(ITournamentGroupGoalsTooltipListener tooltipListener);

        IEnumerator ShowGroupGoals(
            int startingProgress,
            int endingProgress,
            ITournamentGroupGoalProgression groupGoalProgression,
            IInventoryDisplayHelper inventoryDisplayHelper
        );

        IEnumerator AnimateGroupGoalProgress(int startingProgress, int endingProgress, int maxProgress);

        void HandleGoalClaimed(int goalIndex, int totalGoalCount);
    }

    private IExtension? Extension => Get<IExtension>();

    public void Initialize(ITournamentGroupGoalsTooltipListener tooltipListener) =>
        Extension?.Initialize(tooltipListener);

    public void ShowGroupGoalsInParallel(
        int startingProgress,
        int endingProgress,
        ITournamentGroupGoalProgression groupGoalProgression,
        IInventoryDisplayHelper inventoryDisplayHelper
    ) =>
        showGoalsFiber.Start(
            ShowGroupGoals(startingProgress, endingProgress, groupGoalProgression, inventoryDisplayHelper)
        );

    public IEnumerator ShowGroupGoals(
        int startingProgress,
        int endingProgress,
        ITournamentGroupGoalProgression groupGoalProgression,
        IInventoryDisplayHelper inventoryDisplayHelper
    )
    {
        if (Extension is { } extension)
            yield return extension.ShowGroupGoals(
                startingProgress,
                endingProgress,
                groupGoalProgression,
                inventoryDisplayHelper
            );
    }

    public IEnumerator AnimateGroupGoalProgress(int startingProgress, int endingProgress, int maxProgress)
    {
        if (Extension is { } extension)
            yield return extension.AnimateGroupGoalProgress(startingProgress, endingProgress, maxProgress);
    }

    public void HandleGoalClaimed(int goalIndex, int totalGoalCount) =>
        Extension?.HandleGoalClaimed(goalIndex, totalGoalCount);

    protected override void OnDestroy() => showGoalsFiber.Terminate();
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
