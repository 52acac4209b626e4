using Code.GameUI;
using Match3.Logic;

namespace Moravel.Aftermath;

// Bonus levels: the coins collected on the board leave their slot after the play-out.
public sealed partial class CoinsAftermath
{
    protected override bool HasRewardsPhase(GameBoard board) => board.Level is BonusLevel;

    /// <summary>The piece that collects without end, where a bonus level has one; the origin otherwise.</summary>
    protected override Vector3 GetCollectedRewardPosition(GameBoard board)
    {
        if (board.Level is not BonusLevel)
            return Vector3.Zero;
        var collector = board.Simulation.World.Entities.FirstOrDefault(entity =>
            entity.HasComponent<InfiniteGoal>() && entity.HasComponent<BoardPosition>()
        );
        return collector is null
            ? Vector3.Zero
            : board.VisualLevelSimulation.WorldPositionFromLocation(collector.Require<BoardPosition>().Position);
    }

    // >> Initialize and Finalize: count the collect slot down as the coins ascend, once the board has its
    // >> collect-rewards animator with reward slots
}
