/*
 * Plays turns on small drawn boards to pin down which power pieces a large group makes and how
 * touching power pieces combine. xUnit builds a new instance for each case, so the constructor
 * mounts the built content before every one. In a table, bars part the successive boards and a
 * star marks the piece to tap.
 */
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Match3.Logic.Tests;

public sealed class MergeTests : FreshStaticState
{
    public MergeTests() => BuiltContent.Mount();

    /// <summary>
    /// When magic meets a bomb, the g in cell 4 goes off as a bomb: cells 3 and 5 drop from 2 to 1,
    /// while cell 2, beside the used-up B, keeps its 2.
    /// </summary>
    [Theory]
    [InlineData("four make nothing", "r r* r r | . . . .")]
    [InlineData(
        "seven make a bomb in the tapped cell, and still hit their neighbours",
        "r r* r r r r r 2 | . B . . . . . 1"
    )]
    [InlineData(
        "nine make magic of their colour",
        "g g g g g g g g g* 2 g | . . . . . . . . G* 1 g | . . . . . . . . . . ."
    )]
    [InlineData("two rockets clear a cross", "1 1 1 1 | 1 . 1 1\n 2 H* H 2 | 1 . . 1\n 1 2 1 1 | 1 1 1 1")]
    [InlineData("the higher piece's rule holds, whichever is tapped", "1 1 1 | . . .\n H* B 2 | . . 1")]
    [InlineData("of two partners the earlier rule wins", "2 2 2 2 2 | 2 2 2 2 2\n H B* B 2 2 | . . . 1 1")]
    [InlineData("magic turns its colour into the partner", "G* B 2 2 g 2 r | . . 2 1 . 1 r")]
    [InlineData("two magic pieces hit everything", "M* G 2 _ b | . . 1 _ .")]
    [InlineData("power pieces that do not touch fire alone", "B* 2 B | . 1 B")]
    public void Rules(string _, string table) => TestBoard.Check(table, PowerPieces.Create());

    [Fact]
    public void AMergeIsReportedBeforeItsDamageAndCounted()
    {
        var board = new TestBoard("r r r r r r", PowerPieces.Create());
        var reported = new List<int>();
        // Hit points are read inside the event, so six ones prove that it fires before the damage,
        // for the tapped piece too.
        board.At<PieceMerger>(2, 0).EntityMerged += (_, piece) => reported.Add(piece.Require<Health>().Hitpoints);
        board.Tap(2, 0);

        Assert.Equal([1, 1, 1, 1, 1, 1], reported);
        Assert.Equal(6, board.At<PieceMergeInfo>(2, 0).CreatedFromClusterOfSize);
        Assert.Equal(1, board.Simulation.LevelSimulationStats.RocketsCreatedFromMerge);
    }

    [Fact]
    public void AKindThatTheLevelForbidsGivesWayToTheNext()
    {
        // Nine r would otherwise make magic, as in the table above.
        Resources.Provide(
            PieceMergingGroupMatcher.DatabasePath,
            new PieceMergingGroupsDatabase { Default = new() { AllowedPieceIds = ["Bomb"] } }
        );
        TestBoard.Check("r* r r r r r r r r | B . . . . . . . .", PowerPieces.Create());
    }
}
