/*
 * Checks which pieces are dealt nuggets when a level loads and which count towards the nugget
 * goal. Pieces drawn as $ ask for a nugget and are served first, even beyond the goal. Random n
 * pieces follow until the goal is met or the pieces run out.
 */
using ECS;

namespace Match3.Logic.Tests;

public class GoldNuggetTests
{
    private static readonly EntityType Nugget = new("GoldNugget");

    /// <summary>
    /// A goal of 4 gives two marked and two random pieces, a goal of 2 with three marked still
    /// deals 3, and a goal of 5 with three pieces can deal only 3.
    /// </summary>
    [Theory]
    [InlineData("$ n n n $ n", 4, 4)]
    [InlineData("$ $ n $", 2, 3)]
    [InlineData("n $ n", 5, 3)]
    public void TheMarkedPiecesAndThenRandomOnesGetTheNuggets(string row, int goal, int dealt)
    {
        var board = Board(row, goal);
        var first = Deal(board);
        board.Load(seed: 1);

        Assert.Equal(dealt, first.Count(piece => piece.Has));
        Assert.DoesNotContain((true, false), first);
        Assert.Equal(first, Deal(board));
    }

    [Fact]
    public void OnlyAPieceWithANuggetCounts()
    {
        // Both nuggets go to the two marked pieces, so the n beside the r pair is cleared without
        // counting.
        var board = Board("n r r $ _ $", goal: 2);

        board.Tap(1, 0);

        board.Expect(". . . . _ $");
        Assert.Equal(1, board.Simulation.GetGoalState(Nugget).AmountLeftToCompletion);
    }

    private static TestBoard Board(string row, int goal) =>
        new(row, PieceSet.Basic().Nuggets(), level => level.collectGoals.Add(new() { type = Nugget, goal = goal }));

    private static List<(bool Wants, bool Has)> Deal(TestBoard board) =>
        [
            .. board
                .Simulation.World.Entities.Select(entity => entity.GetComponent<GoldNugget>())
                .OfType<GoldNugget>()
                .Select(piece => (piece.WantsNugget, piece.HasNugget())),
        ];
}
