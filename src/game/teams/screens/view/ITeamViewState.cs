namespace CorvaneModules.TeamsForRureze;

/// <summary>Whether the team screen is open, for the pollers and the icon.</summary>
public interface ITeamViewState
{
    event Action StateChanged;

    bool IsOpen { get; }
}
