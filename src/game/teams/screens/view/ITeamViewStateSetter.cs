namespace CorvaneModules.TeamsForRureze;

/// <summary>Each call tells the listeners, also when the state stays as it was.</summary>
public interface ITeamViewStateSetter
{
    void SetOpen();

    void SetClosed();
}
