namespace CorvaneModules.TeamFundamentals;

/// <summary>What a creation does once the service has made the team.</summary>
public interface ITeamCreationFinalizer
{
    void OnTeamCreated();
}
