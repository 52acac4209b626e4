using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>
/// The bucket's group goals on a board screen: a bar to the highest goal with a present for each goal not yet claimed,
/// on a panel that slides in when the goals show and away once the last one is claimed. It only draws, through the
/// game's extension beside it, and without one shows nothing; the board's controller says when.
/// </summary>
public abstract class TournamentGroupGoalDisplayBase<TExtension> : ExtensibleVisual<TExtension>
    where TExtension : class, ITournamentGroupGoalDisplayExtension
{
    private readonly Fiber showGoalsFiber = new();

    public void Initialize(ITournamentGroupGoalsTooltipListener tooltipListener) =>
        Extension?.Initialize(tooltipListener);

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

    /// <summary>For a caller with nothing to animate after: the panel slides in while it goes on, and a second call
    /// ends what the first still ran.</summary>
    public void ShowGroupGoalsInParallel(
        int startingProgress,
        int endingProgress,
        ITournamentGroupGoalProgression groupGoalProgression,
        IInventoryDisplayHelper inventoryDisplayHelper
    ) =>
        showGoalsFiber.Start(
            ShowGroupGoals(startingProgress, endingProgress, groupGoalProgression, inventoryDisplayHelper)
        );

    public IEnumerator AnimateGroupGoalProgress(int startingProgress, int endingProgress, int maxProgress)
    {
        if (Extension is { } extension)
            yield return extension.AnimateGroupGoalProgress(startingProgress, endingProgress, maxProgress);
    }

    public void HandleGoalClaimed(int goalIndex, int totalGoalCount) =>
        Extension?.HandleGoalClaimed(goalIndex, totalGoalCount);

    protected override void OnDestroy()
    {
        showGoalsFiber.Terminate();
        base.OnDestroy();
    }
}
