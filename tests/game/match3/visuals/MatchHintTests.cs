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
            if (hints.ShownCells.Count > 0 && (shown.Count == 0 || shown[^1] != hints.ShownCells.Count))
                shown.Add(hints.ShownCells.Count);
        }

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
