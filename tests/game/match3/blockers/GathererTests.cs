/*
 * Checks a blocker that gathers cleared pieces of its colour across holes in the board and, once
 * full, hits another target in a later turn and is gone.
 */
namespace Match3.Logic.Tests;

public class GathererTests
{
    private static PieceSet Pieces => PieceSet.Basic().Gatherers();

    [Fact]
    public void GathersItsColourAndFiresOnceWhenFull()
    {
        var board = new TestBoard("G 3 _ b b _ r r r r", Pieces);
        var gatherer = board.At<Gatherer>(0, 0);
        var flights = 0;
        gatherer.GatheredEntity += _ => flights++;

        board.Tap(3, 0);
        Assert.Equal(0, gatherer.Amount);

        board.Tap(6, 0);
        // Three r are enough to arm it, as the next test shows. The fourth still counts but makes
        // no flight.
        Assert.Equal((4, 3), (gatherer.Amount, flights));

        board.Simulation.Simulate(null);
        // A second shot here would take the crate from 2 to 1.
        board.Simulation.Simulate(null);
        board.Expect(". 2 _ . . _ . . . .");
    }

    [Fact]
    public void AGathererThatWasAboutToFireDoesNotOutliveARetry()
    {
        var board = new TestBoard("G 3 _ r r r", Pieces);
        board.Tap(3, 0);
        Assert.True(board.System<GathererAttackSystem>().AnyActivated);

        // Loading must clear the armed state that the system holds, or the next turn would damage
        // the crate.
        board.Load(seed: 1);

        Assert.False(board.System<GathererAttackSystem>().AnyActivated);
        board.Simulation.Simulate(null);
        board.Expect("G 3 _ r r r");
    }
}
