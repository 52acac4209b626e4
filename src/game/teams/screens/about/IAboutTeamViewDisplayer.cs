namespace CorvaneModules.TeamsForRureze;

/// <summary>One team's page over the team screen: the own team's, or any other's with its members and a join.</summary>
public interface IAboutTeamViewDisplayer
{
    /// <summary>Ends when the view has closed.</summary>
    IEnumerator ShowAboutTeamView(string teamId);
}
