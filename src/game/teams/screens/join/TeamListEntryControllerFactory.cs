/*
 * Makes a controller for any team and never answers with none, so no team is skipped; Setup hands
 * over the item later.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamsForRureze;

public sealed class TeamListEntryControllerFactory(
    IListEntryProvider<ITeam> listEntryProvider,
    IBannerRepository teamBanners
) : IListEntryWidgetControllerFactory<ITeam>
{
    public IListEntryWidgetController<ITeam>? CreateListEntryController(ITeam data) =>
        new TeamListEntryController(listEntryProvider, teamBanners);
}
