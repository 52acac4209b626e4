namespace CorvaneModules.TeamChatForRureze;

/// <summary>Helps one teammate's request.</summary>
public interface IRequestHelper
{
    /// <summary>The result is true when the help went out.</summary>
    IEnumerator SendHelp(EnumeratorResult<bool> result);

    bool CanHelp();
}
