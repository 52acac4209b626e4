namespace CorvaneModules.TeamsForRureze;

/// <summary>The checks that stand before the team screen, new for each opening.</summary>
public interface ICommandFactory
{
    ITeamInitializeCommand CreateTeamInitializeCommand();
}
