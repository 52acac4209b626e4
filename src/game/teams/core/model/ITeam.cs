namespace CorvaneModules.Teams;

/// <summary>A read-only view of a team's record, which all views of it share.</summary>
public interface ITeam
{
    string? Id { get; }
    string? Name { get; }
    string? Description { get; }
    string? Type { get; }
    string? Banner { get; }

    /// <summary>Zero-based.</summary>
    int RequiredLevel { get; }

    /// <summary>As players see it: one more.</summary>
    int RequiredLevelHumanNumber { get; }
    string? OwnerId { get; }
    int MemberCount { get; }
    string? Country { get; }
    int Score { get; }
    int WeeklyHelps { get; }
    bool IsClosed { get; }

    List<ITeamUser> GetMembers();

    /// <summary>Changes the shared record in place, so every view of it sees the new settings.</summary>
    void ApplyTeamSettings(TeamSettings settings);

    TeamData GetData();
}
