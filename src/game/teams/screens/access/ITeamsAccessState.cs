namespace CorvaneModules.TeamsForRureze;

/// <summary>Whether the player meets the teams at all, and whether they may be in one yet.</summary>
public interface ITeamsAccessState
{
    /// <summary>The team button, the bundle's download and the inbox polling.</summary>
    bool IsAvailable();

    /// <summary>The team tabs, the join button and the intro.</summary>
    bool IsUnlocked();
}
