using CorvaneModules.Foundation;

namespace CorvaneModules.TeamsForRureze;

/// <param name="teamsAccessState">Whether the teams show, and whether the player may be in one.</param>
/// <param name="teamViewState">Whether the team screen is open.</param>
/// <param name="openTeamViewFlow">The road into the team screen.</param>
/// <param name="aboutTeamViewDisplayer">One team's page, for the rankings and the team inbox.</param>
/// <param name="searchViewDisplayer">The search of teams by name, for the rankings.</param>
public sealed record TeamsForRurezeSystem(
    ITeamsAccessState teamsAccessState,
    ITeamViewState teamViewState,
    IOpenTeamViewFlow openTeamViewFlow,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ISearchViewDisplayer searchViewDisplayer
) : ISystem;
