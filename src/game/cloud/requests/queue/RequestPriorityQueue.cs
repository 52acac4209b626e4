namespace CorvaneModules.CorvaneCloud;

/// <summary>The ids of the requests that wait or run, in one line per priority.</summary>
public interface IRequestPriorityQueue
{
    void Enqueue(RequestPriority priority, string requestId);

    bool Remove(RequestPriority priority, string requestId);

    /// <summary>Whether the id heads the most urgent line that is not empty.</summary>
    bool IsNextRequest(string requestId);
}

/// <inheritdoc cref="IRequestPriorityQueue"/>
public sealed class RequestPriorityQueue : IRequestPriorityQueue
{
    private readonly SortedList<RequestPriority, List<string>> lines = new(
        Enum.GetValues<RequestPriority>().ToDictionary(priority => priority, _ => new List<string>())
    );

    public void Enqueue(RequestPriority priority, string requestId) => lines[priority].Add(requestId);

    public bool Remove(RequestPriority priority, string requestId) => lines[priority].Remove(requestId);

    public bool IsNextRequest(string requestId)
    {
        for (var i = lines.Count - 1; i >= 0; i--)
            if (lines.GetValueAtIndex(i) is [var first, ..])
                return first == requestId;
        return false;
    }
}
