/*
 * Brings the stored profile inbox in line with the service's list. Synchronize starts the reports
 * of items used on the device and then fetches the list; OnNewData merges a list into the store
 * and rebuilds the inbox from it. Register hands both to the cloud synchroniser, while
 * SynchronizeAndApply runs them back to back and skips the merge when the fetch gave nothing.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Inbox;

namespace CorvaneModules.ProfileInbox;

/// <summary>Refreshes the profile inbox from the service.</summary>
public interface IProfileInboxSynchronizer
{
    IEnumerator SynchronizeAndApply();
}

/// <summary>At every synchronisation: sends the used items again, then takes the service's list.</summary>
public sealed class ProfileInboxSynchronizer(
    IPersistableStateHandler state,
    IProfileInboxCloud cloud,
    IProfileInboxItemFactory factory,
    IInboxItemSynchronizer inbox,
    ICloudSynchronizer cloudSynchronizer
) : CloudSynchronizable<List<InboxItemData>>, IProfileInboxSynchronizer
{
    public void Register() => cloudSynchronizer.RegisterCloudSynchronizable(this, 0);

    public override AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    public override SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.Resume;

    public override IEnumerator Synchronize(EnumeratorResult<List<InboxItemData>> result)
    {
        // The copy is needed because a use can end in removing the item from this live list, and a
        // List that changes while it is enumerated throws. The reports are not waited for, so the
        // list fetched next may still name these items.
        foreach (var used in state.GetItems().Where(item => item.IsConsumedLocally).ToList())
            factory.GetInboxItem(used).Consume();
        var fetched = new EnumeratorResult<List<InboxItemData>>();
        yield return cloud.GetItems(fetched);
        if (fetched.value is { } list)
            result.value = list;
    }

    public override void OnNewData(List<InboxItemData> data)
    {
        // With A and B stored, C remembered as used, and B, C and D listed: A is removed, C stays
        // remembered and is not added, and D is added. Once a list leaves C out, its id is
        // forgotten.
        var listed = data.Select(item => item.ItemId).ToHashSet(StringComparer.Ordinal);
        state.RemoveItems([.. state.GetItems().Select(item => item.ItemId).Where(id => !listed.Contains(id))]);
        state.KeepUsedIdsOnly(listed);
        state.AddItems([.. data.Where(item => !state.HasItemWithId(item.ItemId) && !state.WasUsed(item.ItemId))]);
        inbox.Synchronize();
    }

    public IEnumerator SynchronizeAndApply()
    {
        var result = new EnumeratorResult<List<InboxItemData>>();
        yield return Synchronize(result);
        if (result.value is { } list)
            OnNewData(list);
    }
}
