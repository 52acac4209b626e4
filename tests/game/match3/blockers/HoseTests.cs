/*
 * Checks a blocker laid as a path of segments from a start, drawn N. A hit reels in a segment from
 * the far end; when only the start is left the hose fires, and a further hit removes it. The last
 * two tests use no taps: one hits the start directly, the other has a hose report its path.
 */
using ECS;

namespace Match3.Logic.Tests;

public class HoseTests
{
    /// <summary>
    /// The ^ is a start whose stored first step is (0, 1), upwards, which goes before the usual
    /// order.
    /// </summary>
    private static PieceSet Pieces =>
        PieceSet
            .Basic()
            .Hoses()
            .Symbol('^', "RetractableBlocker", "{'RetractableBlocker':{'sp':true,'plx':0,'ply':1}}");

    [Fact]
    public void AHoseIsReeledInFiresAndCountsOnce()
    {
        var hose = new EntityType("RetractableBlocker");
        // The r pair touches two segments, yet only one is lost. In the second turn the last
        // segment goes and the shot takes the crate from 2 to 1.
        var board = TestBoard.Check(
            """
            _ g _  _ | _ g* _ _ | _ .  _ _ | _ . _ _
            _ g r* r | _ g  . . | _ .  . . | _ . . .
            2 N =  = | 2 N  = . | 1 N  . . | 1 . . .
            _ b b  _ | _ b  b _ | _ b* b _ | _ . . _
            """,
            Pieces,
            level => level.collectGoals.Add(new() { type = hose, goal = 2 })
        );

        Assert.Equal(1, board.Simulation.GetGoalState(hose).AmountLeftToCompletion);
    }

    [Fact]
    public void ADirectHitIsPlayedOutWithinItsTurn()
    {
        var board = new TestBoard("2 N =", Pieces);

        board.At<Hittable>(1, 0).InvokeHit(null, Hittable.HitType.Power, 0);
        board.Simulation.Simulate(null);

        board.Expect("1 N .");
    }

    /// <summary>
    /// Row 0 is at the bottom. In the hairpin case the path ends at 10, because going on to 01
    /// would mean turning sharply back.
    /// </summary>
    [Theory]
    [InlineData("straight on before diagonally", "= =\nN =", "00 10 11 01")]
    [InlineData("the stored way first", "= =\n^ =", "00 01 11 10")]
    [InlineData("across a corner", ". = =\nN . .", "00 11 21")]
    [InlineData("no hairpin bends", "= .\nN =", "00 10")]
    [InlineData("the first segment when no start is marked", "= = =", "00 10 20")]
    [InlineData("the first of two starts", "N = N", "00 10 20")]
    public void AHoseIsLaid(string _, string drawing, string path)
    {
        var start = new TestBoard(drawing, Pieces).At<RetractableBlocker>(0, 0);
        RetractableGroup? hose = null;
        start.OnGroupChanged += group => hose = group;

        // The handler is attached after the board has loaded, so a change is raised by hand to get
        // the path reported.
        start.InvokeBlockerChanged();

        Assert.NotNull(hose);
        Assert.Equal(path, string.Join(' ', hose.GetGroupPositions().Select(point => $"{point.X}{point.Y}")));
    }
}
