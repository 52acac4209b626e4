using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ISearchViewDisplayer"/>
public sealed class SearchViewDisplayer(
    IViewProvider viewProvider,
    IListWidgetControllerFactory listWidgetControllerFactory,
    ITeamOperations teamOperations,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    ITeamUserAccount teamUserAccount,
    ITeamEvents teamEvents
) : ISearchViewDisplayer
{
    public IEnumerator ShowSearchView() =>
        new SearchViewController(
            viewProvider,
            listWidgetControllerFactory,
            teamOperations,
            aboutTeamViewDisplayer,
            teamUserAccount,
            teamEvents
        ).ShowView();
}
