namespace CorvaneModules.TeamsForRureze;

/// <summary>The connection, the profile and the own team, checked before the team screen opens.</summary>
public interface ITeamInitializeCommand
{
    /// <summary>True when the screen may open.</summary>
    IEnumerator Run(EnumeratorResult<bool> result);
}
