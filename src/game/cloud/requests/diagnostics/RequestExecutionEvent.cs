/*
 * Carries the measurements of one request to analytics. RequestStatisticsReporter fills in the
 * properties when a request completes or times out, and only on devices that LoggingPolicy picks.
 * Times are in milliseconds, and fallback values stand where the reply gave none.
 */
using CorvaneModules.Analytics;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.RequestDiagnostics;

/// <summary>The timings of one finished web request.</summary>
[Event("requestExecution")]
[EventDescription(
    "Logged after each request execution completion, regardless if the request was completed or failed. This event should be used to collect statistics about request executions to measure performance of both our servers, but also the users connections. This event is only logged if a user is picked through the LogEventsForEveryNthDevice in configuration. This ratio is picked per game."
)]
public sealed class RequestExecutionEvent : BasicEvent
{
    /// <summary>
    /// Time paused before the request entered the queue is not included, since the clock starts at
    /// RequestEnteredQueue.
    /// </summary>
    [EventPropertyDescription(
        "How many ms did the request spend in queue before getting executed. In other words, how long did it take from the request was started until is was executed."
    )]
    public RequiredParam<double> QueueTime { get; init; }

    [EventPropertyDescription("How many ms did it take from the request was sent of until a response was received.")]
    public RequiredParam<double> RoundTripTime { get; init; }

    [EventPropertyDescription("The url of the endpoint? Example: user/v1/create-or-update.")]
    public RequiredParam<string> Endpoint { get; init; }

    [EventPropertyDescription("The response size in bytes.")]
    public RequiredParam<int> ResponseSize { get; init; }

    /// <summary>
    /// Taken from the requestId header; "Unknown" after a time-out or when the header is absent.
    /// </summary>
    [EventPropertyDescription(
        "The id of the request. This id is returned by the server, and not created by the client. Can be used to compare specific event to logs on the server."
    )]
    public RequiredParam<string> RequestId { get; init; }

    /// <summary>
    /// Read from the responseTime header; -1 marks a missing or unreadable value, so leave it out
    /// of averages.
    /// </summary>
    [EventPropertyDescription(
        "How many ms did the server use to execute this request internally. This is returned by the client, and not calculated by the client."
    )]
    public RequiredParam<double> ServerExecutionTime { get; init; }
}
