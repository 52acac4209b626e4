/*
 * Puts the platform's tracking question to the player and settles it. Request hands Completed to
 * the platform; when that is called back, the status is read and judged by the evaluation. A
 * status that is not final is only logged, while a final one closes the question in the state
 * cache, is reported to analytics and is then raised as an event. Request does not consult the
 * state cache itself; AppTrackingPlayerConsent does so in ShouldShow before it asks.
 */
using System.Globalization;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.SystemInformation;

namespace CorvaneModules.AppTracking;

/// <summary>The platform's tracking question, as the system information hands it out.</summary>
public interface IAppTrackingAuthorization
{
    void RequestAppTrackingAuthorization(Action authorizationCompleted);

    TrackingAuthorizationStatus GetAppTrackingAuthorizationStatus();
}

/// <inheritdoc/>
public sealed class AppTrackingAuthorization(ISystemInfo systemInfo) : IAppTrackingAuthorization
{
    /// <summary>
    /// Qualified by namespace because the platform's interface has the same name as the one
    /// declared here, which the bare name would mean.
    /// </summary>
    private readonly SystemInformation.IAppTrackingAuthorization authorization =
        systemInfo.GetAppTrackingAuthorization();

    public void RequestAppTrackingAuthorization(Action authorizationCompleted) =>
        authorization.RequestAuthorization(authorizationCompleted);

    public TrackingAuthorizationStatus GetAppTrackingAuthorizationStatus() => authorization.GetAuthorizationStatus();
}

/// <summary>Which answers settle the question for good.</summary>
public interface IAdvertisementIdAccessRequestEvaluation
{
    bool IsStatusValid(TrackingAuthorizationStatus status);
}

/// <inheritdoc/>
public sealed class AdvertisementIdAccessRequestEvaluation : IAdvertisementIdAccessRequestEvaluation
{
    /// <summary>
    /// Valid means final, not granted: a denial or a restriction settles the question just as a
    /// consent does. Any other status gives false and leaves the question open.
    /// </summary>
    public bool IsStatusValid(TrackingAuthorizationStatus status) =>
        status
            is TrackingAuthorizationStatus.Restricted
                or TrackingAuthorizationStatus.Denied
                or TrackingAuthorizationStatus.Authorized;
}

/// <summary>Reports the answers.</summary>
public interface IAnalyticsReporter
{
    void ReportTrackingAuthorizationCompletedEvent(TrackingAuthorizationStatus status);
}

/// <inheritdoc/>
public sealed class AnalyticsReporter(IAnalytics analytics) : IAnalyticsReporter
{
    public void ReportTrackingAuthorizationCompletedEvent(TrackingAuthorizationStatus status) =>
        analytics.LogEvent(new TrackingAuthorizationCompletedEvent(status.ToString()));
}

/// <summary>Asks the tracking question and settles it once a valid answer comes.</summary>
public interface IAdvertisementIdAccessRequester
{
    event Action<TrackingAuthorizationStatus> TrackingAuthorizationStatusChanged;

    void Request();
}

/// <inheritdoc/>
public sealed class AdvertisementIdAccessRequester(
    IAppTrackingAuthorization authorization,
    IPersistableStateCache stateCache,
    IAnalyticsReporter reporter,
    IAdvertisementIdAccessRequestEvaluation evaluation
) : IAdvertisementIdAccessRequester
{
    /// <summary>
    /// Starts with an empty handler, so Completed can raise it without a null check when nobody has
    /// subscribed.
    /// </summary>
    public event Action<TrackingAuthorizationStatus> TrackingAuthorizationStatusChanged = delegate { };

    public void Request() => authorization.RequestAppTrackingAuthorization(Completed);

    private void Completed()
    {
        // The callback carries no answer, so the status has to be fetched here, after the platform
        // has finished.
        var status = authorization.GetAppTrackingAuthorizationStatus();
        if (!evaluation.IsStatusValid(status))
        {
            // Asked again at the next consent run.
            Log.Info(
                "AppTracking",
                () =>
                    string.Format(CultureInfo.InvariantCulture, "TrackingAuthorizationStatus={0} is not valid.", status)
            );
            return;
        }
        // Stored before the report and the event, so that an exception from a subscriber cannot
        // leave a settled question open.
        stateCache.DoNotAllowMoreRequests();
        reporter.ReportTrackingAuthorizationCompletedEvent(status);
        TrackingAuthorizationStatusChanged(status);
    }
}
