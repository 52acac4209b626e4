namespace Moravel.Teams;

/// <summary>Whether the team button shows, and whether the player may be in a team yet.</summary>
public interface ITeamsAccess
{
    bool IsAvailable { get; }
    bool IsUnlocked { get; }

    /// <summary>Zero-based.</summary>
    int UnlockedLevel { get; }
}
