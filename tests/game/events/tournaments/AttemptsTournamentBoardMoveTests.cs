using CorvaneModules.AttemptsTournament;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Tournaments;

namespace Orvelind.Game.Tests.Events.Tournaments;

/// <summary>The board is built with the player's row where it stood, so that it can slide to the new rank.</summary>
public sealed class AttemptsTournamentBoardMoveTests
{
    private static readonly ILeaderboardUser Someone = new LeaderboardUser(Avatar.Null, "x");

    /// <summary>Twenty rows; the player's scores so that it ranks third.</summary>
    private static TournamentLeaderboard Board() =>
        new([
            .. Enumerable
                .Range(0, 20)
                .Select(i => new TournamentLeaderboardEntry($"p{i}", 1000 - i * 10, EntryType.OtherUser, Someone)),
            new TournamentLeaderboardEntry("me", 985, EntryType.LocalUserSubmitted, Someone),
        ]);

    [Theory]
    [InlineData(12, 11, 12)] // rose from 12 to 3: built as the twelfth row, still ranked 3
    [InlineData(40, 20, 40)] // a previous rank beyond the list: built last
    [InlineData(-1, 2, -1)] // not on the board before: not moved
    [InlineData(3, 2, 3)]
    public void ThePlayersRowIsBuiltAtItsOldPlaceWithItsNewRank(int previousRank, int builtAt, int sortingRank)
    {
        var board = Board();

        AttemptsTournamentLeaderboardVisualizer.MoveToPreviousPlace(board, previousRank);

        var own = board.Entries[builtAt];
        Assert.Equal(EntryType.LocalUserSubmitted, own.Type);
        Assert.Equal(3, own.Rank);
        Assert.Equal(sortingRank, own.SortingRank);
        Assert.Equal(21, board.Entries.Count);
    }

    [Fact]
    public void ABoardWithoutThePlayerIsLeftAsItIs()
    {
        var board = new TournamentLeaderboard([new("a", 5, EntryType.OtherUser, Someone)]);

        AttemptsTournamentLeaderboardVisualizer.MoveToPreviousPlace(board, 4);

        Assert.Equal(1, board.Entries[0].SortingRank);
    }
}
