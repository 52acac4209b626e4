using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A name to search for, and the teams found.</summary>
public interface ISearchView
{
    event Action<string> SearchPressed;
    event Action ClosePressed;

    IListWidget GetTeamListWidget();

    void ShowSearchInfo();

    void ShowSearchResults();
}
