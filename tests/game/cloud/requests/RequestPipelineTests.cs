/*
 * Runs the cloud request system over a transport whose replies each test gives by hand. Send
 * starts a request on the fiber pool and steps the scene loop, after which the call is found in
 * ManualTransport.Calls if the request was let through. Answer completes a call by its index and
 * steps again, and only then is the response read. The fields network, device and inLevel steer
 * the outcome: what the service replies, whether an identity is available and whether requests are
 * paused.
 */
using System.Security.Cryptography;
using System.Text;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvaneLogging;
using CorvaneModules.Foundation;
using CorvaneModules.JSON;
using CorvaneModules.Requests;
using CorvaneModules.SystemInformation;
using Orvelind.Engine.Storage;
using Orvelind.Engine.Web;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class RequestPipelineTests : FreshStaticState
{
    private const string Success = """{"returnCode":0}""";

    private readonly ManualTransport network = new();
    private readonly Identity device = new();
    private readonly CorvaneCloudSystem cloud;
    /// <summary>
    /// Read through the PauseRequests callback given in Start, so a change takes effect in the
    /// running system without building it again.
    /// </summary>
    private bool inLevel;

    public RequestPipelineTests()
    {
        // The scene loop, the preferences and the transport are static, so they are replaced
        // before Start builds a system on top of them.
        SceneLoop.Reset();
        PreferenceStore.Current = new();
        WebRequest.Transport = network;
        cloud = Start();
    }

    /// <summary>
    /// Cancels the calls a test left open, so nothing stays waiting for a reply. TrySetCanceled
    /// leaves calls already answered as they are, where SetCanceled would throw.
    /// </summary>
    protected override void CleanUp() => network.Calls.ForEach(call => call.Reply.TrySetCanceled());

    [Fact]
    public void ARejectedNonceIsRetriedOnceAndSignedWithTheNewOne()
    {
        const string Rejection = """{"returnCode":-11,"time":500,"nonce":{"session":"s","value":"fresh"}}""";
        var request = Send();
        // The first rejection brings the nonce for the retry. The second rejects the retry itself,
        // and the count of two calls shows that the request then ends with the error instead of
        // trying a third time.
        Answer(0, Rejection);
        Answer(1, Rejection);

        Assert.Equal(2, network.Calls.Count);
        Assert.Equal(ReturnCode.AuthenticationFailedInvalidNonce, request.GetResponse().GetReturnCode());
        // No nonce was known when the first call went out, so its body must not name a session.
        Assert.DoesNotContain("nonceSession", Encoding.UTF8.GetString(network.Calls[0].Sent.Body!));
        var retry = network.Calls[1].Sent;
        var body = Encoding.UTF8.GetString(retry.Body!);
        var secret = Moravel.Constants.SHARED_GAME_SECRET;
        // The key interleaves three parts: the identity's "abcde" split after two characters, the
        // shared secret split after 18, and the nonce value between them. That gives "ab", 18
        // characters, "fresh", "cde", then the rest. The slices need a secret of at least 18
        // characters.
        var key = Encoding.UTF8.GetBytes($"ab{secret[..18]}freshcde{secret[18..]}");
        // The signature covers the path directly followed by the body, with no separator, and is
        // written in lowercase hex. The body is taken as sent, so the nonceSession in it is signed
        // too.
        Assert.Equal(
            Convert.ToHexStringLower(
                HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(retry.Address.AbsolutePath + body))
            ),
            retry.Headers["x-cloud-signature"]
        );
        Assert.Equal("s", JsonText.ParseTable(body)?["nonceSession"]);
        // A second system, built afresh, still reports the time 500 from the rejection, so the
        // server time must outlive the system that received it.
        Assert.Equal(500, Start().ServerInformation.GetServerTime());
    }

    /// <summary>
    /// Each row gives the reply, its HTTP status, the expected code and the expected log level. A
    /// code the service sends is kept even when unfamiliar, as -77 is; a reply that is empty, cut
    /// short, without a code or with a field of the wrong type becomes -1. A 503 gives -10000
    /// although its body says 0, so the status outranks the body.
    /// </summary>
    [Theory]
    [InlineData("""{"returnCode":1}""", 200, 1, null)]
    [InlineData("""{"returnCode":-77}""", 200, -77, "Error")]
    [InlineData("""{"returnCode":"oops"}""", 200, -1, "Error")]
    [InlineData("""{"returnCode":0,"time":{}}""", 200, -1, "Error")]
    [InlineData("{}", 200, -1, "Error")]
    [InlineData("""{"returnCode":0""", 200, -1, "Error")]
    [InlineData("", 200, -1, "Error")]
    [InlineData("""{"returnCode":-8}""", 200, -8, "Warning")]
    [InlineData(Success, 503, -10000, "Warning")]
    public void EveryReplyBecomesAReturnCode(string reply, int status, int code, string? logged)
    {
        var lines = new List<string>();
        var log = new LineTransport(lines.Add, Level.Warning);
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
        try
        {
            var request = Send();
            Answer(0, reply, status);

            Assert.Equal((ReturnCode)code, request.GetResponse().GetReturnCode());
            // The sign of the code decides: 0 and 1 are successes, and negative codes are
            // failures.
            Assert.Equal(code >= 0, request.GetResponse().WasSuccessful());
            // A service out of reach is the player's network, not a fault of the game or the service.
            Assert.Equal(
                logged is null ? [] : [$"[{logged}] CorvaneCloud"],
                lines.Select(line => line[..line.IndexOf(':')]).ToList()
            );
        }
        finally
        {
            // The log is static, so a transport left in place would go on collecting lines from
            // later tests.
            CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
        }
    }

    // A help that reaches the service just after its request closed (filled by other teammates, claimed or gone) is
    // a race the helper lost, not a fault; the other refusals of a help still are.
    [Theory]
    [InlineData("boosters", "Invalid inventoryItemRequestId", "Info")]
    [InlineData("boosters", "Item already send to this request", "Error")]
    [InlineData("boosters", "A player cannot help their own request", "Error")]
    [InlineData("lives", "Invalid lifeRequestId", "Info")]
    [InlineData("lives", "Life already send to this request", "Error")]
    [InlineData("lives", "A player cannot send a life to their own request", "Error")]
    public void AHelpOnAClosedRequestIsLoggedAsInformation(string kind, string refusal, string logged)
    {
        var lines = new List<string>();
        var log = new LineTransport(lines.Add, Level.Info);
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
        try
        {
            // The two kinds of help return different request types. The local Send, which hides
            // the class's own, reduces both to the same three values. The response is passed as a
            // function because it can only be read after Answer.
            var (execute, response, endpoint) =
                kind == "lives"
                    ? Send(
                        cloud.RequestFactory.CreateSendLifeInTeamRequest(
                            new() { LifeRequestId = "r1" },
                            RequestPriority.Default
                        ),
                        "/team/v1/lives/send"
                    )
                    : Send(
                        cloud.RequestFactory.CreateSendTierBoosterInTeamRequest(
                            new() { InventoryItemRequestId = "r1" },
                            RequestPriority.Default
                        ),
                        "/team/v2/helps/send"
                    );
            FiberCtrl.Pool.Run(execute);
            Step();
            // The code is -18 in every row, so only the refusal text can account for the different
            // log levels.
            Answer(0, $$"""{"returnCode":-18,"errorInfo":"{{refusal}}"}""");

            Assert.Equal(ReturnCode.NotAllowedOperation, response().GetReturnCode());
            // Keeps only lines that carry this endpoint followed by " -", so other information
            // logged along the way does not disturb the comparison.
            var refusals = lines.Where(line =>
                line.Contains(endpoint + " -") && !line.StartsWith("[Debug]", StringComparison.Ordinal)
            );
            // Cutting at the first colon leaves the level and the source, such as "[Info]
            // CorvaneCloud". Comparing with a list of one also fails if the refusal is logged
            // twice.
            Assert.Equal([$"[{logged}] CorvaneCloud"], refusals.Select(line => line[..line.IndexOf(':')]).ToList());
        }
        finally
        {
            CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
        }

        static (IEnumerator, Func<ICloudResponse>, string) Send(
            ICloudRequest<ICloudResponse> request,
            string endpoint
        ) => (request.Execute(), request.GetResponse, endpoint);
    }

    /// <summary>
    /// Here too the text decides and not the code: "Tournament has ended" is information under both
    /// -18 and -1, while -18 with another text remains an error.
    /// </summary>
    [Theory]
    [InlineData("""{"returnCode":-18,"errorInfo":"Tournament has ended"}""", "Info")]
    [InlineData("""{"returnCode":-1,"errorInfo":"Tournament has ended"}""", "Info")]
    [InlineData("""{"returnCode":-7,"errorInfo":"Invalid pieces"}""", "Error")]
    [InlineData("""{"returnCode":-18,"errorInfo":"No tournament is currently running"}""", "Error")]
    public void AScoreOfATournamentThatHasEndedIsLoggedAsInformation(string reply, string logged)
    {
        var lines = new List<string>();
        var log = new LineTransport(lines.Add, Level.Info);
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
        try
        {
            var request = cloud.RequestFactory.CreateGenericTournamentProfileSubmitRequest(
                new()
                {
                    FeatureId = "week-3",
                    Score = new() { ["pieces"] = 20 },
                },
                RequestPriority.Default
            );
            FiberCtrl.Pool.Run(request.Execute());
            Step();
            Answer(0, reply);

            var refusals = lines.Where(line =>
                line.Contains("/game/v3/generic-tournament/submit -")
                && !line.StartsWith("[Debug]", StringComparison.Ordinal)
            );
            Assert.Equal([$"[{logged}] CorvaneCloud"], refusals.Select(line => line[..line.IndexOf(':')]).ToList());
        }
        finally
        {
            CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
        }
    }

    [Fact]
    public void AServiceOutOfReachIsAWarning()
    {
        var lines = new List<string>();
        var log = new LineTransport(lines.Add, Level.Warning);
        CorvaneModules.CorvaneLogger.Log.AddTransport(log);
        try
        {
            var request = Send();
            // The failure is set on a worker, as in Answer, so that the frames stepped next see
            // the finished exchange.
            BackgroundWork.Run(() => network.Calls[0].Reply.SetException(new HttpRequestException("Cannot connect")));
            Step();

            Assert.Equal(ReturnCode.ClientConnectionError, request.GetResponse().GetReturnCode());
            // Single demands exactly one line at Warning or above, and the slash after the source
            // is where the request's path begins.
            Assert.StartsWith("[Warning] CorvaneCloud: /", Assert.Single(lines));
        }
        finally
        {
            CorvaneModules.CorvaneLogger.Log.RemoveTransport(log);
        }
    }

    [Fact]
    public void NothingIsSentWithoutTheIdentity()
    {
        device.Known = false;

        // The request ends by itself within the steps of Send, so its response can be read without
        // an Answer.
        Assert.Equal(ReturnCode.AuthenticationFailed, Send().GetResponse().GetReturnCode());
        Assert.Empty(network.Calls);
    }

    [Fact]
    public void DefaultRequestsWaitForEachOtherAndForInteractiveOnes()
    {
        Send();
        Send();
        Send(RequestPriority.Interactive);
        // The first default request is call 0 and the interactive one call 1, sent without
        // waiting; the second default request is held back.
        Assert.Equal(2, network.Calls.Count);

        // Ending call 0 is not enough, because the interactive call is still open. Only once call
        // 1 has ended does the waiting request go out as the third call.
        Answer(0, Success);
        Assert.Equal(2, network.Calls.Count);
        Answer(1, Success);
        Assert.Equal(3, network.Calls.Count);
    }

    [Fact]
    public void TerminatedRequestsGiveUpTheirPlaces()
    {
        for (var round = 1; round <= 3; round++)
        {
            // Each round may add one call, that of the running request. If either request kept its
            // place after being terminated, the next round's first request would be held back and
            // the count would fall behind the round.
            var running = FiberCtrl.Pool.AllocateFiber(Create(RequestPriority.Default).Execute());
            var waiting = FiberCtrl.Pool.AllocateFiber(Create(RequestPriority.Default).Execute());
            Step();
            // The waiting request goes first, so it is no longer there to take the place that the
            // running one gives up.
            waiting.Terminate();
            running.Terminate();
            Assert.Equal(round, network.Calls.Count);
        }
    }

    [Fact]
    public void NoRequestStartsDuringALevelAndASilentServiceIsGivenUp()
    {
        inLevel = true;
        var request = Send(RequestPriority.Interactive);
        Assert.Empty(network.Calls);

        inLevel = false;
        // Thirty frames of one second let the held request go out and then pass its time limit
        // with no reply, so that limit has to fit within these 30 seconds.
        Step(seconds: 1);

        Assert.Single(network.Calls);
        Assert.Equal("Request timed out...", request.GetResponse().GetErrorInfo());
    }

    /// <summary>
    /// The secret appears in three shapes: as a nested field with a space after its colon, in JSON
    /// cut off before its end, and as a query parameter inside a message. Removing it can therefore
    /// not depend on the reply being parseable.
    /// </summary>
    [Theory]
    [InlineData("""{"user":{"authSecret": "s3cret"},"returnCode":-9}""")]
    [InlineData("""{"accessToken":"s3cret""")]
    [InlineData("""{"errorInfo":"no answer from /me?access_token=s3cret&x=1"}""")]
    public void LoggedRepliesCarryNoSecrets(string reply) =>
        Assert.DoesNotContain("s3cret", new ErrorMessages().GetErrorMessage(ReturnCode.ValidationError, reply));

    /// <summary>
    /// Each call builds a separate system over the same static state. The identity is registered
    /// after Build because the repository for it belongs to the finished system.
    /// </summary>
    private CorvaneCloudSystem Start()
    {
        var http = new CorvaneRequestSystemBuilder(new() { PauseRequests = () => inLevel }).Build().CorvaneRequest;
        var installTime = new InstallTimeTrackingSystemBuilder().Build().InstallTime;
        var system = new CorvaneCloudSystemBuilder(
            http,
            installTime,
            new SystemInfo(),
            new BuildProperties(),
            ConstantsProvider.FromMarkedTypes()
        ).Build();
        system.AuthenticationProviderRepository.Register(device);
        return system;
    }

    private ICloudRequest<ICloudResponse> Create(RequestPriority priority) =>
        cloud.RequestFactory.CreateBackupSaveRequest(new BackupSaveParameters(), priority);

    /// <summary>
    /// Returns after the frames have run, not when the request is done: unless it ended early, the
    /// response waits for an Answer.
    /// </summary>
    private ICloudRequest<ICloudResponse> Send(RequestPriority priority = RequestPriority.Default)
    {
        var request = Create(priority);
        FiberCtrl.Pool.Run(request.Execute());
        Step();
        return request;
    }

    /// <summary>
    /// The index follows the order in which calls reached the transport, retries included. A call
    /// can be answered once, since SetResult throws on a completed task.
    /// </summary>
    private void Answer(int call, string body, int status = 200)
    {
        var reply = new WebReply(status, "\"Busy\"", new Dictionary<string, string>(), Encoding.UTF8.GetBytes(body));
        // On a worker, where the exchange ends within the call, so that the next frame waits for it.
        BackgroundWork.Run(() => network.Calls[call].Reply.SetResult(reply));
        Step();
    }

    /// <summary>
    /// By default this advances 30 frames of 0.01 seconds, 0.3 seconds of game time. Settling after
    /// each frame lets background work finish before the next frame looks for its result.
    /// </summary>
    private static void Step(float seconds = 0.01f)
    {
        for (var frame = 0; frame < 30; frame++)
        {
            SceneLoop.Step(seconds);
            BackgroundWork.Settle(TimeSpan.FromMilliseconds(250));
        }
    }

    private sealed class ManualTransport : IWebTransport
    {
        public List<(WebCall Sent, TaskCompletionSource<WebReply> Reply)> Calls { get; } = [];

        /// <summary>
        /// The returned task stays open until the test completes it, and the cancellation token is
        /// not observed, so a terminated request still counts in Calls.
        /// </summary>
        public Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
        {
            Calls.Add((call, new()));
            return Calls[^1].Reply.Task;
        }
    }

    private sealed class Identity : IAuthenticationProvider
    {
        public bool Known { get; set; } = true;

        public AuthenticationMode GetAuthorizationMode() => AuthenticationMode.Device;

        public bool IsAvailable() => Known;

        public string GetSecretPart() => "abcde";
    }
}
