namespace CorvaneModules.TeamsForRureze;

public interface IIntroViewController
{
    /// <summary>Ends when the intro has closed; true when the player went on to the team screen.</summary>
    IEnumerator ShowView(EnumeratorResult<bool> breakFlow);
}
