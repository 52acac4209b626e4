/*
 * Exercises the sending side of app requests, with a fake SDK answering in place of the network:
 * the sender with its cooldowns and analytics, the payload's way to the dialog, the tracking
 * permission, and login and logout. xUnit builds the class anew for each test, so the SDK, the
 * event list, the account and the cooldowns are shared only within one test. A test scripts the
 * SDK's answer first, drives the routine to its end with Run, and then reads what the SDK, the
 * analytics and the cooldowns hold.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AppTracking;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Facebook;
using CorvaneModules.Facebook.Sdk;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.Foundation;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class AppRequestSenderTests : FreshStaticState
{
    private readonly FakeFacebookSdk sdk = new("t0k");
    private readonly Events analytics = new();
    private readonly ScriptedAccount account = new() { LoggedInNow = true };
    private readonly CooldownRepository cooldowns;
    private readonly AppRequestSender sender;

    public AppRequestSenderTests()
    {
        // The repository and the sender take the same factory, so the cooldowns of both are
        // measured by one clock.
        var factory = new CooldownFactory(new CorvaneModules.FacebookAppRequests.Time());
        cooldowns = new(
            LocalStorageJSONObject.Signed<StoredCooldowns>("FacebookRequests", "RequestCooldowns"),
            factory
        );
        // The nulls stand where GraphRequestTests passes a graph client and an error handler
        // factory. Tests built on this factory must keep to requests that the SDK itself answers.
        var requests = new FacebookRequestFactory(
            new FacebookWebRequestFactory(null!, sdk, null!),
            sdk,
            new NoResume()
        );
        sender = new(
            requests,
            cooldowns,
            factory,
            new CorvaneModules.FacebookAppRequests.AnalyticsReporter(new NoFacebookUser(), analytics),
            account
        );
    }

    [Fact]
    public void ASentAskStartsAnHourForEachReceiverAndReportsThemInOrder()
    {
        // The receivers come back as B, A. The report must keep that order and not sort it, hence
        // the count 2 and the text "B, A" below.
        sdk.RequestAnswer = new LocalAppRequestResult("77", ["B", "A"]);
        var result = Send(new AskProbe());

        Assert.True(result.DidCompleteWithoutError());
        // This clock is not scripted and moves on during the send, so the hour has already begun
        // to run down. The range leaves a minute for that.
        Assert.InRange(
            cooldowns.GetCooldown("askforlives", "A").GetRemaining(),
            TimeSpan.FromMinutes(59),
            TimeSpan.FromHours(1)
        );
        Assert.True(cooldowns.GetCooldown("askforlives", "B").IsActive());
        var sent = Assert.IsType<FacebookAppRequestSentEvent>(Assert.Single(analytics.Logged));
        Assert.Equal(
            ("77", (object)2, "B, A"),
            (sent.RequestId.GetValue(), sent.RequestCount.GetValue(), sent.RecipientFacebookIds.GetValue())
        );
    }

    [Fact]
    public void ACancelledFailedOrUnloggedSendStartsNoCooldown()
    {
        // The receivers are null here, and the event must carry the CANCELLED constant, not the
        // answer's own text "Closed by hand".
        sdk.RequestAnswer = new LocalAppRequestResult(null, null, "Closed by hand", cancelled: true);
        Assert.True(Send(new AskProbe()).WasCancelled);
        var failed = Assert.IsType<FacebookAppRequestFailedEvent>(Assert.Single(analytics.Logged));
        Assert.Equal(CorvaneModules.FacebookAppRequests.AnalyticsReporter.CANCELLED, failed.Error.GetValue());

        // An answer without an error but with no receivers counts as completed, yet logs nothing:
        // the one event in the list is still the failure from the cancelled send.
        sdk.RequestAnswer = new LocalAppRequestResult("78", []);
        Assert.True(Send(new AskProbe()).DidCompleteWithoutError());
        Assert.Single(analytics.Logged);

        // LoggedInNow stays true, so the changed platform alone makes the sender refuse. The
        // refusal is returned as an error and adds no event, although the SDK would still have
        // answered.
        account.Platform = "apple";
        Assert.Equal(FacebookSendAppRequest.NOT_LOGGED_IN, Send(new AskProbe()).Error);
        Assert.Single(analytics.Logged);
        Assert.False(cooldowns.GetCooldown("askforlives", "A").IsActive());
    }

    /// <summary>
    /// Without an object id the dialog gets receivers, filters, exclusions and maximum. With an
    /// object id and filters the receivers are dropped; with an object id and no filters only the
    /// receivers remain. An absent list or maximum prints as nothing, as in "max=".
    /// </summary>
    [Theory]
    [InlineData(null, true, "to=A filters=app_users exclude=X max=5")]
    [InlineData("obj", true, "to= filters=app_users exclude=X max=5")]
    [InlineData("obj", false, "to=A filters= exclude= max=")]
    public void EachFormOfThePayloadOpensTheDialogWithWhatThatFormCarries(
        string? objectId,
        bool filtered,
        string expected
    )
    {
        sdk.RequestAnswer = new LocalAppRequestResult("79", ["A"]);
        var payload = new AppRequestPayload
        {
            Message = "Lives, please",
            ObjectId = objectId,
            Receivers = ["A"],
            Filters = filtered ? ["app_users"] : null,
            ExcludeIds = ["X"],
            MaxRecipients = 5,
            Data = "d",
            Title = "Ask",
        };
        var answer = new EnumeratorResult<IAppRequestResult?>();
        // The payload sender is driven directly, so neither cooldowns nor the account play a part;
        // its answer arrives in the holder.
        Run(new AppRequestPayloadSender(sdk).ExecuteAppRequestByPayload(payload, answer));

        Assert.Equal("79", answer.value?.RequestID);
        var dialog = Assert.Single(sdk.Dialogs);
        Assert.Equal(("Lives, please", "d", "Ask"), (dialog.Message, dialog.Data, dialog.Title));
        static string List<T>(IEnumerable<T>? items) => string.Join(",", items ?? []);
        Assert.Equal(
            expected,
            $"to={List(dialog.To)} filters={List(dialog.Filters)} exclude={List(dialog.ExcludeIds)} max={dialog.MaxRecipients}"
        );
    }

    [Fact]
    public void TrackingIsAllowedOnlyWhenThePlayerAuthorisedIt()
    {
        var status = new Status();
        var tracked = new FakeFacebookSdk("");
        _ = new AdvertiserTrackingEnabler(tracked, status);
        // Each raised status must give exactly one entry, in enum order, so building the enabler
        // may not add an entry itself. The empty token shows that no session is needed.
        foreach (var answer in Enum.GetValues<TrackingAuthorizationStatus>())
            status.Raise(answer);
        Assert.Equal(
            Enum.GetValues<TrackingAuthorizationStatus>().Select(a => a == TrackingAuthorizationStatus.Authorized),
            tracked.Tracking
        );
    }

    [Fact]
    public void AStandaloneLoginOfALoggedInPlayerGoesStraightToTheIdAndALogoutWithoutSessionTouchesNothing()
    {
        var requests = new FacebookRequestFactory(
            new FacebookWebRequestFactory(null!, sdk, null!),
            sdk,
            new NoResume()
        );
        // The SDK now leaves a login unanswered, so a routine that asked for one would keep
        // waiting and hit the limit in Run. The id "7" comes from the fake's graph answer.
        sdk.AnswersLogin = false;
        var result = new InitializeAndLoginResult();
        Run(new FacebookStandaloneLogin(sdk, requests).InitializeAndLogin(result));
        Assert.Equal((null, true, "7"), (result.Error, result.IsLoggedIn, result.UserId));

        // An empty token ends the fake's session, and the logout then reports its refusal through
        // the response, not by throwing.
        sdk.Token = "";
        var logout = requests.CreateLogoutRequest();
        Run(logout.Execute());
        Assert.Equal(FacebookLogoutRequest.NOT_LOGGED_IN, logout.GetResponse().Error);
    }

    private ISendAppRequestResult Send(ISendableAppRequest request)
    {
        // The holder is filled while the routine runs, so its value may be read only after Run has
        // returned.
        var result = new EnumeratorResult<ISendAppRequestResult>();
        Run(sender.SendRequest(request, result));
        return result.value;
    }

    /// <summary>
    /// Steps the fiber by hand until it ends. The limit is checked before each step, so a routine
    /// that still waits after 100 steps fails the test instead of hanging it.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        for (var steps = 0; !fiber.IsTerminated; steps++)
        {
            Assert.True(steps < 100, "The routine never ended.");
            fiber.Step();
        }
    }

    /// <summary>
    /// A request with fixed answers. Its type is the first half of the key under which the tests
    /// look up cooldowns, and its period is the hour they expect.
    /// </summary>
    private sealed class AskProbe() : SendableAppRequestBase(new CloudUser { CloudId = "c1", DisplayName = "Ada" }, [])
    {
        public override TimeSpan GetCooldownPeriod() => TimeSpan.FromHours(1);

        public override string GetRequestType() => "askforlives";

        public override string GetMessage() => "Lives, please";

        public override string GetTitle() => "Ask";

        public override OGActionType GetActionType() => OGActionType.ASKFOR;

        public override AppRequestReceiverFilterType GetFilterType() => AppRequestReceiverFilterType.AppUsers;
    }

    /// <summary>
    /// Keeps the logged objects in order. LogEvent does not raise EventLogged, so tests must read
    /// Logged and not subscribe.
    /// </summary>
    private sealed class Events : IAnalytics
    {
        public event Action<string, EventDefinition, Hashtable>? EventLogged;

        public List<object> Logged { get; } = [];

        public void RegisterDecorator(IEventDecorator decorator) => EventLogged?.Invoke("", null!, []);

        public void LogEvent(
            object eventObject,
            double overrideEventTimestamp = IAnalytics.Now,
            string? overrideSessionId = null
        ) => Logged.Add(eventObject);
    }

    /// <summary>
    /// Has a valid session but no valid user, and hands out an empty user and empty lists instead
    /// of null.
    /// </summary>
    private sealed class NoFacebookUser : IFacebookCache
    {
        public bool HasFriendListPermissions => false;

        public bool IsSessionValid() => true;

        public bool IsInitialized() => true;

        public bool HasValidFacebookUser() => false;

        public FacebookUser GetFacebookUser() => new();

        public List<FacebookUser> GetFriendsFacebookUsers() => [];

        public List<string> GetPermissions() => [];
    }

    private sealed class NoResume : IActivityResumeHandler
    {
        public void PushIgnoreNextOnResumeEvent() { }

        public void PopIgnoreNextOnResumeEvent() { }
    }

    private sealed class Status : ITrackingStatus
    {
        /// <summary>
        /// The empty handler keeps the event from being null, so Raise works with no subscriber.
        /// </summary>
        public event Action<TrackingAuthorizationStatus> OnStatusChanged = delegate { };

        public void Raise(TrackingAuthorizationStatus status) => OnStatusChanged(status);

        /// <summary>
        /// Stays at NotDetermined whatever was raised, so the enabler can pass its test only by
        /// using the status that the event carries.
        /// </summary>
        public TrackingAuthorizationStatus GetTrackingAuthorizationStatus() =>
            TrackingAuthorizationStatus.NotDetermined;
    }
}
