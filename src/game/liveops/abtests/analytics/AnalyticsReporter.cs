/*
 * Turns steps in the life of an A/B test into analytics events and logs them. AnalyticsReporter
 * supplies the fixed words, such as the test type or the reason for ending, and
 * AnalyticsEventFactory copies the ids out of the test into an event record. The reporter hands
 * that record straight to the analytics service. Client and server tests have separate types and
 * methods but share the received and group-changed events.
 */
using System.Diagnostics;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.AbTests;

/// <summary>Makes the records of the A/B test events.</summary>
public interface IAnalyticsEventFactory
{
    object BuildAbTestReceivedEvent(AbTest abTest, string testTypeClient);
    object BuildAbTestReceivedEvent(AbServerTest abServerTest, string testTypeServer);
    object BuildAbTestActivatedEvent(AbTest abTest);
    /// <summary>
    /// The last argument is the reason for ending, whatever its name says: the reporter also passes
    /// "unsupportedOnClient" through it.
    /// </summary>
    object BuildAbTestDeactivatedEvent(AbTest abTest, string endedByServer);
    object BuildAbTestConversionEvent(AbTest abTest, string conversionDescription);
    object BuildAbTestGroupChangedEvent(AbTestChange abTestChange);
    object BuildAbServerTestGroupChangedEvent(AbServerTestChange abServerTestChange);
}

/// <inheritdoc cref="IAnalyticsEventFactory"/>
public sealed class AnalyticsEventFactory : IAnalyticsEventFactory
{
    /// <summary>
    /// A client test gives no asset bundle, scheduled feature or configuration, so those optional
    /// parameters stay null.
    /// </summary>
    public object BuildAbTestReceivedEvent(AbTest abTest, string testTypeClient) =>
        new AbTestReceivedEvent(abTest.Id, abTest.Group.Id, abTest.PublishId, testTypeClient);

    /// <summary>
    /// A server test also names what it delivers, and these three values go out only with the
    /// received event.
    /// </summary>
    public object BuildAbTestReceivedEvent(AbServerTest abServerTest, string testTypeServer) =>
        new AbTestReceivedEvent(
            abServerTest.AbTestId,
            abServerTest.AbTestGroupId,
            abServerTest.PublishId,
            testTypeServer,
            abServerTest.AssetBundle,
            abServerTest.ScheduledFeature,
            abServerTest.Config
        );

    public object BuildAbTestActivatedEvent(AbTest abTest) =>
        new AbTestActivatedEvent(abTest.Id, abTest.Group.Id, abTest.PublishId);

    public object BuildAbTestDeactivatedEvent(AbTest abTest, string endedByServer) =>
        new AbTestDeactivatedEvent(abTest.Id, abTest.Group.Id, abTest.PublishId, endedByServer);

    public object BuildAbTestConversionEvent(AbTest abTest, string conversionDescription) =>
        new AbTestConversionEvent(abTest.Id, abTest.Group.Id, abTest.PublishId, conversionDescription);

    /// <summary>
    /// The ids and publication come from the new test; the previous test supplies only its group. A
    /// move from group A to B is thus reported as group B with previous group A.
    /// </summary>
    public object BuildAbTestGroupChangedEvent(AbTestChange abTestChange) =>
        new AbTestGroupChangedEvent(
            abTestChange.NewTest.Id,
            abTestChange.NewTest.Group.Id,
            abTestChange.NewTest.PublishId,
            abTestChange.PreviousTest.Group.Id
        );

    /// <summary>
    /// This makes the same event as a client test's change, and no parameter tells the two apart.
    /// </summary>
    public object BuildAbServerTestGroupChangedEvent(AbServerTestChange abServerTestChange) =>
        new AbTestGroupChangedEvent(
            abServerTestChange.NewTest.AbTestId,
            abServerTestChange.NewTest.AbTestGroupId,
            abServerTestChange.NewTest.PublishId,
            abServerTestChange.PreviousTest.AbTestGroupId
        );
}

/// <summary>Reports every step of the A/B tests.</summary>
public interface IAnalyticsReporter
{
    void ReportAbTestReceived(AbTest abTest);
    void ReportAbTestActivated(AbTest abTest);
    void ReportAbTestDeactivated(AbTest abTest);
    /// <summary>
    /// Differs from the plain deactivation in its reason: this client can no longer carry out the
    /// test, rather than the server having ended it.
    /// </summary>
    void ReportAbTestDeactivatedNoLongerSupported(AbTest abTest);
    void ReportAbTestConversion(AbTest abTest, string conversionDescription);
    void ReportClientErrorEvent(ClientErrorEvent clientErrorEvent);
    void ReportAbServerTestReceived(AbServerTest abServerTest);
    void ReportAbTestGroupChanged(AbTestChange abTestChange);
    void ReportAbServerTestGroupChanged(AbServerTestChange abServerTestChange);
}

/// <inheritdoc cref="IAnalyticsReporter"/>
public sealed class AnalyticsReporter(IAnalytics analytics, IAnalyticsEventFactory events) : IAnalyticsReporter
{
    private const string LogCategory = "AbTests";

    /// <summary>
    /// The word "client" or "server" becomes the event's AbTestType, whose description allows just
    /// these two values.
    /// </summary>
    public void ReportAbTestReceived(AbTest abTest) =>
        analytics.LogEvent(events.BuildAbTestReceivedEvent(abTest, "client"));

    public void ReportAbTestActivated(AbTest abTest)
    {
        // The message is passed as a function, so its text is built only if the logger asks for
        // it.
        Log.Info(LogCategory, () => $"A/B test activated: {abTest}");
        analytics.LogEvent(events.BuildAbTestActivatedEvent(abTest));
    }

    public void ReportAbTestDeactivated(AbTest abTest)
    {
        Log.Info(LogCategory, () => $"A/B test ended: {abTest}");
        analytics.LogEvent(events.BuildAbTestDeactivatedEvent(abTest, "endedByServer"));
    }

    /// <summary>
    /// Unlike an ending by the server, this one writes no log line.
    /// </summary>
    public void ReportAbTestDeactivatedNoLongerSupported(AbTest abTest) =>
        analytics.LogEvent(events.BuildAbTestDeactivatedEvent(abTest, "unsupportedOnClient"));

    public void ReportAbTestConversion(AbTest abTest, string conversionDescription) =>
        analytics.LogEvent(events.BuildAbTestConversionEvent(abTest, conversionDescription));

    /// <summary>
    /// The caller has already built this event, so it skips the factory.
    /// </summary>
    public void ReportClientErrorEvent(ClientErrorEvent clientErrorEvent) => analytics.LogEvent(clientErrorEvent);

    public void ReportAbServerTestReceived(AbServerTest abServerTest) =>
        analytics.LogEvent(events.BuildAbTestReceivedEvent(abServerTest, "server"));

    public void ReportAbTestGroupChanged(AbTestChange abTestChange) =>
        analytics.LogEvent(events.BuildAbTestGroupChangedEvent(abTestChange));

    public void ReportAbServerTestGroupChanged(AbServerTestChange abServerTestChange) =>
        analytics.LogEvent(events.BuildAbServerTestGroupChangedEvent(abServerTestChange));

    /// <summary>
    /// Gives the call stack at the moment of the call as text, without file names or line numbers,
    /// for code in this assembly that needs to say where it was called from.
    /// </summary>
    internal static string StackTraceText() => new StackTrace().ToString();
}
