/*
 * Turns what happens to feature instances into analytics events. Life events wrap the FeatureData
 * in its event class and are logged at once, while error reports go through Error, which builds
 * one ClientErrorEvent from a name, a stack trace and up to four texts. The received and
 * disappeared reports first ask the received-event state handler which instances qualify, then
 * send their events as one list.
 */
using System.Diagnostics;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.FeatureManager.Analytics;

/// <summary>Reports the life of every feature instance, and what went wrong with feature data.</summary>
public interface IFeatureManagerAnalytics
{
    void LogMergeMultipleFailed(
        IFeatureTypeHandler? featureTypeHandler,
        FeatureTypeData? current,
        FeatureTypeData? cloud,
        Exception exception
    );

    void LogMergeSingleFailed(
        IFeatureTypeHandler? featureTypeHandler,
        ActivatedFeatureInstanceData? current,
        ActivatedFeatureInstanceData? cloud,
        Exception exception
    );

    void LogFailedUpgradingMetaData(
        Exception e,
        IFeatureTypeHandler feautreHandler,
        ActivatedFeatureInstanceData instanceData,
        int metaVersion
    );

    /// <summary>
    /// No exception exists when a bad state is merely found, so the caller passes its own stack
    /// trace to show where that was.
    /// </summary>
    void LogCleanedInvalidFeatureState(
        StackTrace stackTrace,
        IFeatureTypeHandler featureHandler,
        ActivatedFeatureInstanceData instance0,
        ActivatedFeatureInstanceData instance1,
        ActivatedFeatureInstanceData? merged
    );

    void LogEndingNullFeatureInstance(
        StackTrace stackTrace,
        IFeatureTypeHandler featureHandler,
        FeatureTypeData? featureTypeData
    );

    void LogNullActivatedFeatures(StackTrace stackTrace, IFeatureTypeHandler featureHandler);

    void LogMergingMultipleActiveInstancesOfSingleFeature(
        StackTrace stackTrace,
        IFeatureTypeHandler featureHandler,
        string currentInstanceID,
        string cloudInstanceID
    );

    void LogFeatureActivatedEvent(FeatureData featureData);

    void LogFeatureActivatedFromMergeEvent(FeatureData featureData);

    void LogFeatureDeactivatedEvent(FeatureData featureData);

    void LogFeatureDeactivatedFromMergeEvent(FeatureData featureData);

    /// <summary>The received event of each listed instance, once per instance id, all in one write.</summary>
    void LogFeatureReceivedEvents(List<FeatureData> listed);

    /// <summary>
    /// Neither this nor the unavailable event remembers earlier calls; FeatureAvailabilityModel
    /// holds back the repeats before it calls them.
    /// </summary>
    void LogFeatureAvailableEvent(FeatureData featureData);

    void LogFeatureUnAvailableEvent(FeatureData featureData, string reason);

    void LogFixedIncompatibleFeatureDataTypes(FeatureTypeData featureTypeData, string data, string expectedType);

    /// <summary>One event per received id that none of the lists holds any more.</summary>
    void LogFeatureDisappearedEvent(List<FeatureData> featureData);

    void LogClientErrorEvent(ClientErrorEvent clientErrorEvent);

    void LogFeatureRemovedFromDashboardEvent(FeatureData featureData);
}

