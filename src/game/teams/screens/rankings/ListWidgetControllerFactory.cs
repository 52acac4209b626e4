/*
 * Assembles the list controllers of the rankings from the given widget and a new repository of
 * entry controllers, whose factory makes the rows from the matching entry provider. Lists share
 * the injected providers and banners, but not their repositories.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="IListWidgetControllerFactory"/>
public sealed class ListWidgetControllerFactory(
    IListEntryProvider<ITeamUser> userListEntryProvider,
    IListEntryProvider<ITeam> teamListEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IBannerRepository teamBanners
) : IListWidgetControllerFactory
{
    /// <summary>
    /// Player rows take the user images updater besides the banners, which team rows do without.
    /// </summary>
    public IListWidgetController<ITeamUser> CreateLeaderboardUserListWidgetController(IListWidget listWidget) =>
        new ListWidgetController<ITeamUser>(
            listWidget,
            new ListEntryControllerRepository<ITeamUser>(
                new UserListEntryControllerFactory(userListEntryProvider, userImagesUpdater, teamBanners)
            )
        );

    public IListWidgetController<ITeam> CreateLeaderboardTeamListWidgetController(IListWidget listWidget) =>
        new ListWidgetController<ITeam>(
            listWidget,
            new ListEntryControllerRepository<ITeam>(
                new TeamListEntryControllerFactory(teamListEntryProvider, teamBanners)
            )
        );
}
