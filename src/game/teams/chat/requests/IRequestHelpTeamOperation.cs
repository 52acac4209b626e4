namespace CorvaneModules.TeamChatForRureze;

/// <summary>Makes one kind of request for help on the service.</summary>
public interface IRequestHelpTeamOperation
{
    /// <summary>The result is true once the service took the request.</summary>
    IEnumerator Execute(EnumeratorResult<bool> result);
}
