using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Analytics.Verification;
using CorvaneModules.AppCenterCrashes;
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
        decoratorRegistry.InvokeDecorators(eventObject);
        SessionMemory.LastActiveTimestamp = GetCurrentTimestamp();
        var definition = eventDefinitions.GetEventDefinition(eventObject.GetType());
        var eventName = definition.EventAttribute.EventName;
        var timestamp = overrideEventTimestamp == IAnalytics.Now ? GetCurrentTimestamp() : overrideEventTimestamp;
        var destinations = Destinations;
        foreach (var destination in destinations)
            destination.Counter.LogEvent(definition.SchemaHash, eventName, timestamp);

        var record = RecordOfDefaults(
            eventName,
            timestamp,
            userId,
            overrideSessionId ?? sessionId,
            platform,
            application.VersionName,
            application.VersionCode
        );
        foreach (var param in definition.EventParams)
            if (param.GetValue(eventObject) is { } value)
                record.Add(param.ParamName, value is DateTime moment ? DateTimeToUnixEpoch(moment) : value);
            else if (param.Required && eventObject is not RequiredParamMissing)
                LogEvent(new RequiredParamMissing(eventName, param.MemberName, eventObject.GetType()));
        record["eventSchemaHash"] = definition.SchemaHash;

        FiberCtrl.Pool.Run(StoreAndUpload(record, destinations), stepOneTime: true);
        EventLogged?.Invoke(eventName, definition, record);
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

    private IEnumerator StoreAndUpload(Hashtable record, Destination[] destinations)
    {
        // This ends a frame after the last store, by when the other events of this frame are in the pool too.
        yield return FiberHelper.RunParallel(
            destinations.Select(destination => destination.Uploader.DoStoreEvent(record))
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
