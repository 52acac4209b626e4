/*
 * Holds the feature manager's shared state, its handler registry and the gate that opens once the
 * handlers are in. Construction stores the services, syncs the stabilized time, subscribes to
 * asset bundle updates and publishes the single Instance. RegisterFeatureHandlers then completes
 * once: it adds each handler with its type data, cleans the persisted state and runs the actions
 * queued by WhenHandlersRegistered. Lookups by type name, class or instance read the same handler
 * list, so before registration they find nothing or throw.
 */
using System.Diagnostics;
using CorvaneModules.Analytics;
using CorvaneModules.FeatureManager.Analytics;
using CorvaneModules.FeatureManager.Cloud;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LocalNotifications;
using CorvaneModules.Prerequisites;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;

namespace CorvaneModules.FeatureManager;

/// <summary>Keeps the service's scheduled features, decides what is available here, and starts and ends instances for the modules.</summary>
public sealed partial class FeatureManager
    : IFeatureManager,
        IFeaturesObserver,
        IUnfilteredFeatures,
        IFeatureManagerInternal
{
    public const string TIME_STAMP_KEY = "FeatureManagerTimeStampKey";
    private const string LogCategory = "FeatureManager";

    private readonly IUserSettingsGetter<FeatureManagerPersistableState> userSettingsGetter;
    private readonly IUserSettings userSettings;
    private readonly ITimeTracker timeTracker;
    private readonly IFeatureAssetBundles assetBundles;
    private readonly IFeatureUrlFileCaching urlFilesCaching;
    private readonly IFeatureAvailabilityModel featureAvailabilityModel;
    private readonly IFeatureManagerAnalytics featureManagerAnalytics;
    private readonly IFeaturesCloud featuresCloud;
    private readonly IScheduler localNotificationsScheduler;
    private readonly IPrerequisites prerequisites;
    private readonly Fiber featureUpdateFiber = new();
    private readonly Fiber unusedUrlFilesSweep = new();
    private readonly Fiber urlFilesCheck = new();
    private readonly List<IFeatureTypeHandler> featureHandlers = [];
    /// <summary>
    /// Keyed by the identity of the table, not its contents: two tables with equal entries count as
    /// different keys. A value may be null, so test for the key and not for a null value.
    /// </summary>
    private readonly Dictionary<Hashtable, object?> deserializedMetaData = new(ReferenceEqualityComparer.Instance);
    private List<FeatureData> cloudAvailableFeatures = [];
    private List<FeatureData> cloudUpcomingFeatures = [];
    private List<FeatureData> cloudUnavailableFeatures = [];
    private List<FeatureData> cloudUnsupportedFeatures = [];
    private bool featureHandlerRegistrationCompleted;
    /// <summary>
    /// Non-null while registration is pending and null from then on; WhenHandlersRegistered takes
    /// the null as leave to run an action at once.
    /// </summary>
    private List<Action>? waitingForHandlers = [];
    private bool isUpdatingFeatureLists;
    private int serverTimeStamp;

    public FeatureManager(
        IUserSettingsGetter<FeatureManagerPersistableState> userSettingsGetter,
        IUserSettings userSettings,
        ITimeTracker timeTracker,
        IFeatureAssetBundles assetBundles,
        IFeatureUrlFileCaching urlFilesCaching,
        IFeatureAvailabilityModel featureAvailabilityModel,
        IFeatureManagerAnalytics featureManagerAnalytics,
        IFeaturesCloud featuresCloud,
        IScheduler localNotificationsScheduler,
        IPrerequisites prerequisites
    )
    {
        // A second manager is refused before anything is assigned or subscribed; ResetInstance has
        // to clear Instance first.
        if (Instance is not null)
            throw new InvalidOperationException("FeatureManager Instance already exists!");
        this.userSettingsGetter = userSettingsGetter;
        this.userSettings = userSettings;
        this.timeTracker = timeTracker;
        this.assetBundles = assetBundles;
        this.urlFilesCaching = urlFilesCaching;
        this.featureAvailabilityModel = featureAvailabilityModel;
        this.featureManagerAnalytics = featureManagerAnalytics;
        this.featuresCloud = featuresCloud;
        this.localNotificationsScheduler = localNotificationsScheduler;
        this.prerequisites = prerequisites;
        // Receives this manager while it is still being built, so it must come after the field
        // assignments. Instance is still null here.
        StabilizedTime.SyncTime(this);
        assetBundles.AvailableAssetBundlesUpdated += OnAvailableAssetBundlesUpdated;
        // Set last, so a constructor that throws earlier leaves Instance null and a new attempt is
        // not refused.
        Instance = this;
    }

    /// <summary>The one manager of the process, once it is built.</summary>
    static FeatureManager() => StaticState.Register(typeof(FeatureManager), ResetInstance);

    public static FeatureManager? Instance { get; private set; }

    public event Action? OnFeatureListUpdated;

    public event Action<ActivatedFeatureInstanceData>? OnFeatureActivated;

    public event Action<ActivatedFeatureInstanceData>? OnFeatureDeactivated;

    /// <summary>
    /// Forwards to the public event, so both share one subscriber list: what is added through the
    /// interface can be removed through the class, and the reverse. The two events below work the
    /// same way.
    /// </summary>
    event Action IFeatureManager.OnFeatureListUpdated
    {
        add => OnFeatureListUpdated += value;
        remove => OnFeatureListUpdated -= value;
    }

    event Action<ActivatedFeatureInstanceData> IFeatureManager.OnFeatureActivated
    {
        add => OnFeatureActivated += value;
        remove => OnFeatureActivated -= value;
    }

    event Action<ActivatedFeatureInstanceData> IFeatureManager.OnFeatureDeactivated
    {
        add => OnFeatureDeactivated += value;
        remove => OnFeatureDeactivated -= value;
    }

    public ITimeTracker TimeTracker => timeTracker;

    /// <summary>
    /// Asked of the getter on each access and not kept in a field, so the code here works on
    /// whichever state object the settings hand out at that moment.
    /// </summary>
    private FeatureManagerPersistableState State => userSettingsGetter.Get();

    /// <summary>Forgets the manager of an earlier run in this process, as a fresh start of the game does.</summary>
    public static void ResetInstance()
    {
        // Lets the constructor pass its check again. The stabilized time is reset with it, as the
        // constructor had synced it with the manager now dropped.
        Instance = null;
        StabilizedTime.Reset();
    }

    public static void AddMergeDependency(Type type) => FeatureManagerPersistableState.AddMergeDependency(type);

    public void Save() => userSettings.SaveLocalSettings();

    public void RegisterFeatureHandlers(List<IFeatureTypeHandler> handlers)
    {
        ArgumentNullException.ThrowIfNull(handlers, "featureTypeHandlers");
        if (featureHandlerRegistrationCompleted)
            throw new InvalidOperationException(
                "RegisterFeatureHandlers can only be invoked once. Please registerall IFeatureTypeHandlers in one invocation"
            );
        RegisterFeatureHandler(new DummyFeature.DummyFeatureHandler(this));
        foreach (var handler in handlers)
            RegisterFeatureHandler(handler);
        // Reached only if each handler registered without throwing; otherwise the flag stays false
        // and the waiting actions stay queued. The state is cleaned next, before those actions
        // run, so they see the cleaned state.
        featureHandlerRegistrationCompleted = true;
        FeatureManagerPersistableState.CleanStateIfInvalid(State);
        var waiting = waitingForHandlers ?? [];
        // Cleared before the loop: an action that itself calls WhenHandlersRegistered then has its
        // inner action run at once, where adding to the list being enumerated would throw.
        waitingForHandlers = null;
        foreach (var action in waiting)
            action();
    }

    public void WhenHandlersRegistered(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (waitingForHandlers is null)
            action();
        else
            waitingForHandlers.Add(action);
    }

    public void RegisterFeatureHandler(IFeatureTypeHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler, "featureTypeHandler");
        // Registering the same handler again does nothing, so its metadata upgrade is not repeated
        // either.
        if (featureHandlers.Contains(handler))
            return;
        featureHandlers.Add(handler);
        // Type data already saved under this name is kept. Only a type without an entry gets new
        // custom data, from the handler or, if it makes none, an empty object.
        if (!State.FeatureTypeDatas.ContainsKey(handler.FeatureType))
            State.FeatureTypeDatas[handler.FeatureType] = new(
                FeatureHandlerInvokers.NewFeatureTypeCustomData(handler) ?? new FeatureTypeCustomData()
            );
        UpgradeOutdatedMetaData(handler);
    }

    public List<IFeatureTypeHandler> GetAllFeatureHandlers() => [.. featureHandlers];

    /// <summary>
    /// Matches the type name exactly, case included; if two handlers share a name, the one
    /// registered first is returned.
    /// </summary>
    public IFeatureTypeHandler? FindHandler(string featureType)
    {
        foreach (var handler in featureHandlers)
            if (string.Equals(handler.FeatureType, featureType, StringComparison.Ordinal))
                return handler;
        return null;
    }

    public T? GetFeatureHandler<T>()
        where T : class, IFeatureTypeHandler => featureHandlers.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Searches by instance id through each handler's unfiltered instances, so filters on
    /// availability cannot hide the match. It throws when no registered handler has that id stored.
    /// </summary>
    public IFeatureTypeHandler GetFeatureHandler(ActivatedFeatureInstanceData instance) =>
        featureHandlers.FirstOrDefault(handler =>
            GetActivatedFeaturesUnfiltered(handler)?.Any(stored => stored.Id == instance.Id) == true
        ) ?? throw new InvalidOperationException("Featurehandler not found for feature instance " + instance.Id);

    private IFeatureTypeHandler HandlerFor(FeatureData featureData) =>
        FindHandler(featureData.Type)
        ?? throw new InvalidOperationException("Featurehandler not found for feature data " + featureData.Type);

    /// <summary>
    /// An unregistered handler is reported to analytics with the current stack trace and answered
    /// with false, not with an exception, so the caller must cope with having no data.
    /// </summary>
    private bool IsFeatureTypeReadyToUse(IFeatureTypeHandler handler)
    {
        if (featureHandlers.Contains(handler))
            return true;
        featureManagerAnalytics.LogClientErrorEvent(
            new ClientErrorEvent(
                "GetFeaturesCalledInBoot",
                new StackTrace().ToString(),
                data0: string.Format(
                    "Dont call GetActivatedFeatures at boot time. FeatureHandler registration is not Complete. Please fix this in Featurehandler={0}",
                    handler.FeatureType
                )
            )
        );
        return false;
    }

    private void VerifySingleInstanceFeature(IFeatureTypeHandler handler)
    {
        if (handler.AllowMultipleFeatureInstances)
            throw new InvalidOperationException(
                "Trying to get persisted state for a multi-instance feature through the single instance method. Please use a different override!"
            );
        // No list, an empty list and a single instance pass; from two on it throws, since a method
        // that takes only a handler could not tell which instance is meant.
        if (GetActivatedFeaturesUnfiltered(handler) is { Count: >= 2 })
            throw new InvalidOperationException(
                "More than one instance detected in a single-instance feature! This should never happen!"
            );
    }
}
