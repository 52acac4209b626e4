namespace CorvaneModules.TeamsForRureze;

/// <summary>A player needs a profile for teams, and is offered to make one.</summary>
public interface ITeamProfileSynchronizer
{
    /// <summary>True when the player has a profile at its end.</summary>
    IEnumerator Synchronize(EnumeratorResult<bool> result);
}
