namespace CorvaneModules.TeamChatForRureze;

/// <summary>Asks the team for help.</summary>
public interface IHelpRequester
{
    /// <summary>The result is true when a request was sent.</summary>
    IEnumerator RequestHelp(EnumeratorResult<bool> result);
}
