/*
 * Follows received app requests from the graph's list to their deletion, and the cooldowns kept on
 * sent ones, with scripted Facebook requests and a clock moved by hand. Module wires the parts for
 * received requests: the synchroniser fills the repository, and the consumer takes requests out
 * and deletes them on its own fiber, while the ids still to be deleted stay in storage. A restart
 * is played by building new objects over the same storage names, so only what was saved carries
 * over.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class AppRequestTests : FreshStaticState
{
    /// <summary>
    /// Makes a new object over the same two names at each call, so a repository built on it knows
    /// only what an earlier one has written.
    /// </summary>
    private static LocalStorageJSONObject<StoredCooldowns> CooldownStore() =>
        new(new PlayerPrefsSignedString("FacebookRequests", "RequestCooldowns"));

    [Fact]
    public void CooldownsOnlyLengthenSurviveARestartAndAClearEndsThem()
    {
        var clock = new Clock { Now = new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc) };
        var factory = new CooldownFactory(clock);
        var repository = new CooldownRepository(CooldownStore(), factory);
        foreach (var friend in new[] { "A", "B" })
        {
            // The cooldown is added before it has a duration. The repository must therefore hold
            // this very object, or Save would miss the hour set afterwards.
            var cooldown = factory.Create("askforlives", friend);
            repository.Add(cooldown);
            cooldown.SetDuration(TimeSpan.FromHours(1));
        }
        repository.Save();

        clock.Now += TimeSpan.FromMinutes(10);
        // It is now 12:10. An hour for B ends at 13:10, later than its 13:00, and is taken. Zero
        // for A would end at 12:10, earlier than its 13:00, and is ignored, which leaves A the 50
        // minutes checked below.
        repository.GetInternalCooldown("askforlives", "B").SetDuration(TimeSpan.FromHours(1));
        repository.GetInternalCooldown("askforlives", "A").SetDuration(TimeSpan.Zero);
        repository.Save();

        var reloaded = new CooldownRepository(CooldownStore(), factory);
        Assert.Equal(TimeSpan.FromMinutes(50), reloaded.GetCooldown("askforlives", "A").GetRemaining());
        Assert.Equal(TimeSpan.FromHours(1), reloaded.GetCooldown("askforlives", "B").GetRemaining());
        // The key is type and receiver together: A has a cooldown for "askforlives" but none for
        // "life", and a missing one is the shared Null object, not null.
        Assert.Same(Cooldown.Null, reloaded.GetCooldown("life", "A"));

        // At 14:10 the cooldown of B is over. It turns inactive but stays in the repository, which
        // is why it is not the Null object.
        clock.Now += TimeSpan.FromHours(2);
        Assert.False(reloaded.GetCooldown("askforlives", "B").IsActive());
        Assert.NotSame(Cooldown.Null, reloaded.GetCooldown("askforlives", "B"));
        // Clear is not followed by Save, yet a repository built afresh finds nothing, so Clear has
        // to reach the storage itself.
        reloaded.Clear();
        Assert.Same(Cooldown.Null, new CooldownRepository(CooldownStore(), factory).GetCooldown("askforlives", "B"));
    }

    [Fact]
    public void AConsumedRequestStaysHiddenAcrossARestartUntilItsDeletionSucceeds()
    {
        // Only the first two should get through: the third has no type in its data, and the fourth
        // has no sender.
        var requests = new ScriptedRequests
        {
            Listed =
            [
                Request("1", "life"),
                Request("2", "askforlives"),
                Request("3", null),
                Request("4", "life", from: false),
            ],
        };
        var (repository, consumer, synchronizer, updates) = Module(requests);
        Run(synchronizer.Synchronize());
        Assert.Equal(["1", "2"], repository.GetAllAppRequests().Select(r => r.Id));
        // The two requests are announced together, in one update.
        Assert.Single(updates);

        // The first deletion is still under way when the second request is consumed, which then only waits.
        requests.DeletionSucceeds = false;
        // A consumed request leaves the repository at once, so index 0 means request 1 here and
        // request 2 in the next call.
        consumer.ConsumeAppRequest(repository.GetAllAppRequests()[0]);
        consumer.ConsumeAppRequest(repository.GetAllAppRequests()[0]);
        Assert.Empty(repository.GetAllAppRequests());
        // An id is recorded as soon as its deletion is created, so the single entry shows that no
        // deletion of request 2 has begun.
        Assert.Equal(["1"], requests.Deleted);
        // Lets the first deletion fail. That failure ends the run, so request 2 is not tried
        // either and both ids stay pending.
        Finish(requests.ConsumerFiber!);

        // A new start: the failed deletions are still pending, so the stale list brings nothing back.
        var (again, againConsumer, againSynchronizer, againUpdates) = Module(requests);
        Run(againSynchronizer.Synchronize());
        Assert.Empty(again.GetAllAppRequests());
        Assert.Empty(againUpdates);

        requests.DeletionSucceeds = true;
        againConsumer.ConsumePending();
        Finish(requests.ConsumerFiber!);
        // The first "1" is the failed attempt from before the restart; the new run then deletes 1
        // and 2, in the order they were consumed.
        Assert.Equal(["1", "1", "2"], requests.Deleted);
        // Both ids have left the pending list after their success, so a further run creates no
        // deletion and the record stays as it was.
        againConsumer.ConsumePending();
        Finish(requests.ConsumerFiber!);
        Assert.Equal(["1", "1", "2"], requests.Deleted);
        again.Clear();
        Assert.Single(againUpdates);
    }

    [Fact]
    public void ATerminatedSynchronisationDoesNotStayMarkedAsRunning()
    {
        // FetchWaits leaves the fetch unanswered, so the fiber is terminated before the
        // synchronisation can finish. If that one still counted as running, the second call could
        // not fill the repository.
        var requests = new ScriptedRequests { Listed = [Request("1", "life")], FetchWaits = true };
        var (repository, _, synchronizer, _) = Module(requests);
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(synchronizer.Synchronize());
        fiber.Terminate();

        requests.FetchWaits = false;
        Run(synchronizer.Synchronize());
        Assert.Single(repository.GetAllAppRequests());
    }

    [Fact]
    public void ARequestsDataAndTimeAreReadAsTheyCome()
    {
        // Unreadable data gives an object that reports itself invalid, while absent data gives
        // null, so callers have two cases to tell apart.
        Assert.False(new AppRequest { RawAppRequestData = "not json" }.Data!.IsValid());
        Assert.Null(new AppRequest().Data);
        // The time is text holding seconds since the Unix epoch: 100 seconds are 1 minute 40.
        // DateTime equality ignores the Kind, so this does not check for UTC.
        Assert.Equal(new DateTime(1970, 1, 1, 0, 1, 40), new AppRequest { CreatedTime = "100" }.TimeOfCreation);
        Assert.Throws<FormatException>(() => new AppRequest { CreatedTime = "soon" }.TimeOfCreation);

        // The expected sender name is the first 20 characters of this one: 11 for "Bartholomew",
        // the hyphen, and 8 for "Longname".
        var invite = new SendableInviteRequestProbe(
            new() { CloudId = "c1", DisplayName = "Bartholomew-Longname-Esq Smith" }
        );
        var payload = invite.Payload;
        Assert.Equal(["app_non_users"], payload.Filters!);
        Assert.Null(payload.ObjectId);
        var data = JsonSerializer.Decode<AppRequestData>(payload.Data)!;
        Assert.Equal(("c1", "invite", "Bartholomew-Longname"), (data.SenderCloudId, data.Type, data.FromName));
    }

    /// <summary>
    /// Builds one run of the program over the stored ids. Calling it again with the same requests
    /// plays a restart, and the list returned last gets the repository's size at each update.
    /// </summary>
    private static (AppRequestRepository, AppRequestConsumer, AppRequestSynchronizer, List<int>) Module(
        ScriptedRequests requests
    )
    {
        var pending = new PendingConsumptionAppRequests(
            LocalStorageJSONObject.Signed<StoredAppRequests>("FacebookRequests", "ConsumeIds")
        );
        // The repository and the consumer must share this one pending object: what the consumer
        // marks there is what the repository keeps hidden when a stale list arrives.
        var repository = new AppRequestRepository(pending);
        var updates = new List<int>();
        repository.AppRequestsUpdated += all => updates.Add(all.Count);
        var reporter = new SilentReporter();
        // As the builder makes it: its first step is taken when a routine starts on it.
        var fiber = new Fiber();
        var consumer = new AppRequestConsumer(requests, repository, pending, fiber, reporter);
        // Each call replaces the fiber held by the script, so a test that finishes ConsumerFiber
        // steps the consumer built last.
        requests.ConsumerFiber = fiber;
        var synchronizer = new AppRequestSynchronizer(
            requests,
            repository,
            new AppRequestParser(),
            reporter,
            new AppRequestFilter()
        );
        return (repository, consumer, synchronizer, updates);
    }

    /// <summary>
    /// Shapes an entry as the graph lists it, with the data as JSON inside a string. Id "1" and
    /// type "life" give {"c":"cloud1","t":"life"}; a null type leaves out "t", and from: false
    /// leaves out the sender.
    /// </summary>
    private static Hashtable Request(string id, string? type, bool from = true)
    {
        var request = new Hashtable
        {
            ["id"] = id,
            ["data"] = type is null ? "{\"c\":\"x\"}" : $"{{\"c\":\"cloud{id}\",\"t\":\"{type}\"}}",
        };
        if (from)
            request["from"] = new Hashtable { ["id"] = "9", ["name"] = "Ada Moss" };
        return request;
    }

    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        Finish(fiber);
    }

    /// <summary>
    /// Has no step limit and returns only when the fiber has ended, so nothing that waits for good,
    /// such as a fetch with FetchWaits set, may be finished here.
    /// </summary>
    private static void Finish(Fiber fiber)
    {
        while (!fiber.IsTerminated)
            fiber.Step();
    }

    /// <summary>
    /// Shares the invite's type but fixes the other answers. Its filter is what the payload has to
    /// turn into "app_non_users".
    /// </summary>
    private sealed class SendableInviteRequestProbe(CorvaneModules.UserAccounts.CloudUser user)
        : SendableAppRequestBase(user, [])
    {
        public override TimeSpan GetCooldownPeriod() => TimeSpan.Zero;

        public override string GetRequestType() => SendableInviteRequest.Type;

        public override string GetMessage() => "Come";

        public override string GetTitle() => "Invite";

        public override CorvaneModules.Facebook.Sdk.OGActionType GetActionType() =>
            CorvaneModules.Facebook.Sdk.OGActionType.SEND;

        public override AppRequestReceiverFilterType GetFilterType() => AppRequestReceiverFilterType.AppNonUsers;
    }

    private sealed class Clock : ITime
    {
        public DateTime Now { get; set; }

        public DateTime GetCurrentTime() => Now;

        /// <summary>
        /// The comparison is strict, so a time equal to Now is not yet past.
        /// </summary>
        public bool IsTimeInPast(DateTime time) => time < Now;
    }

    private sealed class SilentReporter : IAnalyticsReporter
    {
        public void ReportAppRequestSent(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result) { }

        public void ReportAppRequestFailed(ISendableAppRequest sendableAppRequest, ISendAppRequestResult result) { }

        public void ReportAppRequestsReceived(List<AppRequest> appRequests) { }

        public void ReportAppRequestConsumed(AppRequest appRequest) { }
    }

    /// <summary>Lists the scripted requests and deletes them, or fails to; the consumer's fiber is stepped in place.</summary>
    private sealed class ScriptedRequests : IFacebookRequestFactory
    {
        public List<Hashtable> Listed { get; set; } = [];
        public bool DeletionSucceeds { get; set; } = true;
        public bool FetchWaits { get; set; }
        public List<string> Deleted { get; } = [];
        /// <summary>
        /// Held only for the tests, which step it to let a deletion go on; the script itself does
        /// not touch it.
        /// </summary>
        public Fiber? ConsumerFiber { get; set; }

        /// <summary>
        /// Both functions run when the request is executed, so a test may change Listed or
        /// FetchWaits after the request was created.
        /// </summary>
        public IFacebookRequest<IFetchRequestsResult> CreateFetchAppRequest() =>
            new Answer<IFetchRequestsResult>(
                () => new FetchRequestsResult { RequestsAsJson = new Hashtable { ["data"] = new ArrayList(Listed) } },
                () => FetchWaits
            );

        public IFacebookRequest<IConsumeRequestResult> CreateConsumeAppRequest(string requestId) => Deleting(requestId);

        private Answer<IConsumeRequestResult> Deleting(string requestId)
        {
            // Recorded at creation and whatever the outcome, so Deleted counts attempts and not
            // successes.
            Deleted.Add(requestId);
            // The first question sets the flag and returns true, the second returns false, so a
            // deletion waits exactly once. DeletionSucceeds is read after that wait, and a test
            // can still change it meanwhile.
            var answered = false;
            return new(
                () => new ConsumeRequestResult { Error = DeletionSucceeds ? null : "Request error" },
                () => !answered && (answered = true)
            );
        }

        /// <summary>
        /// This and the requests below are not scripted; creating one throws, so a test that strays
        /// into them fails at once.
        /// </summary>
        public IFacebookRequest<FacebookLoadPortraitDataResult> CreateLoadPortraitRequest(string facebookID) =>
            throw new NotSupportedException();

        public IFacebookRequest<IFacebookLoginResult> CreateLoginRequest(List<string> permissions) =>
            throw new NotSupportedException();

        public IFacebookRequest<FacebookLogoutResult> CreateLogoutRequest() => throw new NotSupportedException();

        public IFacebookRequest<DeletePermissionResult> CreateDeletePermissionsRequest() =>
            throw new NotSupportedException();

        public IFacebookRequest<FacebookGetAllResult> CreateGetAllRequest() => throw new NotSupportedException();

        public IFacebookRequest<FacebookGetUserResult> CreateGetUserRequest() => throw new NotSupportedException();

        public IFacebookRequest<FacebookGetFriendsResult> CreateGetFriendsRequest() =>
            throw new NotSupportedException();

        public IFacebookRequest<FacebookGetPermissionsResult> CreateGetPermissionsRequest() =>
            throw new NotSupportedException();

        public IFacebookRequest<FacebookGetUserIdResult> CreateGetUserIdRequest() => throw new NotSupportedException();

        public IFacebookRequest<ISendAppRequestResult> CreateAppRequest(AppRequestPayload payload) =>
            throw new NotSupportedException();
    }

    /// <summary>
    /// A request that yields for as long as waits returns true and then stores its answer. Without
    /// a waits function it answers in its first step.
    /// </summary>
    private sealed class Answer<T>(Func<T> answer, Func<bool>? waits = null) : FacebookRequestBase<T>
    {
        public override IEnumerator Execute()
        {
            while (waits?.Invoke() == true)
                yield return null;
            result.value = answer();
        }
    }
}
