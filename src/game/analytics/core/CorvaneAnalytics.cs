using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Analytics.Verification;
using CorvaneModules.AppCenterCrashes;
using CorvaneModules.JSON;
using CorvaneModules.SystemInformation;
using Moravel;

namespace CorvaneModules.Analytics;

/// <summary>The analytics service: makes a record of each event, counts it, stores it and has it uploaded.</summary>
public sealed partial class CorvaneAnalytics : SingleInstance<CorvaneAnalytics>, IAnalytics
{
    private const string ProductionEnvironmentName = "production";
    private const string StagingEnvironmentName = "staging";

    private readonly ApplicationData application;
    private readonly string userId;
    private readonly string platform = SystemInfoHelper.DeviceType.ToUpperInvariant();
    private readonly ICrashReporter crashReporter;
    private readonly IEventDefinitions eventDefinitions;
    private readonly DecoratorRegistry decoratorRegistry = new();
    private readonly CollectorLoadBalancers collectorLoadBalancers = new();
    private readonly Destination production;
    private readonly Destination staging;
    private int sendToStagingModulo;

    private CorvaneAnalytics(
        ApplicationData application,
        string userId,
        CorvaneAnalyticsConfiguration config,
        ICrashReporter crashReporter,
        IEventDefinitions eventDefinitions
    )
    {
        (this.application, this.userId, this.crashReporter, this.eventDefinitions) = (
            application,
            userId,
            crashReporter,
            eventDefinitions
        );
        production = Connect(ProductionEnvironmentName, Constants.COLLECTOR_URL, Constants.COLLECTOR_EU_URL);
        staging = Connect(StagingEnvironmentName, Constants.COLLECTOR_STAGING_URL);
        UpgradePersistedEventStorage();
        ConfigurationUpdated(config);
        OpenFirstSession();
    }

    public event Action<string, EventDefinition, Hashtable>? EventLogged;

    /// <summary>For static loggers; null until the boot has built the service.</summary>
    public static CorvaneAnalytics? Instance => instance;

    public EventsUploader Uploader => production.Uploader;

    private Destination[] Destinations =>
        sendToStagingModulo >= 1 && UserIdHash.Of(userId) % sendToStagingModulo == 0
            ? [production, staging]
            : [production];

    public static CorvaneAnalytics CreateInstance(
        ApplicationData applicationData,
        string userId,
        CorvaneAnalyticsConfiguration config,
        ICrashReporter crashReporter,
        IEventDefinitions eventDefinitions
    ) => new(applicationData, userId, config, crashReporter, eventDefinitions);

    public void ConfigurationUpdated(CorvaneAnalyticsConfiguration config) =>
        sendToStagingModulo = config.SendToStagingModulo;

    public void RegisterDecorator(IEventDecorator decorator) => decoratorRegistry.RegisterDecorator(decorator);

    public void LogEvent(
        object eventObject,
        double overrideEventTimestamp = IAnalytics.Now,
        string? overrideSessionId = null
    )
    {
        var destinations = Destinations;
        var (record, definition) = Record(eventObject, overrideEventTimestamp, overrideSessionId, destinations);
        FiberCtrl.Pool.Run(StoreAndUpload([record], destinations), stepOneTime: true);
        EventLogged?.Invoke(definition.EventAttribute.EventName, definition, record);
    }

    /// <summary>
    /// Logs the events in order, as many calls of <see cref="LogEvent"/> would, and stores their records in one write
    /// to each pool: the first synchronisation logs a score of them in one frame, and each write opens the pool's file.
    /// The records are on disk when this returns.
    /// </summary>
    public void LogEvents(IReadOnlyList<object> eventObjects)
    {
        if (eventObjects.Count == 0)
            return;
        var destinations = Destinations;
        var made = new (Hashtable Record, EventDefinition Definition)[eventObjects.Count];
        for (var i = 0; i < made.Length; i++)
            made[i] = Record(eventObjects[i], IAnalytics.Now, null, destinations);
        var records = new Hashtable[made.Length];
        for (var i = 0; i < made.Length; i++)
            records[i] = made[i].Record;
        FiberCtrl.Pool.Run(StoreAndUpload(records, destinations), stepOneTime: true);
        foreach (var (record, definition) in made)
            EventLogged?.Invoke(definition.EventAttribute.EventName, definition, record);
    }

