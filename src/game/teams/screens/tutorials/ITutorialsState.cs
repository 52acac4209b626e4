namespace CorvaneModules.TeamTutorials;

/// <summary>Which tabs' tutorials the player has gone through.</summary>
public interface ITutorialsState
{
    bool HasTutorialBeenCompleted(string id);

    void SetTutorialCompleted(string id);

    void ClearCompletedTutorials();
}
