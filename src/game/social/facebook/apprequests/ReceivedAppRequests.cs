/*
 * Receives app requests, holds them for the inbox and deletes accepted ones on Facebook.
 * LifeCycleSynchronization starts both flows: the synchronizer fetches, parses and filters the
 * list and adds it to the in-memory repository, and the consumer deletes what is still pending.
 * Accepting a request puts it on the stored pending list and takes it out of the repository; it
 * leaves the pending list once the deletion is confirmed. The repository consults the pending list
 * on adding, so it and the consumer must be given the same instance.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using static CorvaneModules.Facebook.FacebookConstants;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>Lists the requests Facebook holds for the player.</summary>
public sealed class FacebookFetchAppRequest(IFacebookSDK facade, IFacebookWebRequestFactory webRequestFactory)
    : FacebookRequestBase<IFetchRequestsResult>
{
    public const string NOT_LOGGED_IN = "Not logged in";

    public override IEnumerator Execute()
    {
        if (!facade.IsLoggedIn())
        {
            // A result is set on this path too, since the synchronizer reads the response after
            // Execute without a null check.
            result.value = new FetchRequestsResult { Error = NOT_LOGGED_IN };
            yield break;
        }
        var request = webRequestFactory.CreateJSONRequest(
            string.Format("{0}me/apprequests?access_token={1}", OPENGRAPH_BASEURL, facade.GetAccessToken())
        );
        yield return request.Execute();
        result.value = new FetchRequestsResult
        {
            Error = GetError(request.DidError(), request.Response()),
            RequestsAsJson = request.Response()?.Body,
        };
    }
}

/// <summary>Deletes a consumed request on Facebook.</summary>
public sealed class FacebookConsumeAppRequest(
    IFacebookSDK facade,
    IFacebookWebRequestFactory webRequestFactory,
    string requestId
) : FacebookRequestBase<IConsumeRequestResult>
{
    public override IEnumerator Execute()
    {
        // The id is escaped because it becomes part of the path; the verb travels as a query
        // parameter.
        var request = webRequestFactory.CreateJSONRequest(
            string.Format(
                "{0}{1}?method=DELETE&access_token={2}",
                OPENGRAPH_BASEURL,
                Uri.EscapeDataString(requestId),
                facade.GetAccessToken()
            )
        );
        yield return request.Execute();
        result.value = new ConsumeRequestResult { Error = GetError(request.DidError(), request.Response()) };
    }
}

/// <summary>Reads a list reply into requests.</summary>
public interface IAppRequestParser
{
    List<AppRequest> Parse(Hashtable? table);
}

/// <inheritdoc cref="IAppRequestParser"/>
/// <remarks>Requests without an id or without valid data are dropped.</remarks>
public sealed class AppRequestParser : IAppRequestParser
{
    /// <summary>
    /// A null table, or one whose "data" is missing or not an ArrayList, gives an empty list.
    /// OfType drops entries that are not tables and conversions that gave null: of a string, a
    /// table without an id and a complete table with valid data, one request remains.
    /// </summary>
    public List<AppRequest> Parse(Hashtable? table) =>
        table?["data"] is ArrayList data
            ?
            [
                .. data.OfType<Hashtable>()
                    .Select(entry => JsonSerializer.HashtableToObject<AppRequest>(entry))
                    .OfType<AppRequest>()
                    .Where(request => !string.IsNullOrEmpty(request.Id) && request.Data?.IsValid() == true),
            ]
            : [];
}

/// <summary>Keeps the requests that name their sender.</summary>
public interface IAppRequestFilter
{
    List<AppRequest> GetFilteredRequests(List<AppRequest> requests);
}

/// <inheritdoc cref="IAppRequestFilter"/>
public sealed class AppRequestFilter : IAppRequestFilter
{
    public List<AppRequest> GetFilteredRequests(List<AppRequest> requests) =>
        requests.FindAll(request => request.From is not null);
}

/// <summary>The requests the player accepted that Facebook has not yet confirmed deleted; kept across restarts.</summary>
public interface IPendingConsumptionAppRequests
{
    void Add(AppRequest appRequest);

    void Remove(AppRequest appRequest);

    bool Contains(AppRequest appRequest);

    List<AppRequest> GetAll();
}

/// <summary>What the pending list stores.</summary>
public sealed class StoredAppRequests
{
    [JsonSerializable("Requests")]
    public List<AppRequest> Requests { get; set; } = [];
}

/// <inheritdoc cref="IPendingConsumptionAppRequests"/>
public sealed class PendingConsumptionAppRequests : IPendingConsumptionAppRequests
{
    private readonly ILocalStorageObject<StoredAppRequests> store;
    /// <summary>
    /// The working copy: read once in the constructor, then written back whole after each change.
    /// </summary>
    private readonly List<AppRequest> pending;

    public PendingConsumptionAppRequests(ILocalStorageObject<StoredAppRequests> store)
    {
        this.store = store;
        try
        {
            pending = store.Load().Requests ?? [];
        }
        catch (Exception)
        {
            // A store that cannot be loaded counts as empty, so building the module goes on.
            pending = [];
        }
    }

    public void Add(AppRequest appRequest)
    {
        // Adding twice neither doubles the entry nor saves again; AppRequest's equality decides
        // what counts as the same request.
        if (pending.Contains(appRequest))
            return;
        pending.Add(appRequest);
        Save();
    }

    public void Remove(AppRequest appRequest)
    {
        if (pending.Remove(appRequest))
            Save();
    }

    public bool Contains(AppRequest appRequest) => pending.Contains(appRequest);

    /// <summary>
    /// A copy, because the consumer removes confirmed requests while it loops over this result;
    /// enumerating the live list would throw after a removal.
    /// </summary>
    public List<AppRequest> GetAll() => [.. pending];

    private void Save() => store.Save(new StoredAppRequests { Requests = pending });
}

/// <summary>The module's own side of the repository.</summary>
public interface IInternalAppRequestRepository
{
    void AddRequests(List<AppRequest> appRequests);

    void RemoveRequest(AppRequest appRequest);
}

/// <inheritdoc cref="IAppRequestRepository"/>
/// <remarks>In memory only; the next synchronisation refills it after a restart.</remarks>
public sealed class AppRequestRepository(IPendingConsumptionAppRequests pending)
    : IAppRequestRepository,
        IInternalAppRequestRepository
{
    // A list kept free of doubles, since enumerated tables keep insertion order.
    private readonly List<AppRequest> requests = [];

    public event Action<ICollection<AppRequest>> AppRequestsUpdated = delegate { };

    /// <summary>
    /// Skips requests that are pending or already held, and raises the event once per batch. With A
    /// held and B pending, a batch of A, B, C, C adds C once and raises one event; a batch of A and
    /// B raises none. Subscribers get the live list, not a copy.
    /// </summary>
    public void AddRequests(List<AppRequest> appRequests)
    {
        var added = false;
        foreach (var request in appRequests)
            if (!pending.Contains(request) && !requests.Contains(request))
            {
                requests.Add(request);
                added = true;
            }
        if (added)
            AppRequestsUpdated(requests);
    }

    public void RemoveRequest(AppRequest appRequest)
    {
        if (requests.Remove(appRequest))
            AppRequestsUpdated(requests);
    }

    /// <summary>
    /// The comparison is case-sensitive, and a request without data has a null type, which matches
    /// no non-null type.
    /// </summary>
    public List<AppRequest> GetAllAppRequestsOfType(string type) =>
        requests.FindAll(request => string.Equals(request.Data?.Type, type, StringComparison.Ordinal));

    public List<AppRequest> GetAllAppRequests() => [.. requests];

    /// <summary>
    /// Raises the event even when the list was empty, and leaves the pending list alone.
    /// </summary>
    public void Clear()
    {
        requests.Clear();
        AppRequestsUpdated(requests);
    }
}

/// <inheritdoc cref="IAppRequestSynchronizer"/>
public sealed class AppRequestSynchronizer(
    IFacebookRequestFactory requestFactory,
    IInternalAppRequestRepository repository,
    IAppRequestParser parser,
    IAnalyticsReporter reporter,
    IAppRequestFilter filter
) : IAppRequestSynchronizer
{
    /// <summary>
    /// Guards against overlapping runs, since the life cycle listener and callers of the system
    /// share this synchronizer.
    /// </summary>
    private bool isSyncing;

    public IEnumerator Synchronize()
    {
        if (isSyncing)
            yield break;
        isSyncing = true;
        // Cleared also when the caller terminates the routine, or no synchronisation would ever run again.
        yield return new Fiber.OnExit(() => isSyncing = false);
        var fetch = requestFactory.CreateFetchAppRequest();
        yield return fetch.Execute();
        // A failed fetch leaves the repository as it was. After a good one the reporter gets the
        // whole filtered list, including requests that the repository skipped.
        if (fetch.GetResponse().DidCompleteWithoutError())
        {
            var received = filter.GetFilteredRequests(parser.Parse(fetch.GetResponse().RequestsAsJson));
            repository.AddRequests(received);
            reporter.ReportAppRequestsReceived(received);
        }
    }
}

/// <inheritdoc cref="IAppRequestConsumer"/>
public sealed class AppRequestConsumer(
    IFacebookRequestFactory requestFactory,
    IInternalAppRequestRepository repository,
    IPendingConsumptionAppRequests pending,
    Fiber consumptionFiber,
    IAnalyticsReporter reporter
) : IAppRequestConsumer
{
    public void ConsumeAppRequest(AppRequest appRequest)
    {
        // Goes on the pending list first, so the request is already saved when the repository
        // raises its event, and a fetch cannot bring it back while it is pending.
        pending.Add(appRequest);
        repository.RemoveRequest(appRequest);
        reporter.ReportAppRequestConsumed(appRequest);
        // While another deletion runs, this request just stays pending; the next ConsumePending
        // that finds the fiber free picks it up.
        if (consumptionFiber.IsTerminated)
            consumptionFiber.Start(Delete(appRequest));
    }

    public void ConsumePending()
    {
        if (consumptionFiber.IsTerminated)
            consumptionFiber.Start(DeleteAll(pending.GetAll()));
    }

    private IEnumerator DeleteAll(List<AppRequest> requests)
    {
        // Deletes one after another; a request whose deletion is not confirmed stays pending, and
        // the loop goes on to the next.
        foreach (var request in requests)
            yield return Delete(request);
    }

    private IEnumerator Delete(AppRequest appRequest)
    {
        var consume = requestFactory.CreateConsumeAppRequest(appRequest.Id ?? "");
        yield return consume.Execute();
        if (consume.GetResponse().IsRequestConsumed)
            pending.Remove(appRequest);
    }
}

/// <summary>Fetches at boot and on every return to the foreground, and retries pending deletions then.</summary>
public sealed class LifeCycleSynchronization
{
    private readonly IAppRequestSynchronizer synchronizer;
    private readonly IAppRequestConsumer consumer;
    private readonly Fiber synchronizationFiber;

    public LifeCycleSynchronization(
        IApplicationLifeCycleEvents applicationLifeCycleEvents,
        IAppRequestSynchronizer synchronizer,
        IAppRequestConsumer consumer,
        Fiber synchronizationFiber
    )
    {
        (this.synchronizer, this.consumer, this.synchronizationFiber) = (synchronizer, consumer, synchronizationFiber);
        applicationLifeCycleEvents.BootCompleted += Synchronize;
        applicationLifeCycleEvents.ApplicationWillEnterForeground += Synchronize;
    }

    private void Synchronize()
    {
        // A fetch still running from an earlier event is left to finish rather than restarted.
        // Deletions are started without waiting for the fetch.
        if (synchronizationFiber.IsTerminated)
            synchronizationFiber.Start(synchronizer.Synchronize());
        consumer.ConsumePending();
    }
}
