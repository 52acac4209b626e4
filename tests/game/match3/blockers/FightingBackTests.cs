/*
 * Covers blockers that act after the player's move: spreaders, which take over a neighbour, and
 * healers, which regain hit points. Spreaders hold still in the first move and in a move that hits
 * one of them, and a healer misses the move in which it was hit. In the drawings h, i and j are a
 * healer at rising hit points, with j the maximum.
 */
using ECS;

namespace Match3.Logic.Tests;

public class FightingBackTests
{
    private static PieceSet Pieces => PieceSet.Basic().Spreaders().Healers().Cages();

    /// <summary>
    /// In the no-move case the tap on a lone y neither spreads nor heals: i stays i.
    /// </summary>
    [Theory]
    [InlineData("a spreader waits out the first move", "S y _ r* r _ g g | S y _ . . _ g* g | S S _ . . _ . .")]
    [InlineData("a hit on any spreader stops them all", "S y _ r* r _ g g S | S y _ . . _ g* g S | S y _ . . _ . . .")]
    [InlineData("a tap that is no move changes nothing", "S y _ r* r _ h | S y* _ . . _ i | S y _ . . _ i")]
    [InlineData("a caged piece is safe", "S y# _ r* r _ g g | S y# _ . . _ g* g | S y# _ . . _ . .")]
    [InlineData(
        "a piece that has just landed is spared",
        """
            _ b# g g _  _ | _ b# g* g _ _ | _ . . . _ _
            S .  _ _ r* r | S .  _  _ . . | S b _ _ . .
            """
    )]
    [InlineData(
        "a healer regains a point a move, up to its maximum",
        "h i _ r* r g g | i j _ . . g* g | j j _ . . . ."
    )]
    [InlineData("a healer that was hit skips one healing", "j r* r g g | i . . g* g | j . . . .")]
    public void BlockersFightBack(string _, string table) => TestBoard.Check(table, Pieces);

    [Fact]
    public void TheGoalFollowsTheNumberOfSpreaders()
    {
        var weed = new EntityType("Weed");
        var board = TestBoard.Check(
            "H S y _ r* r _ g g | H S y _ . . _ g* g | H S S _ . . _ . .",
            Pieces,
            level => level.collectGoals.Add(new() { type = weed, goal = 1 })
        );

        // The level asks for 1, but spreading has left two S on the board, so two remain until the
        // rocket takes both.
        Assert.Equal(2, board.Simulation.GetGoalState(weed).AmountLeftToCompletion);
        Assert.Equal(LevelSimulationBase.SimulationResult.GoalComplete, board.Tap(0, 0));
    }
}