/// <inheritdoc cref="IFeatureManagerAnalytics"/>
public sealed class FeatureManagerAnalytics(
    IAnalytics analytics,
    IFeatureReceivedEventLoggingStateHandler receivedEvents
) : IFeatureManagerAnalytics
{
    /// <summary>
    /// Sent as text, so that a record that was missing can be told from a data slot the report does
    /// not use, which stays a real null.
    /// </summary>
    private const string Null = "null";

    /// <summary>
    /// An exception that was never thrown has no stack trace, hence the empty text in its place.
    /// </summary>
    public void LogMergeMultipleFailed(
        IFeatureTypeHandler? featureTypeHandler,
        FeatureTypeData? current,
        FeatureTypeData? cloud,
        Exception exception
    ) =>
        Error(
            "MergeMultipleFailed",
            exception.StackTrace ?? "",
            exception,
            NameOf(featureTypeHandler),
            JsonOf(current),
            JsonOf(cloud)
        );

    public void LogMergeSingleFailed(
        IFeatureTypeHandler? featureTypeHandler,
        ActivatedFeatureInstanceData? current,
        ActivatedFeatureInstanceData? cloud,
        Exception exception
    ) =>
        Error(
            "MergeSingleFailed",
            exception.StackTrace ?? "",
            exception,
            NameOf(featureTypeHandler),
            JsonOf(current),
            JsonOf(cloud)
        );

    /// <summary>
    /// The record is encoded as it stands at the call, so an upgrade that changed it halfway shows
    /// up that way in the report.
    /// </summary>
    public void LogFailedUpgradingMetaData(
        Exception e,
        IFeatureTypeHandler feautreHandler,
        ActivatedFeatureInstanceData instanceData,
        int metaVersion
    ) =>
        Error(
            "FailedUpgradingMetaData",
            e.StackTrace ?? "",
            e,
            NameOf(feautreHandler),
            JsonOf(instanceData),
            metaVersion.ToString()
        );

    /// <summary>
    /// This report fills all four data slots of Error; one more value would need a new parameter
    /// there. The last slot reads "null" when there is no merged instance.
    /// </summary>
    public void LogCleanedInvalidFeatureState(
        StackTrace stackTrace,
        IFeatureTypeHandler featureHandler,
        ActivatedFeatureInstanceData instance0,
        ActivatedFeatureInstanceData instance1,
        ActivatedFeatureInstanceData? merged
    ) =>
        Error(
            "CleanedInvalidFeatureState",
            stackTrace.ToString(),
            null,
            NameOf(featureHandler),
            JsonOf(instance0),
            JsonOf(instance1),
            JsonOf(merged)
        );

    public void LogEndingNullFeatureInstance(
        StackTrace stackTrace,
        IFeatureTypeHandler featureHandler,
        FeatureTypeData? featureTypeData
    ) =>
        Error(
            "EndingNullFeatureInstance",
            stackTrace.ToString(),
            null,
            NameOf(featureHandler),
            JsonOf(featureTypeData)
        );

    /// <summary>
    /// Here the first slot holds the handler's feature type, not its class name as in the reports
    /// that use NameOf, and the handler must not be null.
    /// </summary>
    public void LogNullActivatedFeatures(StackTrace stackTrace, IFeatureTypeHandler featureHandler) =>
        Error("NullActivatedFeatures", stackTrace.ToString(), null, featureHandler.FeatureType);

    public void LogMergingMultipleActiveInstancesOfSingleFeature(
        StackTrace stackTrace,
        IFeatureTypeHandler featureHandler,
        string currentInstanceID,
        string cloudInstanceID
    ) =>
        Error(
            "MergingMultipleActiveInstancesOfSingleFeature",
            stackTrace.ToString(),
            null,
            featureHandler.FeatureType,
            currentInstanceID,
            cloudInstanceID
        );

    public void LogFeatureActivatedEvent(FeatureData featureData) =>
        analytics.LogEvent(new FeatureStartedEvent(featureData));

    /// <summary>
    /// Sent under its own event name and not in addition to the plain started event, so a caller
    /// picks one of the two for each start. The same holds for the ended pair.
    /// </summary>
    public void LogFeatureActivatedFromMergeEvent(FeatureData featureData) =>
        analytics.LogEvent(new FeatureStartedFromMergeEvent(featureData));

    public void LogFeatureDeactivatedEvent(FeatureData featureData) =>
        analytics.LogEvent(new FeatureEndedEvent(featureData));

    public void LogFeatureDeactivatedFromMergeEvent(FeatureData featureData) =>
        analytics.LogEvent(new FeatureEndedFromMergeEvent(featureData));

    /// <summary>
    /// With three instances listed and one of them refused by the state handler, two events go out
    /// in a single LogEvents call. When none qualifies, the call is still made with an empty list.
    /// </summary>
    public void LogFeatureReceivedEvents(List<FeatureData> listed)
    {
        List<object> received = [];
        foreach (var featureData in listed)
            if (receivedEvents.CanLogReceivedEvent(featureData))
                received.Add(new FeatureReceivedEvent(featureData));
        analytics.LogEvents(received);
    }

    public void LogFeatureAvailableEvent(FeatureData featureData) =>
        analytics.LogEvent(new FeatureAvailableEvent(featureData));

    public void LogFeatureUnAvailableEvent(FeatureData featureData, string reason) =>
        analytics.LogEvent(new FeatureUnAvailableEvent(featureData, reason));

    /// <summary>
    /// The record is encoded right here, so a caller that resets it must log first if the report is
    /// to show the old content.
    /// </summary>
    public void LogFixedIncompatibleFeatureDataTypes(
        FeatureTypeData featureTypeData,
        string data,
        string expectedType
    ) =>
        analytics.LogEvent(
            new ErrorReportingFixedIncompatibleFeatureDataTypes(JsonOf(featureTypeData), data, expectedType)
        );

    /// <summary>
    /// The argument must join all the current lists: an id missing from it can be taken as gone, so
    /// a partial list could report instances that are still offered. The events carry only the id,
    /// as there is no FeatureData left to describe the instance.
    /// </summary>
    public void LogFeatureDisappearedEvent(List<FeatureData> featureData)
    {
        List<object> disappeared = [];
        foreach (var id in receivedEvents.GetDisappearedFeatures(featureData))
            disappeared.Add(new FeatureDisappearedEvent(id));
        analytics.LogEvents(disappeared);
    }

    public void LogClientErrorEvent(ClientErrorEvent clientErrorEvent) => analytics.LogEvent(clientErrorEvent);

    public void LogFeatureRemovedFromDashboardEvent(FeatureData featureData) =>
        analytics.LogEvent(new FeatureRemovedFromDashboardEvent(featureData));

    /// <summary>
    /// All these reports share one event class and differ by name. By convention the first slot
    /// identifies the handler and the rest hold the data in question; slots left out stay null.
    /// </summary>
    private void Error(
        string name,
        string stackTrace,
        Exception? exception,
        string? data0,
        string? data1 = null,
        string? data2 = null,
        string? data3 = null
    ) => analytics.LogEvent(new ClientErrorEvent(name, stackTrace, exception, data0, data1, data2, data3));

    /// <summary>
    /// Gives the runtime class, so a handler derived from another shows its own name. The fallback
    /// covers both a null handler and a type without a full name.
    /// </summary>
    private static string NameOf(IFeatureTypeHandler? handler) => handler?.GetType().FullName ?? Null;

    private static string JsonOf(object? record) => record is null ? Null : JsonSerializer.Encode(record);
}
