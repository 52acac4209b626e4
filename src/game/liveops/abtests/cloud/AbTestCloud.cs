/*
 * Carries A/B tests to and from the cloud. Client tests are refreshed by a synchronizable that
 * delegates to the model, while server tests are read from the metadata of replies by
 * CloudMetaDataListener and stored. Two providers send the tests back under the same "abTests"
 * key: one returns an endpoint's own server tests, the other sends client and server tests with a
 * support request. The endpoint stamped on a server test when it is read links the two directions.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;

namespace CorvaneModules.AbTests;

/// <summary>Refreshes the client tests at every new session; there is nothing to deliver afterwards.</summary>
public sealed class AbTestCloudSynchronizable(IAbTestModel model) : ICloudSynchronizable
{
    public AuthenticationMode GetAuthenticationMode() => AuthenticationMode.Device;

    public SynchronizationFrequency GetSynchronizationFrequency() => SynchronizationFrequency.NewSession;

    /// <summary>
    /// The routine finishes when the model's refresh does and leaves the result unset, because the
    /// model handles what it receives itself.
    /// </summary>
    public IEnumerator Synchronize(EnumeratorResult<object> result)
    {
        yield return model.RefreshAbTests();
    }

    public void OnNewData(object? data) { }
}

/// <summary>Reads the server tests out of a reply's metadata.</summary>
public interface ICloudResponseAbServerTestDeserializer
{
    List<AbServerTest> GetAbServerTests(Hashtable metaData, string endPoint);
}

/// <inheritdoc cref="ICloudResponseAbServerTestDeserializer"/>
public sealed class CloudResponseAbServerTestDeserializer : ICloudResponseAbServerTestDeserializer
{
    public List<AbServerTest> GetAbServerTests(Hashtable metaData, string endPoint)
    {
        // Metadata without an "abTests" list counts as a reply with no tests, so the listener
        // still compares it with the stored ones.
        if (metaData["abTests"] is not ArrayList list)
            return [];
        var tests = JsonSerializer.ArrayListToGenericList<AbServerTest>(list);
        // The endpoint comes from the call and not from the list; the request provider later
        // filters by it.
        foreach (var test in tests)
            test.EndPointUrl = endPoint;
        return tests;
    }
}

/// <summary>Keeps the server tests in step with the metadata of every reply.</summary>
public sealed class CloudMetaDataListener
{
    private readonly IAnalyticsReporter reporter;
    private readonly IChangeUtility changes;
    private readonly IPersistableStateHandler state;
    private readonly ICloudResponseAbServerTestDeserializer deserializer;

    public CloudMetaDataListener(
        ICloudResponseEvents responseEvents,
        IAnalyticsReporter reporter,
        IChangeUtility changes,
        IPersistableStateHandler state,
        ICloudResponseAbServerTestDeserializer deserializer
    )
    {
        (this.reporter, this.changes, this.state, this.deserializer) = (reporter, changes, state, deserializer);
        // Subscribing comes last, so that the handler cannot run before the fields it uses are
        // set.
        responseEvents.MetaDataReceived += ResponseMetaDataReceived;
    }

    /// <summary>
    /// Compares a reply's tests with the stored ones in three passes: new tests are added, changed
    /// ones replaced and ended ones removed. The first two passes report to analytics after
    /// storing; removal is not reported. If group A is stored and the reply says B, the test is
    /// updated and a group change is sent.
    /// </summary>
    public void ResponseMetaDataReceived(Hashtable metaData, string endPoint)
    {
        var cloud = deserializer.GetAbServerTests(metaData, endPoint);
        var stored = state.GetReceivedAbServerTests();
        foreach (var test in changes.GetNewServerTests(stored, cloud))
        {
            state.AddReceivedAbServerTest(test);
            reporter.ReportAbServerTestReceived(test);
        }
        foreach (var change in changes.GetChangedAbServerTests(stored, cloud))
        {
            state.UpdateAbServerTest(change.NewTest);
            reporter.ReportAbServerTestGroupChanged(change);
        }
        // A reply only speaks for its own endpoint.
        foreach (var test in changes.GetEndedServerTests(stored, cloud, endPoint))
            state.RemoveReceivedAbServerTest(test);
    }
}

/// <summary>Adds the tests that the player is in to the metadata of some endpoints' requests, from the moment it is made.</summary>
public abstract class AbTestRequestMetaDataProvider : IRequestMetaDataDecorator
{
    protected AbTestRequestMetaDataProvider(IPersistableStateHandler state, IRequestMetaDataDecoratorRegistry registry)
    {
        // State is set before registering, since the registry may call the provider from then on.
        State = state;
        registry.RegisterProvider(this);
    }

    protected IPersistableStateHandler State { get; }

    public string GetMetaDataKey() => "abTests";

    public abstract object? GetMetaDataValue(string endpoint);

    public abstract List<string> GetEndPoints();
}

/// <summary>Sends the server tests of an endpoint back with its requests.</summary>
public sealed class ActiveServerAbTestRequestMetaDataProvider(
    IPersistableStateHandler state,
    IRequestMetaDataDecoratorRegistry registry
) : AbTestRequestMetaDataProvider(state, registry)
{
    /// <summary>
    /// Only tests whose stored endpoint equals the given string exactly are sent; if none match,
    /// the value is an empty list and not null.
    /// </summary>
    public override object? GetMetaDataValue(string endpoint) =>
        new ArrayList(
            State
                .GetReceivedAbServerTests()
                .Where(test => test.EndPointUrl == endpoint)
                .Select(ServerTestTable)
                .ToList()
        );

    public override List<string> GetEndPoints() =>
        ["/game/*/scheduled-features/*", "/game/*/asset-bundles/*", "/game/*/configuration/*"];

    /// <summary>
    /// Both providers use this table, so a change to its keys alters the support request too.
    /// Values that are null keep their key.
    /// </summary>
    internal static Hashtable ServerTestTable(AbServerTest test) =>
        new()
        {
            ["testId"] = test.AbTestId,
            ["groupId"] = test.AbTestGroupId,
            ["publishId"] = test.PublishId,
            ["config"] = test.Config,
            ["assetbundle"] = test.AssetBundle,
            ["scheduledFeature"] = test.ScheduledFeature,
        };
}

/// <summary>Sends every test the player is in with a support conversation.</summary>
public sealed class ActiveAnyAbTestRequestMetaDataProvider(
    IPersistableStateHandler state,
    IRequestMetaDataDecoratorRegistry registry
) : AbTestRequestMetaDataProvider(state, registry)
{
    /// <summary>
    /// The endpoint is ignored, so server tests from all endpoints are included after the client
    /// tests. Two client tests and one server test give three entries; the client ones hold only
    /// the three ids.
    /// </summary>
    public override object? GetMetaDataValue(string endpoint) =>
        new ArrayList(
            State
                .GetActiveTests()
                .Select(test => new Hashtable
                {
                    ["testId"] = test.Id,
                    ["groupId"] = test.Group.Id,
                    ["publishId"] = test.PublishId,
                })
                .Concat(
                    State.GetReceivedAbServerTests().Select(ActiveServerAbTestRequestMetaDataProvider.ServerTestTable)
                )
                .ToList()
        );

    public override List<string> GetEndPoints() => ["/game/v1/user-support-conversations/submit"];
}
