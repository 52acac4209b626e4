using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A player's row: sized to its text, with the sender's picture.</summary>
public sealed class UserChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    ITime time
) : ListEntryWidgetController<IChatMessage>(listEntryProvider)
{
    private UserChatListEntryBase Row => (UserChatListEntryBase)ListEntry;

    public override void Refresh()
    {
        // Dated against the team clock, which follows the service's.
        if (Row is PlainChatListEntry plain)
            plain.Now = time.GetCurrentTime();
        base.Refresh();
        Row.AdjustToContent();
        if (Row.GetUserImageWidget() is { } picture && EntryData.Sender?.Avatar is { } avatar)
            userImagesUpdater.UpdateUserImageWidget(
                new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame),
                picture
            );
    }

    public override void TearDown()
    {
        base.TearDown();
        if (Row.GetUserImageWidget() is { } picture)
            userImagesUpdater.NotifyUserImageWidgetRemoved(picture);
    }
}
