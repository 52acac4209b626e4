/*
 * Checks when a board without moves is shuffled and what a shuffle may touch. Each board carries a
 * crate goal that these turns do not meet, so the result depends on whether a move exists, not on
 * a finished level.
 */
using static Match3.Logic.LevelSimulationBase;

namespace Match3.Logic.Tests;

public class ShuffleTests
{
    private readonly PieceSet pieces = PieceSet.Basic();

    /// <summary>
    /// B can be tapped alone, so its board still has a move. In the crate case the 2 keeps the two
    /// r apart in any order.
    /// </summary>
    [Theory]
    [InlineData("r g b y", SimulationResult.NoPossibleMatches)]
    [InlineData("r 2 r", SimulationResult.NoPossibleMatches)]
    [InlineData("r g r B", SimulationResult.Running)]
    public void ABoardStaysWhenNoShuffleIsNeededOrNoneWouldHelp(string drawing, SimulationResult result)
    {
        var board = Load(drawing, seed: 1);
        Assert.Equal(result, board.Simulation.Simulate(null));
        board.Expect(drawing);
    }

    [Fact]
    public void AShuffleMakesAPairAndMovesOnlyFreePieces()
    {
        for (var seed = 0; seed < 30; seed++)
        {
            var board = Load("r p g b y 2 r u u", seed);
            var shuffles = 0;
            board.Simulation.ShuffleSystem!.ShuffleComplete += _ => shuffles++;
            board.At<Matchable>(1, 0).Entity.SetComponentEnabled<Matchable>(false);
            board.Tap(7, 0);

            var cells = board.Draw().Split(' ');
            Assert.Equal((1, "p", "2"), (shuffles, cells[1], cells[5]));
            Assert.Equal("..2bgprry", string.Concat(cells.Order(StringComparer.Ordinal)));
            // With cells 1 and 5 fixed and 7 and 8 emptied, only cells 2, 3 and 4 lie side by
            // side, so a pair must include cell 3.
            Assert.Equal(2, board.At<Matchable>(3, 0).GroupSize);
        }
    }

    private TestBoard Load(string drawing, int seed) =>
        new(drawing, pieces, level => level.collectGoals = [pieces.Goal('1', 1)], seed, spareMove: false);
}
