namespace CorvaneModules.Teams;

public interface ITeamSynchronizeResult
{
    bool WasSuccessful { get; }

    /// <summary>Only a change of team: joined, left, removed or switched; an edit of the same team is none.</summary>
    bool TeamChanged { get; }
    ITeam Team { get; }
}
