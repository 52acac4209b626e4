namespace CorvaneModules.Tournaments;

/// <summary>What the game draws of a board's group goals, whichever competition's board it is.</summary>
public interface ITournamentGroupGoalDisplayExtension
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
