namespace CorvaneModules.TeamLevelHelps;

/// <summary>Tells the request buttons that a help was claimed, so that they look again whether a request may be made.</summary>
public interface ITeamLevelHelpEvents
{
    event Action LevelHelpClaimed;

    void OnLevelHelpClaimed();
}

/// <inheritdoc/>
public sealed class TeamLevelHelpEvents : ITeamLevelHelpEvents
{
    public event Action LevelHelpClaimed = delegate { };

    public void OnLevelHelpClaimed() => LevelHelpClaimed();
}
