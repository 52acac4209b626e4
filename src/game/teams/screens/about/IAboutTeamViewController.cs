namespace CorvaneModules.TeamsForRureze;

public interface IAboutTeamViewController
{
    /// <summary>Ends when the view has closed.</summary>
    IEnumerator ShowView();
}
