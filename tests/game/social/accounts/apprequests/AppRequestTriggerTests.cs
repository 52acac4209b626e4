/*
 * Checks what makes pending app requests get fetched, consumed or forgotten: a map that is ready,
 * a login, and the ways a session can end. One Requests object plays the synchronizer, the
 * consumer and both repositories, so its single Log shows the order of calls across them. Map,
 * account and account repository are dispatch proxies that keep the event handlers added to them,
 * and a test raises those events by hand.
 */
using System.Reflection;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookSynchronizerProvider;
using CorvaneModules.UserAccounts;
using Moravel.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class AppRequestTriggerTests : FreshStaticState
{
    private readonly Requests requests = new();

    public AppRequestTriggerTests() => SceneLoop.Reset();

    [Fact]
    public void AReadyMapFetchesThenConsumesAndStartsNoSecondRunMeanwhile()
    {
        var map = DispatchProxy.Create<IMapState, MapStateProxy>();
        // The instance itself is not needed: its constructor subscribes to the map, and the test
        // reaches it through the handler that the proxy caught.
        _ = new MapSynchronizer(requests, requests, [map], new Fiber());
        var ready = ((MapStateProxy)(object)map).Ready!;

        ready();
        // Comes while the first run still waits in its fetch, and must add nothing to the log.
        ready();
        Assert.Equal(["fetch"], requests.Log);
        SceneLoop.Step();
        SceneLoop.Step();
        // On the map the consuming waits for the fetch to end, unlike after a login.
        Assert.Equal(["fetch", "fetched", "consume"], requests.Log);

        // The first run is over, so the same synchronizer starts a new one.
        ready();
        Assert.Equal("fetch", requests.Log[^1]);
    }

    [Fact]
    public void ALoginConsumesAtOnceWhileItsFetchGoesOnAndALogoutForgetsRequestsAndCooldowns()
    {
        var login = new LoginSynchronizer(requests, requests, new Fiber());
        var run = new Fiber(login.Synchronize());
        // The login routine ends without a single frame, although its fetch needs one. The fetch
        // goes on in the fiber handed to the constructor, which is why "consume" stands before
        // "fetched".
        Assert.True(run.IsTerminated);
        Assert.Equal(["fetch", "consume"], requests.Log);
        SceneLoop.Step();
        Assert.Equal("fetched", requests.Log[^1]);

        // StepUntilTerminated drives this fiber here, so no scene step is needed.
        new Fiber(new LogoutSynchronizer(requests, requests).Synchronize(), FiberBucket.Manual).StepUntilTerminated();
        Assert.Equal(["clear requests", "clear cooldowns"], requests.Log[^2..]);
    }

    [Fact]
    public void ALogoutOfEveryKindForgetsTheRequestsAndCooldowns()
    {
        var account = DispatchProxy.Create<IAccount, EventsProxy>();
        var external = DispatchProxy.Create<IExternalAccountRepository, EventsProxy>();
        new FacebookSynchronizerProviderSystemBuilder(
            requests,
            requests,
            requests,
            requests,
            account,
            external
        ).Build();

        ((EventsProxy)(object)account).Raise("LoggedOut");
        // The handler clears both repositories before the raise returns; no frame is stepped.
        Assert.Equal(["clear requests", "clear cooldowns"], requests.Log);
        // A session that ended outside the game: the account announces no logout, the external accounts do.
        ((EventsProxy)(object)external).Raise("AccountLoggedOut", "facebook");
        Assert.Equal(["clear requests", "clear cooldowns", "clear requests", "clear cooldowns"], requests.Log);
    }

    /// <summary>Keeps the handlers added to any event, so that a test can raise it.</summary>
    public class EventsProxy : DispatchProxy
    {
        private readonly Dictionary<string, Delegate?> handlers = [];

        /// <summary>
        /// The name is the event's own, without a prefix. An event that nobody subscribed to has no
        /// entry and throws, so a missing subscription fails the test instead of passing unseen.
        /// The arguments must fit the delegate, as DynamicInvoke checks them at run time.
        /// </summary>
        public void Raise(string name, params object?[] args) => handlers[name]?.DynamicInvoke(args);

        /// <summary>
        /// DispatchProxy derives a type from this class at run time, so the class must stay
        /// unsealed and keep a parameterless constructor.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            // Subscribing to an interface event calls its add accessor: "add_LoggedOut" is stored
            // under "LoggedOut", combined with handlers already there. Removals are ignored, so a
            // handler stays once added.
            if (targetMethod?.Name is { } name && name.StartsWith("add_", StringComparison.Ordinal))
                handlers[name[4..]] = Delegate.Combine(handlers.GetValueOrDefault(name[4..]), (Delegate)args![0]!);
            return null;
        }
    }

    /// <summary>Captures the handler of the map's ready event.</summary>
    public class MapStateProxy : DispatchProxy
    {
        public Action? Ready { get; private set; }

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            if (targetMethod?.Name == "add_FullScreenReady")
                Ready += (Action)args![0]!;
            return null;
        }
    }

    private sealed class Requests
        : IAppRequestSynchronizer,
            IAppRequestConsumer,
            IAppRequestRepository,
            ICooldownRepository
    {
        public event Action<ICollection<AppRequest>> AppRequestsUpdated = delegate { };

        public List<string> Log { get; } = [];

        /// <summary>
        /// Logs on both sides of a one-frame wait, so a test can tell what ran while the fetch was
        /// open.
        /// </summary>
        public IEnumerator Synchronize()
        {
            Log.Add("fetch");
            yield return null;
            Log.Add("fetched");
            AppRequestsUpdated([]);
        }

        public void ConsumeAppRequest(AppRequest appRequest) { }

        public void ConsumePending() => Log.Add("consume");

        public List<AppRequest> GetAllAppRequestsOfType(string type) => [];

        public List<AppRequest> GetAllAppRequests() => [];

        /// <summary>
        /// Both repositories declare Clear. Two explicit implementations keep them apart, so the
        /// log shows which one was cleared.
        /// </summary>
        void IAppRequestRepository.Clear() => Log.Add("clear requests");

        public ICooldown GetCooldown(string appRequestType, string userId) => throw new NotSupportedException();

        void ICooldownRepository.Clear() => Log.Add("clear cooldowns");
    }
}
