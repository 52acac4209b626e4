namespace CorvaneModules.Teams;

/// <summary>One team call; its routine always leaves a result, never throws.</summary>
public interface ITeamCloudRequest<T>
{
    IEnumerator Execute(EnumeratorResult<T> result);
}
