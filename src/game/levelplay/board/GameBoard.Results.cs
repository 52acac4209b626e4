/*
 * Reads the outcome of an attempt from the simulation, the session and levelEndResult without
 * changing them. GoalsLeft is the shared source for the total still to collect and for the amounts
 * per goal in the written result. Call these while the board's simulation is loaded, since the
 * figures are taken live.
 */
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PuzzleCore.LevelPlaying;
using ECS;
using Match3.Logic;

namespace Code.GameUI;

// What an attempt came to.
public sealed partial class GameBoard
{
    public IGameBoardSessionStats GetGameBoardSessionStats() => Simulation.LevelSimulationStats;

    public int GetTotalGoalAmountsLeft() => GoalsLeft().Sum(goal => goal.Left);

    /// <summary>The coins that a bonus level pays; other levels pay nothing of what was collected in them.</summary>
    public List<LevelReward> ExtractLevelRewards() =>
        Level is BonusLevel
        && Simulation.CollectableRewardsSystem.RewardsCollected.TryGetValue(InventoryItem.Coin, out var coins)
            ? [new(InventoryItem.Coin, coins * (coinsMultiplierAbTestListener?.CoinsMultiplier ?? 1))]
            : [];

    public override void WriteToPlayedLevelResult(LevelPlayedInfo result)
    {
        // Freebies, boosters and presents are written as fixed blanks; extra moves are credited to
        // continues alone.
        result.FreebiePaid = result.FreebieVideoWatched = false;
        result.FreebieType = "";
        result.EndState = levelEndResult.State;
        // A win is worth one star, however many moves are left.
        result.Stars = levelEndResult.State == LevelEndState.Completed ? 1 : 0;
        result.Score = session.Points;
        result.GoalPiecesCollected = Simulation.GetTotalGoalProgress();
        result.MovesAddedByContinue = session.ExtraMovesAdded;
        result.MovesAddedByInGameBooster = result.MovesAddedByPreGameBooster = 0;
        result.MovesAddedByFreebie = result.MovesAddedByGamePiece = result.PresentsCollected = 0;
        result.MovesLeftBeforeAftermath = session.MovesLeft;
        result.MovesUsed = session.MovesUsed;
        result.Shuffles = session.Shuffles;
        // Starts from an empty collection, so nothing lingers from an earlier write. Keys are the
        // encoded entity types.
        result.GoalAmountsLeft = [];
        foreach (var (type, left) in GoalsLeft())
            result.GoalAmountsLeft[JsonSerializer.Encode(type)] = left;
    }

    private IEnumerable<(EntityType Type, int Left)> GoalsLeft()
    {
        // Lazy, so each enumeration reads current amounts. A goal that the simulation does not
        // track is skipped, and so is missing from both the total and the result.
        foreach (var goal in Level.collectGoals)
            if (Simulation.CollectSlotAssignSystem.GetCollectGoal(goal.type) is { } tracked)
                yield return (goal.type, tracked.AmountLeft);
    }
}
