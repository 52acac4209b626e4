namespace CorvaneModules.TeamTutorials;

public interface ITutorialViewController
{
    /// <summary>True when a view was shown and closed; false when the tab has none.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> result);

    void CloseView();

    /// <summary>Takes the view away without completing the tutorial, which then comes again.</summary>
    void DismissView();
}
