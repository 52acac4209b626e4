using System.Globalization;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Storage;

namespace CorvaneModules.AttemptsTournament;

/// <summary>A developer's aid: fills a loaded board with made-up players, to look at long boards.</summary>
public interface IAttemptsTournamentCommandHandlerHelper
{
    bool ShouldAddFakeLeaderboardUsers { get; }

    void AddFakeLeaderboardUsers(ITournamentLeaderboard leaderboard);
}

/// <inheritdoc cref="IAttemptsTournamentCommandHandlerHelper"/>
/// <remarks>Switched on by a preference that nothing in play sets.</remarks>
public sealed class AttemptsTournamentCommandHandlerHelper(ILeaderboardUserFactory leaderboardUserFactory)
    : IAttemptsTournamentCommandHandlerHelper
{
    public const string AddFakeLeaderboardUsersKey = "AttemptsTournamentCommandHandlerAddFakeLeaderboardUsers";
    public const int FakeUsers = 49;

    public static bool UseFakeLeaderboardUsers
    {
        get => PreferenceStore.Current.GetInt(AddFakeLeaderboardUsersKey) != 0;
        set => PreferenceStore.Current.SetInt(AddFakeLeaderboardUsersKey, value ? 1 : 0);
    }

    public bool ShouldAddFakeLeaderboardUsers => UseFakeLeaderboardUsers;

    /// <summary>Scores of 500 down by tens, every fifth player level with the one before.</summary>
    public void AddFakeLeaderboardUsers(ITournamentLeaderboard leaderboard)
    {
        for (var i = 0; i < FakeUsers; i++)
        {
            var user = leaderboardUserFactory.MakeRandomNamedUser(
                string.Format(CultureInfo.InvariantCulture, "Test{0}", i)
            );
            var score = 10 * (FakeUsers - i) + (i % 5 == 0 ? 10 : 0);
            leaderboard.Entries.Add(new TournamentLeaderboardEntry("", score, EntryType.OtherUser, user));
        }
        leaderboard.CalculateRanks();
    }
}

/// <summary>What the builders wire: never any made-up players.</summary>
public sealed class AttemptsTournamentCommandHandlerHelperDummy : IAttemptsTournamentCommandHandlerHelper
{
    public bool ShouldAddFakeLeaderboardUsers => false;

    public void AddFakeLeaderboardUsers(ITournamentLeaderboard leaderboard) { }
}
