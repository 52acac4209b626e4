/*
 * Runs its requests in the given order, judges each response with the request's own IsValid, and
 * raises one event per request and Complete at the end.
 */
namespace CorvaneModules.UserSupport.Cloud.Requests;

/// <inheritdoc/>
public sealed class CloudRequestsSequence(params ICloudRequest[] requests) : ICloudRequestsSequence
{
    private readonly Queue<ICloudRequest> queue = new(requests);
    private List<RequestLog> invalidRequests = [];

    public event Action Complete = delegate { };
    public event Action<ICloudRequest, ICloudResponse?> RequestSuccess = delegate { };
    public event Action<ICloudRequest, ICloudResponse?> RequestFailed = delegate { };

    public List<RequestLog> InvalidRequests => invalidRequests;

    /// <summary>
    /// True also before Execute has run, so it tells something only afterwards.
    /// </summary>
    public bool Success => invalidRequests.Count == 0;

    public IEnumerator Execute()
    {
        invalidRequests = [];
        // Running takes the requests out of the queue, so a sequence serves for one Execute; a
        // second would find it empty.
        while (queue.TryDequeue(out var request))
        {
            yield return request.Execute();
            var response = request.GetResponse();
            if (request.IsValid(response))
                RequestSuccess(request, response);
            else
            {
                // Logged before the event, so that a listener already finds the request in
                // InvalidRequests.
                invalidRequests.Add(new(request, response));
                RequestFailed(request, response);
            }
        }
        Complete();
    }
}
