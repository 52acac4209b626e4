/*
 * Plays boards frame by frame to check two reactions to the player: hints offered to an idle one,
 * and the rocking of a piece tapped in vain. The hint tests sample MatchHintSystem.ShownCells
 * after each frame, with the system switched on by hand or left as it comes. The wobble tests hold
 * on to a piece's transform and read its rotation while the swing runs.
 */
namespace Match3.Visuals.Tests;

public sealed class MatchHintTests
{
    private const string Groups = "b b b r y / g g g g y / r r r r r";

    [Fact]
    public void AnIdlePlayerIsShownTheLargestGroupsInTurn()
    {
        using var board = new ShownBoard(Groups);
        board.WaitForRest();
        var hints = board.Board.MatchHintSystem!;
        hints.IsEnabled = true;

        List<int> shown = [];
        for (var frame = 0; frame < 60 * 32; frame++)
        {
            board.Wait(ShownBoard.FrameSeconds);
            // Notes a size when it differs from the last one noted, so a hint that stays for many
            // frames counts once and the empty gaps between hints are passed over.
            if (hints.ShownCells.Count > 0 && (shown.Count == 0 || shown[^1] != hints.ShownCells.Count))
                shown.Add(hints.ShownCells.Count);
        }

        // The sketch holds five reds, four greens, three blues and a pair of yellows. The turn
        // goes back to 5 after 3, so the pair is not offered.
        Assert.Equal([5, 4, 3, 5], shown.Take(4));
    }

    [Fact]
    public void WithoutTheTestGroupNoHintIsEverShown()
    {
        using var board = new ShownBoard(Groups);
        board.WaitForRest();
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            board.Wait(ShownBoard.FrameSeconds);
            Assert.Empty(board.Board.MatchHintSystem!.ShownCells);
        }
    }
}

public sealed class TapWobbleTests
{
    [Fact]
    public void AVainTapRocksItsPieceOnceAndSettlesItBack()
    {
        using var board = new ShownBoard("r g r / b b b");
        board.WaitForRest();
        var lone = board.LookAt(1, 1).Transform;

        board.Tap(1, 1);
        board.Wait(0.15f);
        var swung = lone.LocalEulerAngles.Z;
        Assert.NotEqual(0, swung, 0.5f);
        // Tapped again in mid-swing, it goes on with the swing it had rather than starting over.
        board.Tap(1, 1);
        // One frame after a fresh start the angle would be close to zero; more than half a degree
        // shows that the first swing is still going.
        board.Wait(ShownBoard.FrameSeconds);
        Assert.NotEqual(0, lone.LocalEulerAngles.Z, 0.5f);

        board.Wait(1);
        // The comparison is exact, so the swing must end by setting the rotation back, not merely
        // by fading to almost nothing.
        Assert.Equal(Quaternion.Identity, lone.LocalRotation);
    }

    [Fact]
    public void AGroupThatBlastsDoesNotRock()
    {
        using var board = new ShownBoard("r g r / b b b");
        board.WaitForRest();
        var member = board.LookAt(0, 0).Transform;

        board.Tap(0, 0);
        // Sampled on each frame, because a short rock at the start of the blast would be gone by
        // the end.
        for (var frame = 0; frame < 20; frame++)
        {
            board.Wait(ShownBoard.FrameSeconds);
            Assert.Equal(Quaternion.Identity, member.LocalRotation);
        }
    }
}
