namespace CorvaneModules.TeamTutorials;

public interface ITutorialViewProvider
{
    /// <summary>None when the tab has no tutorial.</summary>
    ITutorialView? ShowTutorialView(string identifier);
}
