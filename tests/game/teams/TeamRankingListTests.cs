using CorvaneModules.TeamRankingsForRureze;
using CorvaneModules.TeamsUILists;

namespace Orvelind.Game.Tests;

public sealed class TeamRankingListTests
{
    [Theory]
    [InlineData(new[] { "a", "me", "b" }, new[] { "a", "me", "b" })]
    [InlineData(new[] { "a", "b" }, new[] { "a", "b" })]
    public void ARankingShowsWhatTheServiceRankedAndLightsTheOwnEntryOnlyWhereItStands(string[] ranked, string[] shown)
    {
        var list = new RecordingList();
        var updater = new LeaderboardListUpdater<string>(null!, new Getter(ranked), new Mine("me"));
        var routine = updater.UpdateList("", list);
        while (Step(routine)) { }
        Assert.Equal(shown, list.Shown);
        Assert.Equal(["loading", "list", "emphasize me"], list.Calls);
    }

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
            result.value = [.. ranked];
            yield break;
        }
    }

    private sealed class Mine(string own) : IMyEntryGetter<string>
    {
        public string Get() => own;
    }

    private sealed class RecordingList : IListWidgetController<string>
    {
        public List<string> Calls { get; } = [];
        public List<string?> Shown { get; } = [];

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

        public void ApplyNewListData(IEnumerable<string?> listData) => Shown.AddRange(listData);

        public bool IsEmpty() => Shown.Count == 0;

        public void EmphasizeEntry(string objectToEmphasize) => Calls.Add("emphasize " + objectToEmphasize);

        public void TearDown() { }
    }
}
