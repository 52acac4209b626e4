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
    public IEnumerator ShowSearchView() => CreateController().ShowView();

    // A new controller for every opening: its fibers and list belong to that one view.
    private ISearchViewController CreateController() =>
        new SearchViewController(
            viewProvider,
            listWidgetControllerFactory,
            teamOperations,
            aboutTeamViewDisplayer,
            teamUserAccount,
            teamEvents
        );
}
