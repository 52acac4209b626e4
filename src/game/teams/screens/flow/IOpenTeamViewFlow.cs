namespace Moravel.Teams;

/// <summary>Opens the team screen along the whole road: connection, profile, own team, then the screen.</summary>
public interface IOpenTeamViewFlow
{
    void Run();

    bool IsRunning();
}
