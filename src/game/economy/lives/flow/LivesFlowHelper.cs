/*
 * Answers two questions for the lives views, working each answer out anew from the current state
 * when asked.
 */
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.GameCore.Lives;

public interface ILivesFlowHelper
{
    bool ShouldShowFreeLives();
    bool HasMaxLives();
}

/// <summary>Decides what the lives views offer.</summary>
public sealed class LivesFlowHelper(
    IFreeLivesFlow freeLivesFlow,
    IInventoryManager inventory,
    ILivesManager livesManager,
    IFreeLivesFlowAvailability availability
) : ILivesFlowHelper
{
    public bool ShouldShowFreeLives() =>
        availability.CouldBeShown() && freeLivesFlow.IsAvailable() && !freeLivesFlow.IsRunning();

    /// <summary>
    /// Lives above the maximum count as full too: 6 with a maximum of 5 gives true.
    /// </summary>
    public bool HasMaxLives() => inventory.Lives >= livesManager.LifeRegenerationMaxCount;
}
