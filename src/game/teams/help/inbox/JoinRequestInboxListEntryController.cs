using CorvaneModules.Localization;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>A request to join the own team, for its owner: accepting takes the player in, rejecting turns them away.</summary>
public sealed class JoinRequestInboxListEntryController(
    IListEntryProvider<InboxItem> listEntryProvider,
    ITeamOperations teamOperations,
    IUserImagesUpdater userImagesUpdater,
    Fiber responseFiber
) : InboxListEntryControllerBase(listEntryProvider)
{
    public override void Setup(InboxItem entryData)
    {
        base.Setup(entryData);
        if (ListEntry is IInboxEntryWithUserImage row && row.GetUserImageWidget() is { } picture)
        {
            var avatar = entryData.Sender.Avatar ?? ProfileSynchronization.Avatar.Null;
            userImagesUpdater.UpdateUserImageWidget(
                new UserImageUpdateParameters(avatar.Type, avatar.Id, avatar.DefaultFeatures.Frame),
                picture
            );
        }
    }

    protected override void InboxListEntryOnAcceptPressed(IInboxListEntry entry)
    {
        if (responseFiber.IsTerminated)
            responseFiber.Start(
                Answer(
                    result => teamOperations.AcceptJoinRequest(EntryData.Id, EntryData.Sender.Id ?? "", result),
                    "You accepted the request"
                )
            );
    }

    protected override void InboxListEntryOnRejectPressed()
    {
        if (responseFiber.IsTerminated)
            responseFiber.Start(
                Answer(result => teamOperations.RejectJoinRequest(EntryData.Id, result), "You rejected the request")
            );
    }

    public override void TearDown()
    {
        responseFiber.Terminate();
        base.TearDown();
        if (ListEntry is IInboxEntryWithUserImage row && row.GetUserImageWidget() is { } picture)
            userImagesUpdater.NotifyUserImageWidgetRemoved(picture);
    }

    private IEnumerator Answer(Func<EnumeratorResult<bool>, IEnumerator> operation, string response)
    {
        var result = new EnumeratorResult<bool>();
        yield return operation(result);
        if (!result.value)
            yield break;
        Row.ShowResponse(L.Get(response));
        OnItemConsumed();
    }
}
