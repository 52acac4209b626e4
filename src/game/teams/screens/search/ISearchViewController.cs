namespace CorvaneModules.TeamsForRureze;

/// <summary>One opening of the search of teams by name.</summary>
public interface ISearchViewController
{
    /// <summary>Ends when the view has closed.</summary>
    IEnumerator ShowView();
}
