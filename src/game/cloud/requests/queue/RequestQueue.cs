namespace CorvaneModules.CorvaneCloud;

/// <summary>A request's place in the queue.</summary>
public sealed record RequestQueueData(string RequestId, RequestPriority RequestPriority);

/// <summary>Lets the requests of one priority run one at a time, in the order of their arrival.</summary>
public interface IRequestQueue
{
    /// <summary>Ends when the request may run; it keeps its place until <see cref="RequestDone"/>.</summary>
    IEnumerator WaitForTurn(RequestPriority priority, EnumeratorResult<RequestQueueData?> place);

    void RequestDone(RequestQueueData place);
}

/// <inheritdoc cref="IRequestQueue"/>
public sealed class RequestQueue(IRequestPriorityQueue queue) : IRequestQueue
{
    public IEnumerator WaitForTurn(RequestPriority priority, EnumeratorResult<RequestQueueData?> place)
    {
        var id = Guid.NewGuid().ToString();
        place.value = new RequestQueueData(id, priority);
        yield return new Fiber.OnTerminate(() => queue.Remove(priority, id));
        queue.Enqueue(priority, id);
        while (!queue.IsNextRequest(id))
            yield return null;
    }

    public void RequestDone(RequestQueueData place) => queue.Remove(place.RequestPriority, place.RequestId);
}
