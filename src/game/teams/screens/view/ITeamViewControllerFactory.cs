namespace CorvaneModules.TeamsForRureze;

/// <summary>A new controller for each opening of the team screen.</summary>
public interface ITeamViewControllerFactory
{
    ITeamViewController CreateTeamViewController();
}
