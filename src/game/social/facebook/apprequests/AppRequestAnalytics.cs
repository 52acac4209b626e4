/*
 * Turns the fate of app requests into analytics events. AnalyticsReporter picks the event and
 * passes it the Facebook cache, from which the shared base class copies the player's details while
 * the event is being constructed. AppRequestSender reports sent and failed requests; received and
 * accepted ones have their own methods, which take the type from the request's decoded data.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Facebook;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.FacebookAppRequests;

/// <summary>Who sent or received, from the cached Facebook user, and the kind of request.</summary>
[EventCategory("FacebookAppRequests")]
public abstract class FacebookAppRequestsEventBase : BasicEvent
{
    protected FacebookAppRequestsEventBase(IFacebookCache facebookCache, string? requestType)
    {
        // The cache gives an empty user when it holds none, so the copied fields are then null and
        // the event is still created.
        var user = facebookCache.GetFacebookUser();
        (FacebookId, FacebookEmail, FirstName, LastName, RequestType) = (
            user.Id,
            user.Email,
            user.FirstName,
            user.LastName,
            requestType
        );
    }

    public RequiredParam<string> FacebookId { get; }
    public OptionalParam<string> FacebookEmail { get; }
    public RequiredParam<string> FirstName { get; }
    public RequiredParam<string> LastName { get; }
    public OptionalParam<string> RequestType { get; }
}

[Event("facebookRequestSent")]
[EventDescription("Sent when the player sent an app request to one or more friends.")]
public sealed class FacebookAppRequestSentEvent(
    IFacebookCache cache,
    string? type,
    string requestId,
    int count,
    string recipients
) : FacebookAppRequestsEventBase(cache, type)
{
    public RequiredParam<string> RequestId { get; } = requestId;
    /// <summary>
    /// Counts the recipients, not the dialogs: one request sent to three friends gives 3.
    /// </summary>
    public OptionalParam<int> RequestCount { get; } = count;
    public OptionalParam<string> RecipientFacebookIds { get; } = recipients;
}

[Event("facebookRequestFailed")]
[EventDescription("Sent when an app request was cancelled or could not be sent.")]
public sealed class FacebookAppRequestFailedEvent(IFacebookCache cache, string? type, string? error)
    : FacebookAppRequestsEventBase(cache, type)
{
    public RequiredParam<string> Error { get; } = error;
}

[Event("facebookRequestReceived")]
[EventDescription("Sent for every app request fetched for the player.")]
public sealed class FacebookAppRequestReceivedEvent(IFacebookCache cache, string? type, string? requestId)
    : FacebookAppRequestsEventBase(cache, type)
{
    public RequiredParam<string> RequestId { get; } = requestId;
}

[Event("facebookRequestAccepted")]
[EventDescription("Sent when the player accepted a received app request.")]
public sealed class FacebookAppRequestConsumedEvent(IFacebookCache cache, string? type, string? requestId)
    : FacebookAppRequestsEventBase(cache, type)
{
    public RequiredParam<string> RequestId { get; } = requestId;
}

/// <summary>Reports what happens to app requests.</summary>
public interface IAnalyticsReporter
{
    void ReportAppRequestSent(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result);

    void ReportAppRequestFailed(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result);

    void ReportAppRequestsReceived(List<AppRequest> appRequests);

    void ReportAppRequestConsumed(AppRequest appRequest);
}

/// <inheritdoc cref="IAnalyticsReporter"/>
public sealed class AnalyticsReporter(IFacebookCache facebookCache, IAnalytics analytics) : IAnalyticsReporter
{
    /// <summary>
    /// Reported as the error text when the player closed the dialog, in place of whatever the
    /// result's Error holds.
    /// </summary>
    public const string CANCELLED = "User cancelled request.";

    public void ReportAppRequestSent(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result)
    {
        // To is turned into a list once, so the count and the joined text come from the same pass
        // over it.
        var (id, to) = (result.AppRequestResult?.RequestID, result.AppRequestResult?.To?.ToList());
        // A send without a request id, or with null or no recipients, logs no event. With
        // recipients 11 and 12 the event gets the count 2 and the text "11, 12".
        if (string.IsNullOrEmpty(id) || to is not { Count: > 0 })
            return;
        analytics.LogEvent(
            new FacebookAppRequestSentEvent(
                facebookCache,
                sendableAppRequest.RequestType,
                id,
                to.Count,
                string.Join(", ", to)
            )
        );
    }

    /// <summary>
    /// Cancellation is checked first, as a cancelled result also counts as not completed. An Error
    /// that is not a string is reported as null.
    /// </summary>
    public void ReportAppRequestFailed(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result) =>
        analytics.LogEvent(
            new FacebookAppRequestFailedEvent(
                facebookCache,
                sendableAppRequest.RequestType,
                result.WasCancelled ? CANCELLED : result.Error as string
            )
        );

    /// <summary>
    /// Logs one event per request, so an empty list logs nothing. Reading Data decodes the raw text
    /// on first use; a request without data text is reported with a null type.
    /// </summary>
    public void ReportAppRequestsReceived(List<AppRequest> appRequests)
    {
        foreach (var request in appRequests)
            analytics.LogEvent(new FacebookAppRequestReceivedEvent(facebookCache, request.Data?.Type, request.Id));
    }

    /// <summary>
    /// The type and id are read from the request itself, so it needs no lookup in a repository.
    /// </summary>
    public void ReportAppRequestConsumed(AppRequest appRequest) =>
        analytics.LogEvent(new FacebookAppRequestConsumedEvent(facebookCache, appRequest.Data?.Type, appRequest.Id));
}
