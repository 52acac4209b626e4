/*
 * Checks that rankings reach the list widget in the order they were given. The first test drives
 * LeaderboardListUpdater with a fixed getter and a list that records its calls; the second runs
 * the team and user getters over faked operations. The code under test consists of coroutines, so
 * nothing happens until Step has been called until it returns false, and results may be read only
 * after that.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.TeamRankingsForRureze;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamRankingListTests
{
    /// <summary>
    /// In the second row "me" is not ranked, and the shown entries must stay as they are, with no
    /// entry added for the player.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", "me", "b" }, new[] { "a", "me", "b" })]
    [InlineData(new[] { "a", "b" }, new[] { "a", "b" })]
    public void ARankingShowsWhatTheServiceRankedAndLightsTheOwnEntryOnlyWhereItStands(string[] ranked, string[] shown)
    {
        var list = new FakeList();
        var updater = new LeaderboardListUpdater<string>(null!, new Getter(ranked), new Mine("me"));
        var routine = updater.UpdateList("", list);
        while (Step(routine)) { }
        Assert.Equal(shown, list.Shown);
        // The calls are the same for both rows: the updater asks for the emphasis even when the
        // entry is missing and leaves it to the list to find it. Loading has to come before the
        // list is shown.
        Assert.Equal(["loading", "list", "emphasize me"], list.Calls);
    }

    [Fact]
    public void TheTeamsRankingKeepsTheOrderTheOperationGaveWithTheOwnTeamLast()
    {
        // The operation ranks what the service sent and adds the player's own team at the end, whatever its score.
        string[] given = ["a", "b", "mine"];
        // Both fakes fill the result as soon as they are called and hand back a routine with
        // nothing left to do. The score of 700 would put "mine" between 900 and 400, so any
        // sorting in the getters would break the expected order.
        var operations = Fake<ITeamOperations>.Of(
            new()
            {
                ["GetTeamLeaderboard"] = args =>
                {
                    ((EnumeratorResult<List<ITeam>>)args![1]!).value =
                    [
                        TeamScoring("a", 900),
                        TeamScoring("b", 400),
                        TeamScoring("mine", 700),
                    ];
                    return Empty();
                },
                ["GetUserLeaderboard"] = args =>
                {
                    ((EnumeratorResult<List<ITeamUser>>)args![1]!).value =
                    [
                        UserScoring("a", 900),
                        UserScoring("b", 400),
                        UserScoring("mine", 700),
                    ];
                    return Empty();
                },
            }
        );
        var teams = new EnumeratorResult<List<ITeam>>();
        var teamRoutine = new TeamLeaderboardGetter(operations).Get("", teams);
        while (Step(teamRoutine)) { }
        Assert.Equal(given, teams.value!.Select(team => team.Id));
        var users = new EnumeratorResult<List<ITeamUser>>();
        var userRoutine = new UserLeaderboardGetter(operations).Get("", users);
        while (Step(userRoutine)) { }
        Assert.Equal(given, users.value!.Select(user => user.Id));
    }

    private static ITeam TeamScoring(string id, int score) =>
        Fake<ITeam>.Of(new() { ["Id"] = _ => id, ["Score"] = _ => score });

    private static ITeamUser UserScoring(string id, int score) =>
        Fake<ITeamUser>.Of(new() { ["Id"] = _ => id, ["Score"] = _ => score });

    /// <summary>
    /// Ends on its first MoveNext, standing for an operation that has already delivered its result.
    /// </summary>
    private static IEnumerator Empty()
    {
        yield break;
    }

    /// <summary>
    /// Advances the routine by one yield and returns false once it has ended. A yielded enumerator
    /// is run to its end, recursively, before this returns, so the outer routine resumes only after
    /// its inner work is done. Other yielded values are passed over.
    /// </summary>
    private static bool Step(IEnumerator routine)
    {
        if (!routine.MoveNext())
            return false;
        if (routine.Current is IEnumerator inner)
            while (Step(inner)) { }
        return true;
    }

    private sealed class Getter(string[] ranked) : ILeaderboardGetter<string>
    {
        public IEnumerator Get(string country, EnumeratorResult<List<string>> result)
        {
            // Runs on the first MoveNext, not when Get is called. The spread makes a new list, so
            // changes to it leave the test's array alone.
            result.value = [.. ranked];
            yield break;
        }
    }

    private sealed class Mine(string own) : IMyEntryGetter<string>
    {
        public string Get() => own;
    }

    private sealed class FakeList : IListWidgetController<string>
    {
        public List<string> Calls { get; } = [];
        public List<string?> Shown { get; } = [];

        /// <summary>
        /// The list events accept subscribers but are not raised, since the updater is tested
        /// without any touch input.
        /// </summary>
        public event Action StartedMoving
        {
            add { }
            remove { }
        }

        public event Action StoppedMoving
        {
            add { }
            remove { }
        }

        public event Action<PressedEntryData<string>> EntryPressed
        {
            add { }
            remove { }
        }

        public void ShowLoading() => Calls.Add("loading");

        public void ShowList() => Calls.Add("list");

        /// <summary>
        /// Appends instead of replacing, so applying the data twice would show up as doubled
        /// entries. It adds nothing to Calls, whose order therefore says nothing about when the
        /// data arrived.
        /// </summary>
        public void ApplyNewListData(IEnumerable<string?> listData) => Shown.AddRange(listData);

        public bool IsEmpty() => Shown.Count == 0;

        public void EmphasizeEntry(string objectToEmphasize) => Calls.Add("emphasize " + objectToEmphasize);

        public void TearDown() { }
    }
}
