/*
 * Runs the Facebook client code against a GameService started in the test process, and checks what
 * players send, receive and see on errors. The constructor starts the service on a scratch folder,
 * routes its domain through the HttpTransport and collects log lines; CleanUp takes these down
 * again. A Player stands for one device: it builds its own SDK and request factory and answers the
 * SDK's dialogs itself. Tests create a request, pass its Execute routine to Run, which steps the
 * scene loop until the fiber ends, and then read GetResponse. Service, wire, clock and log are
 * shared by the players of one test.
 */
using System.Diagnostics;
using CorvaneModules.Facebook;
using CorvaneModules.Facebook.Sdk;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Foundation;
using CorvaneModules.Requests;
using Orvelind.Engine.Web;
using Orvelind.Service;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>Two players' social SDKs against a real local service: what one sends, the other receives.</summary>
public sealed class LocalGraphTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();
    private readonly HttpTransport wire = new();
    /// <summary>
    /// Handed to the service at its start, so a test can age a session by setting Now instead of
    /// waiting.
    /// </summary>
    private readonly Clock clock = new();
    private readonly GameService service;
    private readonly List<string> logged = [];
    private readonly CorvaneModules.CorvaneLogging.LineTransport log;

    public LocalGraphTests()
    {
        new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();
        WebRequest.Transport = wire;
        // Starting inside Task.Run keeps the async start away from the caller's synchronization
        // context, so blocking on Result cannot wait for a continuation queued to this same
        // thread.
        service = Task.Run(() => GameService.Start(new(folder["service"]) { Clock = clock })).Result;
        // The route needs the service's address, so the service has to be running first. Client
        // URLs keep naming the service domain, and the wire leads them here.
        wire.Route(ServiceOptions.Domain, Task.FromResult(PinnedServer.Parse(service.Address)));
        log = new(logged.Add, CorvaneModules.CorvaneLogging.Level.Trace);
        Log.AddTransport(log);
    }

    protected override void CleanUp()
    {
        // The client's side closes before the service, and the folder goes last because the
        // service was given a path inside it.
        Log.RemoveTransport(log);
        wire.Dispose();
        Task.Run(async () => await service.DisposeAsync()).Wait();
        folder.Dispose();
    }

    [Fact]
    public void AnInvitationSentByOnePlayerReachesTheFriendWhoAcceptsItOnce()
    {
        var hazel = new Player(this, "1001", receivers: ["1002"]);
        Assert.True(hazel.LogIn().DidCompleteWithoutError());
        var invite = new SendableInviteRequest(new() { CloudId = "cloud-hazel", DisplayName = "Hazel Fenwick" }, []);
        var sending = hazel.Requests.CreateAppRequest(invite.Payload);
        Run(sending.Execute());
        Assert.Equal(["1002"], sending.GetResponse().AppRequestResult!.To!);
        // The dialog was offered the three other people and not the sender. Sorting makes the
        // check independent of the order they arrive in.
        Assert.Equal(["Ivy Marchbank", "Linden Ashby", "Rowan Pell"], hazel.Offered.Order());

        var rowan = new Player(this, "1002");
        Assert.True(rowan.LogIn().DidCompleteWithoutError());
        // One pending store goes to both the repository and the consumer, so the test can read
        // from it when a consumption has finished.
        var pending = new PendingConsumptionAppRequests(
            new CorvaneModules.CorvanePrefs.LocalStorageJSONObject<StoredAppRequests>(
                new CorvaneModules.CorvanePrefs.PlayerPrefsSignedString("FacebookRequests", "ConsumeIds")
            )
        );
        var repository = new AppRequestRepository(pending);
        var reporter = new Quiet();
        var synchronizer = new AppRequestSynchronizer(
            rowan.Requests,
            repository,
            new AppRequestParser(),
            reporter,
            new AppRequestFilter()
        );
        Run(synchronizer.Synchronize());
        var received = Assert.Single(repository.GetAllAppRequests());
        Assert.Equal(
            ("invite", "cloud-hazel", "Hazel Fenwick"),
            (received.Data!.Type, received.Data.SenderCloudId, received.From!.Name)
        );

        var consumer = new AppRequestConsumer(rowan.Requests, repository, pending, new Fiber(), reporter);
        consumer.ConsumeAppRequest(received);
        // The consumer works on a fiber of its own, so the call may return before the work is
        // done. Waiting for an empty pending store makes the next synchronisation ask after the
        // consumption, and the empty repository then shows that the request does not come back.
        WaitUntil(() => pending.GetAll().Count == 0);
        Run(synchronizer.Synchronize());
        Assert.Empty(repository.GetAllAppRequests());

        var all = rowan.Requests.CreateGetAllRequest();
        Run(all.Execute());
        // Hazel logged in above. Ivy and Linden were offered to her as friends but have not logged
        // in during this test, and they are missing from Rowan's list.
        Assert.Equal(["Hazel Fenwick"], all.GetResponse().UserFriends.Select(friend => friend.Name));
        Assert.Contains("user_friends", all.GetResponse().CachedPermissions);
        // With an empty log the token search below would pass without proving anything.
        Assert.NotEmpty(logged);
        foreach (var token in new[] { hazel.Sdk.GetAccessToken(), rowan.Sdk.GetAccessToken() })
            Assert.DoesNotContain(logged, line => line.Contains(token, StringComparison.Ordinal));
    }

    [Fact]
    public void AnExpiredTokenEndsTheSessionThroughTheLogoutEvent()
    {
        var ivy = new Player(this, "1003");
        Assert.True(ivy.LogIn().DidCompleteWithoutError());
        var logouts = 0;
        // Subscribed after the login, so the count covers just what the expired token causes.
        ivy.Events.OnLogout += () => logouts++;

        // The service reads this clock and the client does not, so the client still holds its
        // token and sends it. After 61 days the service answers with an error.
        clock.Now += TimeSpan.FromDays(61);
        var user = ivy.Requests.CreateGetUserRequest();
        Run(user.Execute());
        Assert.NotNull(user.GetResponse().Error);
        Assert.Null(user.GetResponse().User?.Name);
        Assert.Equal(1, logouts);
        Assert.DoesNotContain(logged, line => line.Contains(ivy.Sdk.GetAccessToken(), StringComparison.Ordinal));
    }

    [Fact]
    public void ACancelledLoginAndACancelledRequestSaySo()
    {
        // A null person matches no candidate in AskLogin, so the dialog answers null and the login
        // counts as cancelled.
        var linden = new Player(this, person: null);
        var calledBack = false;
        // The Player constructor has already initialised this SDK. A second call must still call
        // back, and must do so before it returns, as nothing steps the loop before the check.
        linden.Sdk.Initialize(() => calledBack = true);
        Assert.True(calledBack);
        var login = linden.LogIn();
        Assert.True(login.LoginCancelled);
        Assert.False(login.IsLoggedIn);

        // Null receivers make AskRequest answer null, which the request reports as cancelled.
        var lindenAgain = new Player(this, "1004", receivers: null);
        Assert.True(lindenAgain.LogIn().IsLoggedIn);
        var sending = lindenAgain.Requests.CreateAppRequest(new AppRequestPayload { Message = "Hi", Data = "{}" });
        Run(sending.Execute());
        Assert.True(sending.GetResponse().WasCancelled);
    }

    private void Run(IEnumerator routine)
    {
        var fiber = new Fiber();
        fiber.Start(routine);
        WaitUntil(() => fiber.IsTerminated);
    }

    /// <summary>
    /// Tests the condition first, so one that already holds costs no step. Otherwise each turn lets
    /// background work settle and then steps the scene loop once, so that fibers can pick up what
    /// the background work finished. Past 60 seconds the assertion fails the test instead of
    /// looping on.
    /// </summary>
    private static void WaitUntil(Func<bool> condition)
    {
        var patience = TimeSpan.FromSeconds(60);
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < patience, "The client is stuck.");
            BackgroundWork.Settle(patience);
            SceneLoop.Step();
        }
    }

    /// <summary>One device: its own SDK, whose dialogs pick the given person and receivers, or cancel.</summary>
    private sealed class Player : ILocalFacebookDialogs
    {
        private readonly LocalGraphTests test;
        private readonly string? person;
        private readonly IReadOnlyList<string>? receivers;

        public Player(LocalGraphTests test, string? person, IReadOnlyList<string>? receivers = null)
        {
            (this.test, this.person, this.receivers) = (test, person, receivers);
            // The fields are set before this because LocalFacebook receives this object as its
            // dialogs and takes the answers from them.
            var sdk = new FacebookSDK(
                new LocalFacebook(this, "https://graph." + ServiceOptions.Domain, FacebookConstants.OPENGRAPH_VERSION)
            );
            // The same broadcaster goes to the error handlers and out as Events, which is how a
            // refused token reaches OnLogout subscribers.
            var broadcaster = new FacebookEventBroadcaster();
            Events = broadcaster;
            var runner = new CorvaneRequest(new LegacyWebRequestFactory(), new CorvaneRequestConfiguration());
            var web = new FacebookWebRequestFactory(runner, sdk, new FacebookErrorHandlerFactory(broadcaster));
            Sdk = sdk;
            Requests = new FacebookRequestFactory(web, sdk, new NoResume());
            // Initialisation reports through a callback, perhaps some frames later. Stepping until
            // then means that a constructed Player is ready for LogIn.
            var initialised = false;
            sdk.Initialize(() => initialised = true);
            WaitUntil(() => initialised);
        }

        public IFacebookSDK Sdk { get; }
        public IFacebookRequestFactory Requests { get; }
        public IFacebookEvents Events { get; }
        public List<string> Offered { get; } = [];

        public IFacebookLoginResult LogIn()
        {
            var login = Requests.CreateLoginRequest([.. FacebookConstants.ReadPermissions]);
            test.Run(login.Execute());
            return login.GetResponse();
        }

        /// <summary>
        /// Answers within the call. An id that is not in the list gives null too, the same as a
        /// cancelled dialog.
        /// </summary>
        public void AskLogin(IReadOnlyList<LocalPerson> people, Action<LocalPerson?> answered) =>
            answered(people.FirstOrDefault(candidate => candidate.Id == person));

        public void AskRequest(
            string title,
            string message,
            IReadOnlyList<LocalPerson> friends,
            bool allChosen,
            Action<IReadOnlyList<string>?> answered
        )
        {
            // Names add up over several requests; they are not replaced.
            Offered.AddRange(friends.Select(friend => friend.Name));
            answered(receivers);
        }
    }

    /// <summary>
    /// Stands still until a test moves it: Now is read from the machine once, when the clock is
    /// created.
    /// </summary>
    private sealed class Clock : TimeProvider
    {
        // From today, as the tokens that the game keeps beside it are dated by the machine's clock.
#pragma warning disable RS0030
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UtcNow;
#pragma warning restore RS0030

        public override DateTimeOffset GetUtcNow() => Now;
    }

    /// <summary>
    /// The dialogs here answer within the call and do not leave the game, so there is no resume
    /// event to ignore.
    /// </summary>
    private sealed class NoResume : IActivityResumeHandler
    {
        public void PushIgnoreNextOnResumeEvent() { }

        public void PopIgnoreNextOnResumeEvent() { }
    }

    private sealed class Quiet : IAnalyticsReporter
    {
        public void ReportAppRequestSent(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result) { }

        public void ReportAppRequestFailed(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result) { }

        public void ReportAppRequestsReceived(List<AppRequest> appRequests) { }

        public void ReportAppRequestConsumed(AppRequest appRequest) { }
    }
}
