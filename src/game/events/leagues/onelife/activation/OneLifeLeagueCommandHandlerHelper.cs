/*
 * Keeps three debugging settings in the player preferences under fixed keys, so they outlast the
 * object, and fills a leaderboard with invented users whose scores are scaled by one of them.
 */
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The debugging form: settings kept on the device, and 49 invented rows for a full board.</summary>
public sealed class OneLifeLeagueCommandHandlerHelper(ILeaderboardUserFactory users)
    : IOneLifeLeagueCommandHandlerHelper
{
    private const string AddUsersKey = "OneLifeLeagueCommandHandlerAddFakeLeaderboardUsers";
    private const string MultiplierKey = "OneLifeLeagueCommandHandlerFakeLeaderboardMultiplier";
    private const string ReplayKey = "OneLifeLeagueCommandHandlerReplayLeaderboardAnimation";

    public bool ShouldAddFakeLeaderboardUsers
    {
        get => CorvanePlayerPrefs.GetBool(AddUsersKey);
        set => CorvanePlayerPrefs.SetBool(AddUsersKey, value);
    }

    public int FakeLeaderboardScoreMultiplier
    {
        // Defaults to 1, so scores stay unscaled until a multiplier is stored.
        get => CorvanePlayerPrefs.GetInt(MultiplierKey, 1);
        set => CorvanePlayerPrefs.SetInt(MultiplierKey, value);
    }

    public bool ReplayLeaderboardAnimation
    {
        get => CorvanePlayerPrefs.GetBool(ReplayKey);
        set => CorvanePlayerPrefs.SetBool(ReplayKey, value);
    }

    /// <summary>Appends only: the caller sorts and ranks.</summary>
    public void AddFakeLeaderboardUsers(ITournamentLeaderboard leaderboard)
    {
        for (var i = 0; i < 49; i++)
        {
            var id = $"Test{i}";
            // At multiplier 1 the first three rows score 60, 45 and 30; the rest use integer
            // division, from 23 at i = 3 down to 0 at i = 48, with ties such as 22 at both i = 4
            // and i = 5.
            var score = (i < 3 ? 60 - 15 * i : (49 - i) / 2) * FakeLeaderboardScoreMultiplier;
            leaderboard.Entries.Add(new(id, score, EntryType.OtherUser, users.MakeRandomNamedUser(id)));
        }
    }
}
