/*
 * Opens the edit view by building a new EditViewController for each call and returning its
 * ShowView enumerator. A controller carries the state of a single opening, such as the edited
 * clone and the saved flag, so none is kept here for reuse.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IEditViewDisplayer"/>
public sealed class EditViewDisplayer(
    IViewProvider viewProvider,
    ITeamOperations teamOperations,
    ITeamBanners teamBanners,
    ILevelSelector levelSelector,
    IDialogDisplayer dialogDisplayer,
    ITeamEvents teamEvents
) : IEditViewDisplayer
{
    public IEnumerator ShowEditView(TeamSettings teamSettings, EnumeratorResult<TeamSettings> result) =>
        new EditViewController(
            viewProvider,
            teamOperations,
            dialogDisplayer,
            teamBanners,
            levelSelector,
            new HumanNumberConverter(),
            teamEvents
        ).ShowView(teamSettings, result);
}
