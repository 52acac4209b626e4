using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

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
}
