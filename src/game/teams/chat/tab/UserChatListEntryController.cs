using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>A player's row: sized to its text, with the sender's picture.</summary>
public class UserChatListEntryController(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    ITime? time = null
) : ListEntryWidgetController<IChatMessage>(listEntryProvider), IUserChatListEntryController
{
    private UserImageUpdateParameters? shownPicture;

    public event Action InteractionFinished = delegate { };

    private IUserChatListEntry Row => (IUserChatListEntry)ListEntry;

    public override void Refresh()
    {
        // Dated against the team clock, which follows the service's.
        if (Row is PlainChatListEntry plain && time is not null)
            plain.Now = time.GetCurrentTime();
        base.Refresh();
        Row.AdjustToContent();
        if (Row.GetUserImageWidget() is not { } picture || EntryData.Sender?.Avatar is not { } avatar)
            return;
        // A reused row keeps its picture while its sender's looks stay the same: every refresh would make it anew.
        var parameters = new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame);
        if (parameters == shownPicture)
            return;
        shownPicture = parameters;
        userImagesUpdater.UpdateUserImageWidget(parameters, picture);
    }

    public override void TearDown()
    {
        base.TearDown();
        shownPicture = null;
        if (Row.GetUserImageWidget() is { } picture)
            userImagesUpdater.NotifyUserImageWidgetRemoved(picture);
    }

    /// <summary>For a request kind's row, once its claim or help has finished.</summary>
    protected void OnInteractionFinished() => InteractionFinished();
}
