/*
 * Tests in which order a synchronisation pass fetches its entries and when the fetched data is
 * handed over. Each Entry notes its name in the shared trace when it is fetched, and "got:" with
 * the name when its data arrives. Pass drives one run to its end, Deliver hands over what was held
 * back, and Seen returns the trace and empties it. An Identity decides whether entries of its mode
 * can run at all.
 */
using CorvaneModules.CloudSynchronization;
using CorvaneModules.CorvaneCloud;
using Orvelind.Testing;
using static CorvaneModules.CorvaneCloud.AuthenticationMode;

namespace Orvelind.Game.Tests;

public sealed class CloudSynchronizerTests : FreshStaticState
{
    private readonly List<string> trace = [];
    private readonly Identity device = new(Device);
    private readonly Identity user = new(User);
    private readonly CloudSynchronizableSystem system;

    public CloudSynchronizerTests()
    {
        var authentication = new AuthenticationProviderRepository();
        authentication.Register(device);
        authentication.Register(user);
        system = new CloudSynchronizableSystemBuilder(authentication).Build();
    }

    [Fact]
    public void APassRunsByModeThenPriorityAndHoldsAuthenticatedDataUntilDelivery()
    {
        Register<byte>("settings", User);
        Register<short>("user", Device, onData: () => user.Available = true);
        Register<int>("features", Device);
        Register<long>("config", Device, priority: 10);
        Register<bool>("device", None, onData: () => device.Available = true);

        Pass(isNewSession: true);
        // The device entry needs no authentication, so its data arrives within the pass and makes
        // the Device entries possible. Config leads with priority 10, and the two of equal
        // priority keep the order of their registration. Settings is left out, as no user is
        // available yet.
        Assert.Equal("device got:device config user features", Seen());

        system.CloudSynchronizableDataDistributor.Deliver();
        // The second call must add nothing: each result is handed over once.
        system.CloudSynchronizableDataDistributor.Deliver();
        Assert.Equal("got:config got:user got:features", Seen());

        Pass(isNewSession: true);
        // Delivering the user's data made the user available, so this pass reaches settings, last
        // by its mode.
        Assert.EndsWith("features settings", Seen());
    }

    [Fact]
    public void AResumePassLeavesOutSessionDataAndEveryFetchIsDelivered()
    {
        device.Available = true;
        Register<int>("features", Device);
        Register<long>("config", Device, frequency: SynchronizationFrequency.Resume);

        // Features keeps the default frequency and is skipped when no new session begins. Config
        // is fetched in both passes, and the single delivery hands over both results, not just the
        // newer.
        Pass(isNewSession: false);
        Pass(isNewSession: false);
        system.CloudSynchronizableDataDistributor.Deliver();

        Assert.Equal("config config got:config got:config", Seen());
    }

    [Fact]
    public void OnePassRunsAtATimeAndATerminatedOneDoesNotBlockTheNext()
    {
        Register<int>("device", None);
        system.SynchronizationEvents.SynchronizationStarted += () => trace.Add("started");
        system.SynchronizationEvents.SynchronizationCompleted += () => trace.Add("completed");
        var first = new Fiber();
        // Start runs the pass up to the entry's first yield, so it is still under way when the
        // next one asks to run.
        first.Start(system.CloudSynchronizer.Synchronize(new(), isNewSession: true));

        Assert.False(Pass(isNewSession: true));
        first.Terminate();
        Assert.True(Pass(isNewSession: true));
        // The refused pass left no trace at all, and the terminated one neither delivered its data
        // nor reported completion.
        Assert.Equal("started device started device got:device completed", Seen());
    }

    /// <summary>
    /// Steps a fiber of its own until the run ends, without the scene loop. The result is false if
    /// the run was turned away.
    /// </summary>
    private bool Pass(bool isNewSession)
    {
        var ran = new EnumeratorResult<bool>();
        var fiber = new Fiber();
        fiber.Start(system.CloudSynchronizer.Synchronize(ran, isNewSession));
        while (!fiber.IsTerminated)
            fiber.Step();
        return ran.value;
    }

    private string Seen()
    {
        var seen = string.Join(' ', trace);
        trace.Clear();
        return seen;
    }

    // Delivery goes by class, so each entry needs a type argument of its own.
    private void Register<TKind>(
        string name,
        AuthenticationMode mode,
        int priority = 0,
        SynchronizationFrequency frequency = default,
        Action? onData = null
    ) =>
        system.CloudSynchronizer.RegisterCloudSynchronizable(
            new Entry<TKind>(name, mode, frequency, trace, onData),
            priority
        );

    private sealed class Entry<TKind>(
        string name,
        AuthenticationMode mode,
        SynchronizationFrequency frequency,
        List<string> trace,
        Action? onData
    ) : CloudSynchronizable<string>
    {
        public override AuthenticationMode GetAuthenticationMode() => mode;

        public override SynchronizationFrequency GetSynchronizationFrequency() => frequency;

        public override IEnumerator Synchronize(EnumeratorResult<string> result)
        {
            trace.Add(name);
            // Makes each fetch last beyond one step, so that a test can stop a pass in the middle
            // of it.
            yield return null;
            result.value = name;
        }

        public override void OnNewData(string data)
        {
            trace.Add("got:" + data);
            onData?.Invoke();
        }
    }

    private sealed class Identity(AuthenticationMode mode) : IAuthenticationProvider
    {
        public bool Available { get; set; }

        public AuthenticationMode GetAuthorizationMode() => mode;

        public bool IsAvailable() => Available;

        public string GetSecretPart() => "";
    }
}
