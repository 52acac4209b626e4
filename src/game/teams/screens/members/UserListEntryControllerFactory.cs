/*
 * Makes a new controller for a player's row on each call, handing over the same row provider,
 * image updater and banner repository. The item plays no part in the choice of controller.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamsForRureze;

public sealed class UserListEntryControllerFactory(
    IListEntryProvider<ITeamUser> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IBannerRepository teamBanners
) : IListEntryWidgetControllerFactory<ITeamUser>
{
    public IListEntryWidgetController<ITeamUser>? CreateListEntryController(ITeamUser data) =>
        new UserListEntryController(listEntryProvider, userImagesUpdater, teamBanners);
}
