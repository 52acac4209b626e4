/*
 * Fills a player's row once the base class has refreshed it: asks the image updater for the
 * avatar, then shows or hides the team block by whether the user has a team. TearDown tells the
 * updater that the row's picture is going.
 */
using CorvaneModules.TeamBanners;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamsForRureze;

/// <summary>A player's row, with the picture that the user images load and, for a player in a team, its banner.</summary>
public sealed class UserListEntryController(
    IListEntryProvider<ITeamUser> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IBannerRepository teamBanners
) : ListEntryWidgetController<ITeamUser>(listEntryProvider)
{
    /// <summary>
    /// The provider has to make rows that implement IUserListEntry; the cast throws on any other
    /// row.
    /// </summary>
    private IUserListEntry Row => (IUserListEntry)ListEntry;

    public override void Refresh()
    {
        base.Refresh();
        var user = EntryData;
        if (Row.GetUserImageWidget() is { } picture && user.Avatar is { } avatar)
            userImagesUpdater.UpdateUserImageWidget(
                new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame),
                picture
            );
        // The block is hidden explicitly, so that a refreshed row doesn't keep the name and banner
        // of a team the user has left.
        if (!user.HasTeam())
        {
            Row.HideTeamInfo();
            return;
        }
        Row.ShowTeamInfo();
        Row.SetTeamName(user.TeamName ?? "");
        var banner = teamBanners.GetBanner(user.TeamBanner);
        Row.SetTeamBannerSprite(banner.Atlas, banner.Sprite?.name ?? "");
    }

    public override void TearDown()
    {
        base.TearDown();
        if (Row.GetUserImageWidget() is { } picture)
            userImagesUpdater.NotifyUserImageWidgetRemoved(picture);
    }
}
