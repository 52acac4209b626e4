using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The leaderboard's debugging settings.</summary>
public interface IOneLifeLeagueCommandHandlerHelper
{
    bool ShouldAddFakeLeaderboardUsers { get; set; }

    int FakeLeaderboardScoreMultiplier { get; set; }

    bool ReplayLeaderboardAnimation { get; set; }

    void AddFakeLeaderboardUsers(ITournamentLeaderboard leaderboard);
}

/// <summary>What the released game installs: settings that change nothing, and no invented users.</summary>
public sealed class OneLifeLeagueCommandHandlerHelperDummy : IOneLifeLeagueCommandHandlerHelper
{
    public bool ShouldAddFakeLeaderboardUsers { get; set; }

    public int FakeLeaderboardScoreMultiplier { get; set; }

    public bool ReplayLeaderboardAnimation { get; set; }

    public void AddFakeLeaderboardUsers(ITournamentLeaderboard leaderboard) { }
}
