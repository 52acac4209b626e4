using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Reads of teams that offer a retry when the service cannot be reached, and show nothing else.</summary>
public sealed class TeamGetOperations(ITeamCloud teamCloud, ICloudErrorHandlerFactory cloudErrorHandlerFactory)
    : ITeamGetOperations
{
    public IEnumerator GetTeam(string teamId, List<string> fields, EnumeratorResult<ITeam> result)
    {
        var reply = new EnumeratorResult<IGetTeamResult>();
        yield return teamCloud.GetTeam(teamId, fields, reply);
        var handler = cloudErrorHandlerFactory.CreateGetTeamCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
        {
            yield return GetTeam(teamId, fields, result);
            yield break;
        }
        result.value = reply.value.Team;
    }

    public IEnumerator GetUserTeam(List<string> fields, EnumeratorResult<ITeam> result)
    {
        var reply = new EnumeratorResult<IGetTeamResult>();
        yield return teamCloud.GetUserTeam(fields, reply);
        var handler = cloudErrorHandlerFactory.CreateGetTeamCloudErrorHandler();
        yield return handler.HandleError(reply.value.ReturnCode, reply.value.ErrorInfo);
        if (handler.DidAskForRetry())
        {
            yield return GetUserTeam(fields, result);
            yield break;
        }
        result.value = reply.value.Team;
    }
}