    /// <summary>Decorates and counts one event, and makes its record.</summary>
    private (Hashtable Record, EventDefinition Definition) Record(
        object eventObject,
        double overrideEventTimestamp,
        string? overrideSessionId,
        Destination[] destinations
    )
    {
        decoratorRegistry.InvokeDecorators(eventObject);
        SessionMemory.LastActiveTimestamp = GetCurrentTimestamp();
        var definition = eventDefinitions.GetEventDefinition(eventObject.GetType());
        var eventName = definition.EventAttribute.EventName;
        var timestamp = overrideEventTimestamp == IAnalytics.Now ? GetCurrentTimestamp() : overrideEventTimestamp;
        foreach (var destination in destinations)
            destination.Counter.LogEvent(definition.SchemaHash, eventName, timestamp);
        var record = RecordOf(eventObject, definition, timestamp, overrideSessionId ?? sessionId, reportMissing: true);
        return (record, definition);
    }

    /// <summary>
    /// Makes an event's record as logging it would, decorators and text included, and drops it: nothing is counted,
    /// stored, sent or announced. The first synchronisation logs a score of events in one frame, and the first record
    /// of each class there read its properties and ran its decorators' code for the first time.
    /// </summary>
    public void Rehearse(object eventObject)
    {
        decoratorRegistry.InvokeDecorators(eventObject);
        var definition = eventDefinitions.GetEventDefinition(eventObject.GetType());
        var record = RecordOf(eventObject, definition, GetCurrentTimestamp(), sessionId, reportMissing: false);
        _ = JsonText.Write(record);
    }

    private Hashtable RecordOf(
        object eventObject,
        EventDefinition definition,
        double timestamp,
        string session,
        bool reportMissing
    )
    {
        var eventName = definition.EventAttribute.EventName;
        var record = RecordOfDefaults(
            eventName,
            timestamp,
            userId,
            session,
            platform,
            application.VersionName,
            application.VersionCode
        );
        foreach (var param in definition.EventParams)
            if (param.GetValue(eventObject) is { } value)
                record.Add(param.ParamName, value is DateTime moment ? DateTimeToUnixEpoch(moment) : value);
            else if (reportMissing && param.Required && eventObject is not RequiredParamMissing)
                LogEvent(new RequiredParamMissing(eventName, param.MemberName, eventObject.GetType()));
        record["eventSchemaHash"] = definition.SchemaHash;
        return record;
    }

    public IEnumerator UploadEvents() =>
        FiberHelper.RunParallel(production.Uploader.UploadEvents(), staging.Uploader.UploadEvents());

    public void UpgradePersistedEventStorage()
    {
        LegacyEventStorage.Import(ProductionEnvironmentName, oldKeySuffix: "", production.Uploader);
        LegacyEventStorage.Import(StagingEnvironmentName, oldKeySuffix: "Staging", staging.Uploader);
    }

    // The keys come from the list that the schema hashes are made of, so the two cannot drift apart.
    private static Hashtable RecordOfDefaults(params object[] values) =>
        values.Length == validDefaultEventParamNames.Length
            ? new(validDefaultEventParamNames.Zip(values).ToDictionary())
            : throw new InvalidOperationException(
                $"Unexpected number of default event parameter names. Expected={validDefaultEventParamNames.Length}, Found={values.Length}"
            );

    private IEnumerator StoreAndUpload(IReadOnlyList<Hashtable> records, Destination[] destinations)
    {
        // This ends a frame after the last store, by when the other events of this frame are in the pool too.
        yield return FiberHelper.RunParallel(
            destinations.Select(destination => destination.Uploader.DoStoreEvents(records))
        );
        yield return UploadEvents();
    }

    private Destination Connect(string environment, params string[] hosts)
    {
        var uploader = new EventsUploader(
            environment,
            application.AppId,
            userId,
            [.. hosts.Select(host => host + "/collect/v3/")]
        );
        var countHosts = new CollectorLoadBalancer(userId, hosts);
        collectorLoadBalancers.Add(countHosts);
        var path = new ServicePath("/count/v1/", application.AppId);
        return new(
            uploader,
            new EventVerificationSystemBuilder(
                countHosts,
                path,
                "CountsStore" + environment,
                "PackagesStore" + environment,
                userId
            )
                .Build()
                .Logger
        );
    }

    /// <summary>One collector environment.</summary>
    private sealed record Destination(EventsUploader Uploader, IEventCountLogger Counter);
}
