using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The part every inbox row shares: its accept and reject, and the word that its item is done.</summary>
public abstract class InboxListEntryControllerBase(IListEntryProvider<InboxItem> listEntryProvider)
    : ListEntryWidgetController<InboxItem>(listEntryProvider),
        IInboxListEntryController
{
    public event Action ItemConsumed = delegate { };

    protected IInboxListEntry Row => (IInboxListEntry)ListEntry;

    protected override void SetEventHandlers()
    {
        base.SetEventHandlers();
        Row.AcceptPressed += InboxListEntryOnAcceptPressed;
        Row.RejectPressed += InboxListEntryOnRejectPressed;
    }

    protected override void ClearEventHandlers()
    {
        base.ClearEventHandlers();
        Row.AcceptPressed -= InboxListEntryOnAcceptPressed;
        Row.RejectPressed -= InboxListEntryOnRejectPressed;
    }

    protected abstract void InboxListEntryOnAcceptPressed(IInboxListEntry entry);

    protected abstract void InboxListEntryOnRejectPressed();

    protected void OnItemConsumed() => ItemConsumed();

    /// <summary>The sender's picture with the frame of their avatar, on a row that shows one.</summary>
    protected void ShowSenderPicture(IUserImagesUpdater userImagesUpdater, InboxItem item)
    {
        if (SenderPicture is not { } picture)
            return;
        var avatar = item.Sender.Avatar ?? ProfileSynchronization.Avatar.Null;
        userImagesUpdater.UpdateUserImageWidget(
            new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame),
            picture
        );
    }

    /// <summary>Tells the updater that the row's picture, if it has one, goes with the row.</summary>
    protected void ReleaseSenderPicture(IUserImagesUpdater userImagesUpdater)
    {
        if (SenderPicture is { } picture)
            userImagesUpdater.NotifyUserImageWidgetRemoved(picture);
    }

    private IUserImageWidget? SenderPicture => (ListEntry as IInboxEntryWithUserImage)?.GetUserImageWidget();
}
