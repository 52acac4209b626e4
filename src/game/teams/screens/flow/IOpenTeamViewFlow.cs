namespace CorvaneModules.TeamsForRureze;

/// <summary>Opens the team screen along the whole road: connection, profile, own team, then the screen.</summary>
public interface IOpenTeamViewFlow
{
    /// <summary>Ignored while an opening runs.</summary>
    void Run();

    /// <summary>While it opens, and while the screen it opened shows.</summary>
    bool IsRunning();
}
