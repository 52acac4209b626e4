/*
 * Builds a real feature manager for tests, with analytics, asset bundles, file caching, cloud,
 * scheduling and prerequisites faked. Constructing a FeatureRig renews the static preferences and
 * manager, wires a new manager to in-memory settings, then links the persistable state's static
 * helpers to it, a link that CleanUp clears. A test sets the service's time with At, hands in
 * features with Offer, moves the clock with Pass, and reads the outcome from Manager, State,
 * Events and Notifications. QuestHandler is a configurable feature type that logs its callbacks in
 * lists and merges by taking the larger value; the rig does not register it.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.Analytics;
using CorvaneModules.FeatureManager.Cloud;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.Foundation;
using CorvaneModules.LocalNotifications;
using CorvaneModules.Prerequisites;
using CorvaneModules.TimeTracking;
using CorvaneModules.UserSettings;
using Orvelind.Engine.Storage;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;
using Shared.FeatureManager.Module.Merging;

namespace Orvelind.Game.Tests.LiveOps;

/// <summary>Saved data of the test feature's instances.</summary>
public sealed class QuestProgress : FeatureInstanceCustomData
{
    [JsonSerializable("p")]
    public int Points { get; set; }
}

/// <summary>Saved data shared by all instances of the test feature.</summary>
public sealed class QuestTotals : FeatureTypeCustomData
{
    [JsonSerializable("t")]
    public int Total { get; set; }
}

/// <summary>A feature type whose metadata layout and merge the tests choose.</summary>
public sealed class QuestHandler(string type = "quest", bool multiple = false, int version = 1)
    : IFeatureTypeHandler<QuestProgress, FeatureMetaData, QuestTotals>,
        IEndPreviousFeature,
        IFeatureMergeDropHandler
{
    /// <summary>
    /// Version pairs in call order. A pair is added before Upgrade runs, so an upgrade that throws
    /// still leaves its entry.
    /// </summary>
    public List<(int From, int To)> Upgrades { get; } = [];
    /// <summary>
    /// Gets the metadata and the version it comes from, not the target version. The default hands
    /// the same table back untouched, and a test may return null instead.
    /// </summary>
    public Func<Hashtable, int, Hashtable?> Upgrade { get; set; } = (meta, _) => meta;
    /// <summary>
    /// Read at each merge, so a test can switch it on midway. Both merges then throw before they
    /// write anything to their target.
    /// </summary>
    public bool MergeFails { get; set; }
    public List<string> Ended { get; } = [];
    public List<string> Removed { get; } = [];

    /// <summary>Each instance of this device that a merge dropped, with the total of the type's data it was told of.</summary>
    public List<string> Dropped { get; } = [];

    /// <summary>
    /// These three answers come from the constructor and stay fixed for the handler's life. The
    /// default type and version match the defaults of FeatureRig.Feature, so a test that changes
    /// one side usually has to set the other too.
    /// </summary>
    public string FeatureType => type;
    public bool AllowMultipleFeatureInstances => multiple;
    public int MetaDataVersion => version;

    public Hashtable? UpgradeMetaData(Hashtable metaData, int fromVersion, int toVersion)
    {
        Upgrades.Add((fromVersion, toVersion));
        return Upgrade(metaData, fromVersion);
    }

    public void FeatureRemovedFromDashboard(ActivatedFeatureInstanceData activatedFeatureInstanceData) =>
        Removed.Add(activatedFeatureInstanceData.Id);

    public void FadeToBlack() { }

    public QuestProgress NewFeatureInstanceCustomData(FeatureData featureData) => new();

    public QuestTotals NewFeatureTypeCustomData() => new();

    /// <summary>
    /// The larger value wins whichever side holds it: current 3 and cloud 5 give 5, as do current 5
    /// and cloud 3. What toMerge held before is overwritten.
    /// </summary>
    public void MergeFeatureInstanceStates(QuestProgress toMerge, QuestProgress current, QuestProgress cloud)
    {
        if (MergeFails)
            throw new InvalidOperationException("The quest merge broke.");
        toMerge.Points = Math.Max(current.Points, cloud.Points);
    }

    public void MergeFeatureTypeState(QuestTotals toMerge, QuestTotals current, QuestTotals cloud)
    {
        if (MergeFails)
            throw new InvalidOperationException("The quest merge broke.");
        toMerge.Total = Math.Max(current.Total, cloud.Total);
    }

    public void EndPreviousInstanceOfFeature(ActivatedFeatureInstanceData activatedFeatureInstanceData) =>
        Ended.Add(activatedFeatureInstanceData.Id);

    /// <summary>
    /// The entry is the id, a space and the total, as in "a 7". When the type's data is null or not
    /// a QuestTotals, the total is left blank but the space stays, which an exact comparison has to
    /// allow for.
    /// </summary>
    public bool LocalInstanceDroppedByMerge(
        ActivatedFeatureInstanceData instance,
        FeatureTypeCustomData? typeCustomData
    )
    {
        Dropped.Add($"{instance.Id} {(typeCustomData as QuestTotals)?.Total}");
        return false;
    }
}

/// <summary>A feature manager over real time tracking and saved state, with the service's lists handed in by the test.</summary>
internal sealed class FeatureRig : FreshStaticState
{
    /// <summary>
    /// Unix time in seconds from which Feature derives its default window.
    /// </summary>
    public const int Start = 1_700_000_000;

    /// <summary>
    /// A field initialiser runs before the base class's constructor, so this clock already exists
    /// when FreshStaticState is constructed.
    /// </summary>
    private readonly StoppedClock clock = new();

    public FeatureRig()
    {
        // Both static holders are renewed before the objects below are built, so these are not
        // wired to an earlier test's preferences or manager.
        PreferenceStore.Current = new();
        FeatureManager.ResetInstance();
        var lifeCycle = new ApplicationLifeCycleEvents();
        Tracker = new TimeTrackingSystemBuilder(lifeCycle).Build().TimeTracker;
        // Single and batched logging end in the same list: a batch of three adds three entries to
        // Events, in the batch's order.
        var analytics = Fake<IAnalytics>.Of(
            new()
            {
                ["LogEvent"] = args => Record(args![0]!),
                ["LogEvents"] = args =>
                {
                    foreach (var logged in (IReadOnlyList<object>)args![0]!)
                        Record(logged);
                    return null;
                },
            }
        );
        Analytics = new FeatureManagerAnalytics(
            analytics,
            new FeatureReceivedEventLoggingStateHandler(
                LocalStorageJSONObject.Signed<FeatureReceivedEventLoggingState>(
                    "FeatureManager",
                    "ReceivedFeatureEvents"
                )
            )
        );
        // The manager gets the same Settings object twice, once behind a getter and once directly.
        // State reads that object too, so tests see the settings the manager works on.
        Manager = new FeatureManager(
            new UserSettingsGetter<FeatureManagerPersistableState>(Settings),
            Settings,
            Tracker,
            Fake<IFeatureAssetBundles>.Of(
                new()
                {
                    ["AreAssetBundlesForFeatureDownloaded"] = args =>
                        !MissingContent.Contains(((FeatureData)args![0]!).Id),
                }
            ),
            Fake<IFeatureUrlFileCaching>.Of(new() { ["AreUrlFilesForFeatureInstanceCached"] = _ => true }),
            new FeatureAvailabilityModel(Analytics),
            Analytics,
            Fake<IFeaturesCloud>.Of([]),
            Fake<IScheduler>.Of(
                new()
                {
                    ["ScheduleNotification"] = args =>
                    {
                        Notifications.Add((Notification)args![0]!);
                        return null;
                    },
                }
            ),
            Fake<IPrerequisites>.Of(new() { ["IsPrerequisitesFulfilledForContext"] = _ => true })
        );
        // This has to come last because it hands over the finished Analytics and Manager. The link
        // is static and outlives the rig unless CleanUp clears it.
        FeatureManagerPersistableState.Link(new FeatureMergeUtil(Analytics), Analytics, Manager);
    }

    public MemorySettings Settings { get; } = new();
    public ITimeTracker Tracker { get; }
    public FeatureManager Manager { get; }
    public IFeatureManagerAnalytics Analytics { get; }
    public List<object> Events { get; } = [];
    public List<Notification> Notifications { get; } = [];
    /// <summary>
    /// Ids of features whose asset bundles count as not downloaded. The fake looks here at each
    /// call, so adding or removing an id takes effect after construction too.
    /// </summary>
    public HashSet<string> MissingContent { get; } = [];

    /// <summary>
    /// Fetched from the settings on each read, so a test need not hold on to an instance that may
    /// have been replaced.
    /// </summary>
    public FeatureManagerPersistableState State => Settings.GetSettings<FeatureManagerPersistableState>();

    public List<string> EventNames => NamesOf(Events);

    /// <summary>The analytics name of each event recorded: a client error's own name, or its type's event name.</summary>
    public static List<string> NamesOf(IEnumerable<object> events) =>
        [
            .. events.Select(record =>
                record is ClientErrorEvent error
                    ? (string)error.errorName.GetValue()!
                    : (
                        (CorvaneAnalytics.EventAttribute)
                            Attribute.GetCustomAttribute(
                                record.GetType(),
                                typeof(CorvaneAnalytics.EventAttribute),
                                true
                            )!
                    ).EventName
            ),
        ];

    /// <summary>Sets the service's clock, as a reply would.</summary>
    public void At(int serverTime) => Manager.ServerTime = serverTime;

    /// <summary>
    /// Moves the stopped clock and assigns no server time; that is done by At.
    /// </summary>
    public void Pass(int seconds) => clock.Advance(seconds);

    /// <summary>
    /// Plays a service reply in which only the given features are available. The running instances
    /// it reports are the ids the manager holds at that moment, so the reply agrees with the
    /// device; calling it with no arguments offers nothing.
    /// </summary>
    public void Offer(params FeatureData[] available) =>
        Manager.OnReceiveFeaturesFromServer(
            new SynchronizationData
            {
                cloudAvailableFeatures = [.. available],
                cloudUpcomingFeatures = [],
                cloudUnavailableFeatures = [],
                cloudUnsupportedFeatures = [],
                reportedRunningFeatureInstances = [.. Manager.GetAllActivatedFeaturesUnfiltered().Select(i => i.Id)],
            }
        );

    /// <summary>
    /// The default end is fixed at Start + 10,000 and does not follow a later start: with start at
    /// Start + 20,000 and no end given, the feature would end before it begins.
    /// </summary>
    public static FeatureData Feature(
        string id,
        long start = Start,
        long end = Start + 10_000,
        int max = 0,
        int min = 0,
        string type = "quest",
        int metaVersion = 1
    ) =>
        new()
        {
            Id = id,
            Type = type,
            StartUnixTime = start,
            EndUnixTime = end,
            MaxDuration = max,
            MinDuration = min,
            MetaVersion = metaVersion,
        };

    /// <summary>A started instance as another device saved it.</summary>
    public static ActivatedFeatureInstanceData Running(FeatureData feature, int activatedAt, int points) =>
        new(
            new QuestProgress { Points = points },
            new() { ActivatedFeatureData = feature, ActivationServerTimeStamp = activatedAt }
        );

    /// <summary>The state as it goes to the service and comes back.</summary>
    public static FeatureManagerPersistableState RoundTrip(FeatureManagerPersistableState state) =>
        JsonSerializer.Decode<FeatureManagerPersistableState>(JsonSerializer.Encode(state))!;

    /// <summary>
    /// Clearing the static link keeps the next test from reaching this rig's manager and analytics.
    /// </summary>
    protected override void CleanUp()
    {
        FeatureManagerPersistableState.Link(null, null, null);
        clock.Dispose();
    }

    /// <summary>
    /// Returns null so that it can serve directly as the body of a fake's handler, which must give
    /// back a value.
    /// </summary>
    private object? Record(object record)
    {
        Events.Add(record);
        return null;
    }
}
