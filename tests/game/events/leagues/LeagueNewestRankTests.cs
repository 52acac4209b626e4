using CorvaneModules.Tournaments;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Leagues;

/// <summary>The rank that a league's map button takes from the newest standings: only this instance's, only once the
/// player is in with a score; otherwise none, and the button keeps the rank the board last showed.</summary>
public sealed class LeagueNewestRankTests
{
    private string featureId = "week-2";
    private bool joined = true;
    private ITournamentLeaderboard? board;

    private LeagueNewestRank Rank() =>
        new(
            Fake<ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData>>.Of(
                new() { ["FeatureID"] = _ => featureId, ["HasJoinedTournament"] = _ => joined }
            ),
            Fake<ILeagueLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board })
        );

    /// <summary>The player with that score among rivals with 300, 200 and 100.</summary>
    private static ITournamentLeaderboard Standings(int score) =>
        new TournamentLeaderboard([
            .. new[] { 300, 200, 100 }.Select(points => new TournamentLeaderboardEntry(
                $"rival-{points}",
                points,
                EntryType.OtherUser,
                null!
            )),
            new("me", score, EntryType.LocalUserSubmitted, null!),
        ]);

    [Theory]
    [InlineData(250, true, 2)]
    [InlineData(50, true, 4)]
    [InlineData(0, true, 0)]
    [InlineData(250, false, 0)]
    public void TheNewestStandingsGiveTheRankOnceThePlayerIsInWithAScore(int score, bool isJoined, int shown)
    {
        (board, joined) = (Standings(score), isJoined);
        Assert.Equal(shown, Rank().Get());
        board = null;
        Assert.Equal(0, Rank().Get());
    }

    /// <summary>An instance's last standings stay with the updater as the next instance begins: they are not its.</summary>
    [Fact]
    public void StandingsSeenWhileAnotherInstanceRanAreNotTheNextOnes()
    {
        var rank = Rank();
        board = Standings(250);
        Assert.Equal(2, rank.Get());
        featureId = "week-3";
        Assert.Equal(0, rank.Get());
        board = Standings(50);
        Assert.Equal(4, rank.Get());
        featureId = "";
        board = Standings(250);
        Assert.Equal(0, rank.Get());
        featureId = "week-4";
        Assert.Equal(0, rank.Get());
    }
}
