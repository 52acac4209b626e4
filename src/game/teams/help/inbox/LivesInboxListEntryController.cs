using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>
/// The lives row: a claim takes as many of the lives as fit under the most one may hold, adds them and uses up their
/// items in the same step, once for the row; the rest stay in the inbox for a later claim.
/// </summary>
public sealed class LivesInboxListEntryController(
    IListEntryProvider<InboxItem> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IInboxItemAnimator inboxItemAnimator,
    ILivesHelper livesHelper,
    IInboxLivesConsumer inboxLivesConsumer,
    ISenderInfoTextProvider senderInfoTextProvider
) : InboxListEntryControllerBase(listEntryProvider)
{
    private int numberOfLivesGiven;
    private int numberOfEntries;
    private List<string> livesItemIds = [];
    private bool claimed;

    private ILivesInboxListEntry LivesRow => (ILivesInboxListEntry)ListEntry;

    public override void Setup(InboxItem entryData)
    {
        base.Setup(entryData);
        // A row set up anew shows a new item, which is not claimed yet.
        claimed = false;
        if (entryData is LivesInboxItem lives)
            (numberOfLivesGiven, numberOfEntries, livesItemIds) = (
                lives.numberOfLives,
                lives.numberOfEntries,
                lives.itemIds
            );
        var row = LivesRow;
        row.SetName(entryData.Sender.Name ?? "");
        row.SetState(livesHelper.CanReceiveLives());
        row.SetNumberOfLives(numberOfLivesGiven);
        row.SetSenderInfo(senderInfoTextProvider.GetSenderInfo(numberOfEntries));
        ShowSenderPicture(userImagesUpdater, entryData);
    }

    protected override void InboxListEntryOnAcceptPressed(IInboxListEntry entry)
    {
        // A row is claimed once: taps during its claim or its flight give nothing again.
        if (claimed || !livesHelper.CanReceiveLives())
            return;
        claimed = true;
        var livesToFillUp = livesHelper.GetLivesToFillUp(numberOfLivesGiven);
        inboxItemAnimator.AnimationDone += OnAnimationDone;
        // The lives first: the items' use reaches the disk with them before the service hears of it.
        inboxItemAnimator.StartItemConsumedAnimation(livesToFillUp, LivesRow);
        inboxLivesConsumer.ConsumeInboxLives(livesToFillUp, livesItemIds);
        Corvane.CrashSteps.Reach(
            Corvane.CrashSteps.InboxLivesGiven,
            [(CorvaneModules.GameItems.GameItem.InventoryType, InventoryItem.Life, livesToFillUp)]
        );
    }

    protected override void InboxListEntryOnRejectPressed() { }

    public override void TearDown()
    {
        base.TearDown();
        inboxItemAnimator.AnimationDone -= OnAnimationDone;
        inboxItemAnimator.StopItemConsumedAnimation();
        ReleaseSenderPicture(userImagesUpdater);
    }

    private void OnAnimationDone()
    {
        inboxItemAnimator.AnimationDone -= OnAnimationDone;
        OnItemConsumed();
    }
}
