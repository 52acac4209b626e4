using CorvaneModules.ProfileSynchronization;

namespace CorvaneModules.Tournaments;

/// <summary>The face of a leaderboard entry: a name and an avatar.</summary>
public interface ILeaderboardUser
{
    Avatar Avatar { get; }

    string Name { get; }
}

/// <inheritdoc cref="ILeaderboardUser"/>
public sealed record LeaderboardUser(Avatar Avatar, string Name) : ILeaderboardUser;
