/*
 * Checks chains: blocker posts that share a group id, break one by one and leave the board
 * together. In the drawings c and d are unbroken posts of two chains, and k is a broken post of
 * c's chain.
 */
namespace Match3.Logic.Tests;

public class ChainTests
{
    private static PieceSet Pieces => PieceSet.Basic().Chains();

    /// <summary>
    /// In the second case d goes alone although it touches c. The k across the hole stays, because
    /// its chain still has an unbroken post.
    /// </summary>
    [Theory]
    [InlineData("a chain goes when all of its posts are broken", "r* r c c g g | . . k c g* g | . . . . . .")]
    [InlineData("chains go by their id, not by touch", "r* r d c _ k | . . . c _ k")]
    public void Chains(string _, string table) => TestBoard.Check(table, Pieces);

    /// <summary>
    /// Row 0 is at the bottom. Links may be diagonal, as from 00 to 11, and three posts in an L
    /// close into a ring, while a straight run ends in a post without a link.
    /// </summary>
    [Theory]
    [InlineData("c c c", "00>10 10>20 20>")]
    [InlineData("c c\nc .", "00>01 01>11 11>00")]
    [InlineData(". c c\nc d d", "00>11 11>21 21>")]
    public void PostsAreLinkedIntoAPath(string drawing, string links)
    {
        var posts = new TestBoard(drawing, Pieces)
            .System<ContiguousBlockerSystem>()
            .Entities.Select(post => post.Require<ContiguousBlocker>());

        Assert.Equal(
            links,
            string.Join(' ', posts.Where(post => post.GroupId == 0).Select(post => $"{Place(post)}>{Place(post.Link)}"))
        );
    }

    [Fact]
    public void AChainIsAnnouncedAsRemovedOnce()
    {
        // The k is broken already, so one rocket hit on c finishes the chain and takes both posts.
        var board = new TestBoard("H c k", Pieces);
        var removals = 0;
        board.At<ContiguousBlocker>(1, 0).OnRemovedAsChain += () => removals++;

        board.Tap(0, 0);

        Assert.Equal(1, removals);
    }

    [Fact]
    public void ADesignerGetsANewPostJoinedToItsNeighbour()
    {
        var board = new TestBoard("d c", Pieces, flags: LevelSimulationInitFlags.NonPlaying);

        board.System<ContiguousBlockerEditorSystem>().UpdateLastBlockerGroup();
        board.Simulation.Step(0);

        Assert.Equal(2, board.At<ContiguousBlocker>(0, 0).GroupSize);
        Assert.Same(board.At<ContiguousBlocker>(1, 0), board.At<ContiguousBlocker>(0, 0).Link);
    }

    /// <summary>
    /// The open end of a path has no link and prints as nothing, which gives entries such as 20&gt;
    /// above.
    /// </summary>
    private static string Place(ContiguousBlocker? post) =>
        post?.Entity.Require<BoardPosition>() is { } position ? $"{position.X}{position.Y}" : "";
}
