/*
 * Joins a list widget to a list controller, a repository and a factory for row controllers. These
 * are new for every list, so two lists never share rows, while the entry providers, banners and
 * image updater are shared. The joining and searching lists use the same classes and differ in the
 * provider that makes their rows.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IListWidgetControllerFactory"/>
public sealed class ListWidgetControllerFactory(
    IListEntryProvider<ITeam> joinTeamListEntryProvider,
    IListEntryProvider<ITeam> searchTeamListEntryProvider,
    IListEntryProvider<ITeamUser> userListEntryProvider,
    IBannerRepository teamBanners,
    IUserImagesUpdater userImagesUpdater
) : IListWidgetControllerFactory
{
    public IJoinTeamListWidgetController CreateJoinTeamListWidgetController(IListWidget listWidget) =>
        new JoinTeamListWidgetController(
            listWidget,
            new ListEntryControllerRepository<ITeam>(
                new TeamListEntryControllerFactory(joinTeamListEntryProvider, teamBanners)
            )
        );

    /// <summary>
    /// Rows from this provider must implement ITeamListEntry as well, since the row controller
    /// casts to it during Setup.
    /// </summary>
    public IListWidgetController<ITeam> CreateSearchTeamListWidgetController(IListWidget list) =>
        new JoinTeamListWidgetController(
            list,
            new ListEntryControllerRepository<ITeam>(
                new TeamListEntryControllerFactory(searchTeamListEntryProvider, teamBanners)
            )
        );

    public IListWidgetController<ITeamUser> CreateMemberListWidgetController(IListWidget list) =>
        new ListWidgetController<ITeamUser>(
            list,
            new ListEntryControllerRepository<ITeamUser>(
                new UserListEntryControllerFactory(userListEntryProvider, userImagesUpdater, teamBanners)
            )
        );
}
