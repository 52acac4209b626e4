/*
 * Wraps the two service requests of the profile inbox as enumerators that write their outcome into
 * a result the caller passes in. The consumer reads the use result to decide whether an item may
 * be forgotten, and the synchroniser merges the fetched list. The result means something only
 * after the enumerator has run to its end.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.UserAccounts;

namespace CorvaneModules.ProfileInbox;

/// <summary>The two profile inbox calls of the game service.</summary>
public interface IProfileInboxCloud
{
    IEnumerator ConsumeItem(string? itemId, EnumeratorResult<ConsumeItemResult> result);

    /// <summary>Leaves the result empty for any failure, and without a profile sends nothing.</summary>
    IEnumerator GetItems(EnumeratorResult<List<InboxItemData>> result);
}

/// <inheritdoc/>
public sealed class ProfileInboxCloud(IRequestFactory requests, IAccount account) : IProfileInboxCloud
{
    public IEnumerator ConsumeItem(string? itemId, EnumeratorResult<ConsumeItemResult> result)
    {
        var request = requests.CreateUseProfileInboxItemRequest(
            new() { InboxItemId = itemId },
            RequestPriority.Default
        );
        yield return request.Execute();
        var response = request.GetResponse();
        // A null response matches none of the object patterns and ends as Unknown, like any other
        // return code. The consumer then keeps the item marked, to be reported again.
        result.value = response switch
        {
            { } done when done.WasSuccessful() => ConsumeItemResult.Success,
            { } refused when refused.GetReturnCode() == ReturnCode.NotAllowedOperation =>
                ConsumeItemResult.AlreadyConsumed,
            { } failed when failed.GetReturnCode() == ReturnCode.ClientConnectionError =>
                ConsumeItemResult.ConnectionError,
            _ => ConsumeItemResult.Unknown,
        };
    }

    public IEnumerator GetItems(EnumeratorResult<List<InboxItemData>> result)
    {
        if (!account.HasValidProfile())
            yield break;
        var request = requests.CreateGetProfileInboxRequest(new(), RequestPriority.Default);
        yield return request.Execute();
        // A reply without an inbox gives an empty list, which makes the synchroniser remove the
        // stored items; no reply leaves the result empty, and nothing is merged.
        if (request.Result is { } reply)
            result.value = [.. (reply.ProfileInbox ?? []).Select(InboxItemData.From)];
    }
}
