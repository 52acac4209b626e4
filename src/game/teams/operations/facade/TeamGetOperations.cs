using CorvaneModules.Teams;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Reads of teams that offer a retry when the service cannot be reached, and show nothing else.</summary>
public sealed class TeamGetOperations(ITeamCloud teamCloud, ICloudErrorHandlerFactory cloudErrorHandlerFactory)
    : ITeamGetOperations
{
    public IEnumerator GetTeam(string teamId, List<string> fields, EnumeratorResult<ITeam> result) =>
        ReadTeam(attempt => teamCloud.GetTeam(teamId, fields, attempt), result);

    public IEnumerator GetUserTeam(List<string> fields, EnumeratorResult<ITeam> result) =>
        ReadTeam(attempt => teamCloud.GetUserTeam(fields, attempt), result);

    /// <summary>The team of the last attempt: the null team after a failure.</summary>
    private IEnumerator ReadTeam(
        Func<EnumeratorResult<IGetTeamResult>, IEnumerator> read,
        EnumeratorResult<ITeam> result
    )
    {
        var reply = new EnumeratorResult<IGetTeamResult>();
        yield return CloudRetry.Run(read, cloudErrorHandlerFactory.CreateGetTeamCloudErrorHandler, reply);
        result.value = reply.value.Team;
    }
}
