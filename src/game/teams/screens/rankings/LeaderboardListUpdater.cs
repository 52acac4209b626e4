using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>
/// Fills a ranking of the world or of the player's country with what the service ranked, and lights the player's own
/// team or record where it stands in it.
/// </summary>
public sealed class LeaderboardListUpdater<T>(
    ITeamUserAccount teamUserAccount,
    ILeaderboardGetter<T> leaderboardGetter,
    IMyEntryGetter<T> myEntryGetter
)
    where T : class
{
    public IEnumerator UpdateListWithGlobalLeaderboard(IListWidgetController<T> listWidgetController) =>
        UpdateList("", listWidgetController);

    public IEnumerator UpdateListWithLocalLeaderboard(IListWidgetController<T> listWidgetController) =>
        UpdateList(teamUserAccount.MyCountry, listWidgetController);

    public IEnumerator UpdateList(string country, IListWidgetController<T> listWidgetController)
    {
        listWidgetController.ShowLoading();
        var read = new EnumeratorResult<List<T>>();
        yield return leaderboardGetter.Get(country, read);
        // The list is what the service ranked; the team operation alone appends the player's own team when it is
        // out of the hundred best, and a player out of them is not shown.
        listWidgetController.ApplyNewListData(read.value ?? []);
        listWidgetController.ShowList();
        listWidgetController.EmphasizeEntry(myEntryGetter.Get());
    }
}
