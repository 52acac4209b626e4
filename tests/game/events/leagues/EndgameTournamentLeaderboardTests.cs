/*
 * Checks how a pending run is ranked, placed and shown among the rows of a tournament board, and
 * how a committed score replaces the player's own. Boards are built from rows by Board or Others
 * and then changed through the modifier. The calls build on each other: CreatePendingEntry works
 * out a rank from the score, InsertEntryAtRank puts the row in at that rank, and
 * LeagueLeaderboardRows.RankBeside then settles the ranks of the rows around it.
 */
using CorvaneModules.EndgameTournament;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Leagues;

public sealed class EndgameTournamentLeaderboardTests
{
    private static readonly ILeaderboardUser Me = new LeaderboardUser(Avatar.Null, "Me");

    private readonly EndgameTournamentLeaderboardModifier modifier = new(
        Fake<ILeaderboardUserFactory>.Of(new() { ["MakeFromCachedLocalUser"] = _ => Me })
    );

    /// <summary>
    /// The rows share Me as their user, so the tests tell them apart by id and type.
    /// </summary>
    private static TournamentLeaderboard Board(params (string Id, int Score, EntryType Type)[] rows) =>
        new([.. rows.Select(row => new TournamentLeaderboardEntry(row.Id, row.Score, row.Type, Me))]);

    /// <summary>
    /// Ids count the rows from zero in the order given: 90, 70 become r0 and r1, so a test can read
    /// positions from the ids.
    /// </summary>
    private static TournamentLeaderboard Others(params int[] scores) =>
        Board([.. scores.Select((score, i) => ($"r{i}", score, EntryType.OtherUser))]);

    [Fact]
    public void APendingRunIsRankedOnACopyAndTheBoardIsLeftAlone()
    {
        var board = Others(90, 70, 50, 30);
        var pending = modifier.CreatePendingEntry(board, 50, "pending");
        // 90 and 70 are ahead of the run, and the row that already has 50 shares its place, so the
        // rank is 3.
        Assert.Equal((3, EntryType.LocalUserPending, "pending"), (pending.Rank, pending.Type, pending.ProfileId));
        Assert.Equal(4, board.Entries.Count);
        Assert.Same(Me, pending.LeaderboardUser);
    }

    [Theory]
    [InlineData(1, new[] { "p", "r0", "r1", "r2" })]
    [InlineData(2, new[] { "r0", "p", "r1", "r2" })]
    [InlineData(3, new[] { "r0", "r1", "p", "r2" })]
    [InlineData(9, new[] { "r0", "r1", "r2", "p" })]
    public void APendingRowGoesBeforeTheFirstRowOfItsRankOrLast(int rank, string[] order)
    {
        var board = Others(90, 70, 50);
        // The pending row scores 0 in each case, so only the rank passed in decides where it
        // lands. Rank 9 lies past the three rows and puts it last.
        modifier.InsertEntryAtRank(board, new("p", 0, EntryType.LocalUserPending, Me), rank);
        Assert.Equal(order, board.Entries.Select(entry => entry.ProfileId));
    }

    /// <summary>
    /// A rank is one more than the number of better scores. With 51 against 75, 75, 0, 0 the run
    /// has two rows ahead and is 3rd, and the two rows of 0 then have three ahead and are both 4th.
    /// </summary>
    [Theory]
    // A run ahead of rows of 0 ranks them one place lower; a run level with rows shares their rank.
    [InlineData(51, new[] { 75, 75, 0, 0 }, new[] { 1, 1, 3, 4, 4 })]
    [InlineData(75, new[] { 75, 75, 0, 0 }, new[] { 1, 1, 1, 4, 4 })]
    [InlineData(0, new[] { 75, 0 }, new[] { 1, 2, 2 })]
    [InlineData(90, new[] { 75, 30 }, new[] { 1, 2, 3 })]
    public void APendingRowRanksTheRowsBesideItAsTheBoardWould(int run, int[] scores, int[] ranks)
    {
        var board = Others(scores);
        var pending = modifier.CreatePendingEntry(board, run, "p");
        modifier.InsertEntryAtRank(board, pending, pending.Rank);
        LeagueLeaderboardRows.RankBeside(board, pending);
        Assert.Equal(ranks, board.Entries.Select(entry => entry.Rank));
        Assert.Equal(ranks, board.Entries.Select(entry => entry.SortingRank));
    }

    /// <summary>
    /// With a run of 75 the order is r0, p, r1, r2, me, r3. The run takes rank 2 and pushes r1 and
    /// r2 from 2 and 3 to 3 and 4, while the committed row stays 4th beside r2 and r3 stays 5th.
    /// </summary>
    [Theory]
    // The player's committed row keeps the board's rank, and the rows below it already count the player once.
    [InlineData(75, 40, new[] { 1, 2, 3, 4, 4, 5 })]
    [InlineData(45, 40, new[] { 1, 2, 3, 4, 4, 5 })]
    [InlineData(20, 40, new[] { 1, 2, 3, 4, 5, 6 })]
    public void APendingRowLeavesThePlayersCommittedRowAndTheRowsBelowItWhereTheyStand(
        int run,
        int committed,
        int[] ranks
    )
    {
        var board = Board(
            ("r0", 90, EntryType.OtherUser),
            ("r1", 70, EntryType.OtherUser),
            ("r2", 50, EntryType.OtherUser),
            ("me", committed, EntryType.LocalUserSubmitted),
            ("r3", 30, EntryType.OtherUser)
        );
        board.CalculateRanks();
        var pending = modifier.CreatePendingEntry(board, run, "p");
        modifier.InsertEntryAtRank(board, pending, pending.Rank);
        LeagueLeaderboardRows.RankBeside(board, pending);
        Assert.Equal(4, board.GetEntryForType(EntryType.LocalUserSubmitted)!.Rank);
        Assert.Equal(ranks, board.Entries.Select(entry => entry.Rank));
    }

    [Fact]
    public void AnEmptyBoardTakesAPendingRowOnlyAtTheTop()
    {
        var board = Others();
        // Rank 3 on an empty board is passed over without an exception.
        modifier.InsertEntryAtRank(board, new("p", 0, EntryType.LocalUserPending, Me), 3);
        Assert.Empty(board.Entries);
        modifier.InsertEntryAtRank(board, new("p", 0, EntryType.LocalUserPending, Me), 1);
        Assert.Single(board.Entries);
    }

    [Fact]
    public void TheCommittedRunReplacesThePlayersScoreNegativeToo()
    {
        var board = Board(("a", 80, EntryType.OtherUser), ("me", 20, EntryType.LocalUserSubmitted));
        modifier.SetUserEntryProgress(board, 120);
        Assert.Equal(new[] { "me", "a" }, board.Entries.Select(entry => entry.ProfileId));
        // The lower score overwrites the 120; the call does not keep the better of the two.
        modifier.SetUserEntryProgress(board, -1);
        Assert.Equal(-1, board.GetUserScore());
        // Ranks stay as the service gave them until a view works them out.
        Assert.Equal(2, board.GetUserRank());
    }
}
