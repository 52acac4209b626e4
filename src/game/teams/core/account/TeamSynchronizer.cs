namespace CorvaneModules.Teams;

/// <summary>Reads the own team from the service into the cache; a failure leaves the cache as it was.</summary>
public sealed class TeamSynchronizer(ITeamCache cache, ITeamCloud cloud, ITeamStatusUpdater status) : ITeamSynchronizer
{
    public IEnumerator Synchronize(EnumeratorResult<ITeamSynchronizeResult> result)
    {
        var reply = new EnumeratorResult<IGetTeamResult>();
        yield return cloud.GetUserTeam([], reply);
        if (!reply.value.DidCompleteWithoutErrors())
        {
            result.value = new TeamSynchronizeResult(false, false, Team.Null);
            yield break;
        }
        var before = cache.GetCachedTeam().Id;
        var team = reply.value.Team;
        cache.SetCachedTeam(team);
        status.UpdateTeamStatus(team.Id ?? "");
        result.value = new TeamSynchronizeResult(true, !string.Equals(before, team.Id, StringComparison.Ordinal), team);
    }
}
