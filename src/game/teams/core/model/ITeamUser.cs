using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Teams;

/// <summary>A member of a team, or a player seen in a list with their team.</summary>
public interface ITeamUser
{
    string? Id { get; }
    string? Name { get; }
    Avatar? Avatar { get; }
    string? Country { get; }
    string? UserId { get; }
    int Score { get; }

    /// <summary>Zero-based progress, read from the public data on every read.</summary>
    int Level { get; }
    int HumanLevel { get; }
    int Helps { get; }
    string? TeamId { get; }
    string? TeamName { get; }
    string? TeamBanner { get; }

    bool HasTeam();

    bool IsTeamOwner();
}
