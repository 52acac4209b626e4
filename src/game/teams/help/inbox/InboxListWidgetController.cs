/*
 * Adds to the general list one event that fires when any row's item is done, so the tab need not
 * know the single rows. It subscribes to each row's controller when that is created and lets go
 * before it is torn down.
 */
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxListWidgetController"/>
public sealed class InboxListWidgetController(
    IListWidget listWidget,
    IListEntryControllerRepository<InboxItem> listEntryControllerRepository
) : ListWidgetController<InboxItem>(listWidget, listEntryControllerRepository), IInboxListWidgetController
{
    public event Action ItemConsumed = delegate { };

    protected override void OnEntryControllerWasCreated(IListEntryWidgetController<InboxItem> controller)
    {
        base.OnEntryControllerWasCreated(controller);
        if (controller is IInboxListEntryController row)
            row.ItemConsumed += OnItemConsumed;
    }

    protected override void OnEntryControllerWillBeTornDown(IListEntryWidgetController<InboxItem> controller)
    {
        // Unsubscribes before the base teardown, in the reverse order of creation, so a row on its
        // way out no longer reports through this list.
        if (controller is IInboxListEntryController row)
            row.ItemConsumed -= OnItemConsumed;
        base.OnEntryControllerWillBeTornDown(controller);
    }

    private void OnItemConsumed() => ItemConsumed();
}
