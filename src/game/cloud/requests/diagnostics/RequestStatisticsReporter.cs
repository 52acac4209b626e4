/*
 * Follows each request by its id through the runner's events. The queue event opens an entry in
 * runningRequests, the start event adds its time, and completion or time-out takes the entry out
 * and, if the policy agrees, logs a RequestExecutionEvent. Call Register once: nothing is recorded
 * before it, and a second call would subscribe the handlers again.
 */
using System.Globalization;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Requests;

namespace CorvaneModules.RequestDiagnostics;

/// <summary>Times every web request and, on the sampled devices, logs an event when it ends.</summary>
public sealed class RequestStatisticsReporter(
    IRequestEvents events,
    IAnalytics analytics,
    ICorvaneDateTime clock,
    ILoggingPolicy policy,
    IRequestFilter filter
)
{
    private readonly Dictionary<Guid, RequestStatistics> runningRequests = [];

    public void Register()
    {
        events.RequestEnteredQueue += id =>
            runningRequests[id] = new RequestStatistics { EnterQueueTime = clock.UtcNow };
        events.RequestStarted += id =>
        {
            if (runningRequests.TryGetValue(id, out var statistics))
                statistics.RequestStartTime = clock.UtcNow;
        };
        events.RequestCompleted += (id, request) => Report(id, request, request.ResponseHeaders);
        events.RequestTimedOut += (id, request) => Report(id, request, headers: null);
    }

    private void Report(Guid id, IWebRequest request, IReadOnlyDictionary<string, string>? headers)
    {
        // The entry is removed before the policy is asked, so devices outside the sample do not
        // pile up finished requests. An unknown id, such as one queued before Register, is
        // ignored.
        if (!runningRequests.Remove(id, out var statistics) || !policy.ShouldLogEvent())
            return;
        statistics.RequestCompleteTime = clock.UtcNow;
        // Queued at 0 ms, started at 250 and ended at 1250 gives a QueueTime of 250 and a
        // RoundTripTime of 1000.
        analytics.LogEvent(
            new RequestExecutionEvent
            {
                QueueTime = (statistics.RequestStartTime - statistics.EnterQueueTime).TotalMilliseconds,
                RoundTripTime = (statistics.RequestCompleteTime - statistics.RequestStartTime).TotalMilliseconds,
                Endpoint = filter.GetFormattedUrl(request.Url),
                ResponseSize = request.Bytes.Length,
                RequestId = headers?.GetValueOrDefault("requestId") ?? "Unknown",
                ServerExecutionTime = ReadMilliseconds(headers?.GetValueOrDefault("responseTime")),
            }
        );
    }

    /// <summary>
    /// The invariant culture reads "12.5" alike on each device; null, "abc" and "NaN" all give -1.
    /// </summary>
    private static double ReadMilliseconds(string? header) =>
        double.TryParse(header, CultureInfo.InvariantCulture, out var time) && double.IsFinite(time) ? time : -1;

    private sealed class RequestStatistics
    {
        public DateTime EnterQueueTime { get; init; }
        public DateTime RequestStartTime { get; set; }
        public DateTime RequestCompleteTime { get; set; }
    }
}
