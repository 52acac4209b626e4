using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamRankingsForRureze;

/// <summary>
/// Fills a ranking of the world or of the player's country; the player's own team or record, when it is not among the
/// best, comes last, and it stands out wherever it is.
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
        var entries = read.value ?? [];
        var mine = myEntryGetter.Get();
        var hasOwn = mine switch
        {
            ITeam team => !string.IsNullOrEmpty(team.Id),
            ITeamUser user => !string.IsNullOrEmpty(user.Id),
            _ => false,
        };
        if (hasOwn && !entries.Contains(mine))
            entries.Add(mine);
        listWidgetController.ApplyNewListData(entries);
        listWidgetController.ShowList();
        if (hasOwn)
            listWidgetController.EmphasizeEntry(mine);
    }
}
