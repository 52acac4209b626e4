namespace CorvaneModules.TeamsForRureze;

/// <summary>The search of teams by name.</summary>
public interface ISearchViewDisplayer
{
    /// <summary>Ends when the view has closed.</summary>
    IEnumerator ShowSearchView();
}
