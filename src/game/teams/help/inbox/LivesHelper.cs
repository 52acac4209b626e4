/*
 * Works out from the current lives and the regeneration maximum whether gifted lives fit, and how
 * many.
 */
using CorvaneModules.PuzzleGames.Lives;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="ILivesHelper"/>
public sealed class LivesHelper(IInventoryManager inventoryManager, ILivesManager livesManager) : ILivesHelper
{
    public bool CanReceiveLives() => inventoryManager.Lives < livesManager.LifeRegenerationMaxCount;

    /// <summary>
    /// With a maximum of 5, 3 lives and 4 given yield 2; at or above the maximum the result is 0,
    /// not negative.
    /// </summary>
    public int GetLivesToFillUp(int numberOfLivesGiven) =>
        Math.Max(0, Math.Min(livesManager.LifeRegenerationMaxCount - inventoryManager.Lives, numberOfLivesGiven));
}
