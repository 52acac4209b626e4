/*
 * Takes each web request through a queue, a time limit and a callback, as a routine that yields
 * while it waits. The public overloads only wrap the factory call; the private Run waits out
 * pauses, takes one of the MaxRequests places, creates the request and lets Await watch it. On
 * exit the request goes into requestsToDispose, from which the endless routine started by the
 * constructor releases it once done.
 */
using CorvaneModules.CorvaneCloud;
using Orvelind.Engine.Web;

namespace CorvaneModules.Requests;

/// <summary>Runs the game's web requests: none during a level, only a few at once, and none for ever.</summary>
public sealed class CorvaneRequest : ICorvaneRequest, IRequestEvents
{
    private const string LogCategory = "CorvaneRequest";

    private readonly IWebRequestFactory webRequestFactory;
    private readonly CorvaneRequestConfiguration configuration;
    private readonly RequestFilter filter = new();
    private readonly List<IWebRequest> requestsToDispose = [];
    private int requestsRunning;

    public CorvaneRequest(IWebRequestFactory webRequestFactory, CorvaneRequestConfiguration configuration)
    {
        // With no places a counted request would wait for ever, as zero running already meets a
        // limit of zero.
        if (configuration.MaxRequests < 1)
            throw new ArgumentException("maxRequests has to be 1 or higher!");
        this.webRequestFactory = webRequestFactory;
        this.configuration = configuration;
        FiberCtrl.Pool.Run(DisposeFinishedRequests());
    }

    public event Action<Guid>? RequestEnteredQueue;
    public event Action<Guid>? RequestStarted;
    public event Action<Guid, IWebRequest>? RequestCompleted;
    public event Action<Guid, IWebRequest>? RequestTimedOut;

    private bool IsPaused => configuration.PauseRequests?.Invoke() == true;

    /// <summary>
    /// The factory call is passed as a function because a request is under way as soon as it is
    /// made; calling it here would skip the pause and the queue.
    /// </summary>
    public IEnumerator Run(string url, Action<IWebRequest?> callback, RequestPriority priority) =>
        Run(() => webRequestFactory.CreateRequest(url), priority, callback);

    public IEnumerator Run(string url, WebForm form, Action<IWebRequest?> callback, RequestPriority priority) =>
        Run(() => webRequestFactory.CreateRequest(url, form), priority, callback);

    public IEnumerator Run(string url, string postData, Action<IWebRequest?> callback, RequestPriority priority) =>
        Run(() => webRequestFactory.CreateRequest(url, postData), priority, callback);

    public IEnumerator Run(
        string url,
        string postData,
        Dictionary<string, string> headers,
        Action<IWebRequest?> callback,
        RequestPriority priority
    ) => Run(url, postData, headers, priority, callback);

    public IEnumerator Run(
        string url,
        string postData,
        Dictionary<string, string> headers,
        RequestPriority priority,
        Action<IWebRequest?> callback
    ) => Run(() => webRequestFactory.CreateRequest(url, postData, headers), priority, callback);

    private IEnumerator Run(Func<IWebRequest> start, RequestPriority priority, Action<IWebRequest?> callback)
    {
        var id = Guid.NewGuid();
        // Interactive requests take no place and ignore the limit, so with both places of the
        // default limit taken one more still starts at once.
        var isCounted = priority != RequestPriority.Interactive;
        while (IsPaused)
            yield return null;

        RequestEnteredQueue?.Invoke(id);
        // A place that falls free after a level has begun must not start a request in it.
        while (isCounted && (requestsRunning >= configuration.MaxRequests || IsPaused))
            yield return null;

        // No yield lies between the check above and the count, so two waiting routines cannot take
        // the same place. Creating comes first, so a factory that throws leaves the count
        // unchanged.
        var request = start();
        if (isCounted)
            requestsRunning++;
        yield return new Fiber.OnExit(() =>
        {
            requestsToDispose.Add(request);
            if (isCounted)
                requestsRunning--;
        });

        yield return Await(
            id,
            request,
            isCounted ? configuration.RequestTimeout : configuration.InteractiveRequestTimeout
        );
        // Await does not look at the pause, so a running request may end during a level; its
        // callback then waits here and its place stays taken.
        while (IsPaused)
            yield return null;
        callback(request.IsDone ? request : null);
        yield return null;
    }

    private IEnumerator Await(Guid id, IWebRequest request, float timeout)
    {
        RequestStarted?.Invoke(id);
        var startTime = Time.SinceStartup;
        double elapsed = 0;
        while (!request.IsDone && elapsed < timeout)
        {
            yield return null;
            elapsed = Time.SinceStartup - startTime;
        }

        if (elapsed < timeout)
        {
            RequestCompleted?.Invoke(id, request);
            yield break;
        }
        Log.Warning(
            LogCategory,
            () => $"Request timeout. requestTime={elapsed:0.###}, URL={filter.GetFormattedUrl(request.Url)}"
        );
        RequestTimedOut?.Invoke(id, request);
    }

    private IEnumerator DisposeFinishedRequests()
    {
        while (true)
        {
            // At most one finished request is released per pass. A timed-out one stays in the list
            // until the engine reports it done.
            if (!IsPaused && requestsToDispose.Find(static request => request.IsDone) is { } finished)
                Release(finished);
            yield return null;
        }
    }

    private void Release(IWebRequest request)
    {
        var error = string.IsNullOrEmpty(request.Error) ? "" : ", error=" + request.Error;
        Log.Info(
            LogCategory,
            () => $"Disposing request after natural completion. URL={filter.GetFormattedUrl(request.Url)}{error}"
        );
        request.Dispose();
        requestsToDispose.Remove(request);
    }
}
