/*
 * Checks how graph calls over the web, single, batched or combined, and the SDK login turn into
 * responses and events. ScriptedGraph hands back the reply a test has set, the real factories,
 * parsers and error handlers read it, and the broadcaster's events land in the raised list. A test
 * sets graph.Reply before it runs a request, then reads the response and the raised names. That
 * list is not emptied within a test, so it covers all requests run so far.
 */
using System.Text;
using System.Web;
using CorvaneModules.CorvaneCloud;
using CorvaneModules.Facebook;
using CorvaneModules.Foundation;
using CorvaneModules.Requests;
using Orvelind.Engine.Web;

namespace Orvelind.Game.Tests;

public sealed class GraphRequestTests
{
    private readonly ScriptedGraph graph = new();
    private readonly FacebookEventBroadcaster events = new();
    private readonly List<string> raised = [];

    public GraphRequestTests()
    {
        events.OnLogout += () => raised.Add("logout");
        events.OnUpdateCachedPermissions += () => raised.Add("permissions");
    }

    /// <summary>
    /// Each call makes a new SDK with its own token, but the graph and the broadcaster are shared,
    /// so replies and events meet in the same fields.
    /// </summary>
    private FacebookWebRequestFactory Factory(string token = "t0k") =>
        new(graph, new FakeFacebookSdk(token), new FacebookErrorHandlerFactory(events));

    [Fact]
    public void ABatchKeepsEachCallsOwnErrorAndRaisesOnlyTheLogoutOnce()
    {
        // The replies answer the three calls by position: a success, an error of code 190 with a
        // text, and an error of code 200 with an empty message.
        graph.Reply = new(
            """
            [{"code":200,"body":"{\"data\":[{\"permission\":\"email\",\"status\":\"granted\"}]}"},
             {"code":400,"body":"{\"error\":{\"message\":\"Token gone\",\"code\":190}}"},
             {"code":400,"body":"{\"error\":{\"message\":\"\",\"code\":200}}"}]
            """
        );
        var batch = Factory()
            .CreateBatchRequest(FacebookConstants.OPENGRAPH_BASEURL, ["me/permissions", "me", "me/friends"]);
        Run(batch.Execute());

        Assert.True(batch.DidError());
        // Each call keeps its own outcome: null for the success, the graph's text where there is
        // one, and the generic message where it is empty.
        Assert.Equal(
            [null, "Token gone", FacebookResponseError.GENERIC_ERROR_MESSAGE],
            batch.Response().Select(r => r.ErrorData())
        );
        // Code 200 raises "permissions" when it is the only error, as in the get-all test below.
        // Beside code 190 it raises nothing, and the logout stands alone.
        Assert.Equal(["logout"], raised);
        // The token and the list of calls travel as form fields, so the address stays the bare
        // base address.
        var form = HttpUtility.ParseQueryString(Encoding.UTF8.GetString(graph.Form!.ToBytes()));
        Assert.Equal("t0k", form["access_token"]);
        Assert.Contains("\"relative_url\":\"v2.8/me/permissions\"", form["batch"]);
        Assert.Equal(FacebookConstants.OPENGRAPH_BASEURL, graph.Url);
    }

    /// <summary>
    /// Each row is a reply, the expected error text and the expected events. A transport error, an
    /// empty body and an error object inside the JSON each have their own text. Codes 102 and 10
    /// raise an event while 100 raises none, and the 401 row has its header's value in mixed case.
    /// The last row is an array, which cannot hold an error object and so passes.
    /// </summary>
    public static TheoryData<FakeReply?, string?, string[]> Transport =>
        new()
        {
            { null, FacebookWebRequestErrorHandler.TIMED_OUT, [] },
            {
                new("", "401 Unauthorized", new() { ["www-authenticate"] = "OAuth error=\"INVALID_Token\"" }),
                "401 Unauthorized",
                ["logout"]
            },
            { new("", "500 Internal Server Error"), "500 Internal Server Error", [] },
            { new(""), FacebookWebRequestErrorHandler.NO_BYTES, [] },
            { new("""{"error":{"message":"Gone","code":102}}"""), "Gone", ["logout"] },
            { new("""{"error":{"message":"Asked","code":10}}"""), "Asked", ["permissions"] },
            { new("""{"error":{"message":"Other","code":100}}"""), "Other", [] },
            { new("[1,2]"), null, [] },
        };

    [Theory, MemberData(nameof(Transport))]
    public void AJsonRequestTurnsEachFailureIntoItsTextAndEvent(FakeReply? reply, string? error, string[] expected)
    {
        graph.Reply = reply;
        var request = Factory().CreateJSONRequest("https://graph.test/v2.8/me");
        Run(request.Execute());
        Assert.Equal(error, request.Response().ErrorData());
        // DidError and the error text must agree: a null text is the only sign of success.
        Assert.Equal(error is not null, request.DidError());
        Assert.Equal(expected, raised);
    }

    [Fact]
    public void ABatchWithTheWrongNumberOfRepliesOrAFailedExchangeFailsEveryCall()
    {
        // One reply for two calls cannot be matched to either, so both fail and even the body that
        // did arrive is withheld. A time-out fails them in the same way with its own text.
        foreach (
            var (reply, text) in new (FakeReply?, string)[]
            {
                (new("""[{"body":"{}"}]"""), "Incorrect number of responses"),
                (null, "Request Error"),
            }
        )
        {
            graph.Reply = reply;
            var batch = Factory().CreateBatchRequest("https://graph.test/v2.8/", ["a", "b"]);
            Run(batch.Execute());
            Assert.All(batch.Response(), response => Assert.Equal(text, response.ErrorData()));
            Assert.All(batch.Response(), response => Assert.Null(response.Body));
        }
    }

    [Fact]
    public void GetAllParsesWhatAnsweredAndReportsTheFriendsCallsOwnError()
    {
        // The replies stand for permissions, user and friends, in that order. The declined
        // permission must not show up among the cached ones.
        graph.Reply = new(
            """
            [{"body":"{\"data\":[{\"permission\":\"email\",\"status\":\"granted\"},{\"permission\":\"user_friends\",\"status\":\"declined\"}]}"},
             {"body":"{\"id\":\"7\",\"name\":\"Ada Moss\",\"first_name\":\"Ada\"}"},
             {"body":"{\"error\":{\"message\":\"No friends for you\",\"code\":200}}"}]
            """
        );
        var all = new FacebookGetAllRequest(Factory(), new FacebookResponseParser());
        Run(all.Execute());
        var result = all.GetResponse();
        Assert.Equal(["email"], result.CachedPermissions);
        Assert.Equal(("7", "Ada"), (result.User!.Id, result.User.FirstName));
        Assert.Empty(result.UserFriends);
        // The friends call's error becomes the error of the whole result while the user and
        // permissions stay filled, so an error here does not mean an empty result.
        Assert.Equal("No friends for you", result.Error);
        Assert.Equal(["permissions"], raised);
    }

    [Fact]
    public void APortraitKeyIsEscapedAndItsDescriptionNeedsAnAddress()
    {
        var sdk = new FakeFacebookSdk("t0k");
        var factory = new FacebookWebRequestFactory(graph, sdk, new FacebookErrorHandlerFactory(events));
        graph.Reply = new("""{"data":{"is_silhouette":true,"url":"https://graph.test/p.png"}}""");
        // The id goes into the path, where a slash, an ampersand or an equals sign would change
        // the address. They become %2F, %26 and %3D, so the whole id stays one segment and cannot
        // add a parameter.
        var portrait = new FacebookLoadPortraitDataRequest(factory, sdk, "../me&access_token=x");
        Run(portrait.Execute());
        Assert.StartsWith(FacebookConstants.OPENGRAPH_BASEURL + "..%2Fme%26access_token%3Dx/picture?", graph.Url);
        Assert.Equal("https://graph.test/p.png", portrait.GetResponse().Data!.Url);

        // The reply is well-formed JSON, but a description without an address is of no use and
        // counts as a parse error.
        graph.Reply = new("""{"data":{"is_silhouette":false,"url":""}}""");
        var empty = new FacebookLoadPortraitDataRequest(factory, sdk, "7");
        Run(empty.Execute());
        Assert.Equal(FacebookLoadPortraitDataResult.PARSE_ERROR, empty.GetResponse().Error);

        // The request is made while the token is still there and run after it is gone, so the
        // login has to be checked on execution and not only on creation.
        var made = new FacebookLoadPortraitDataRequest(factory, sdk, "7");
        sdk.Token = "";
        Run(made.Execute());
        Assert.Equal(FacebookLoadPortraitDataRequest.NOT_LOGGED_IN, made.GetResponse().Error);
    }

    [Fact]
    public void ALoginThatIsTerminatedStillGivesBackTheResumeMark()
    {
        var resume = new FakeResumeHandler();
        // The SDK leaves the login unanswered, so the routine is still waiting for its callback
        // when it is terminated.
        var sdk = new FakeFacebookSdk("t0k") { AnswersLogin = false };
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(new FacebookLoginRequest(sdk, resume, ["public_profile"]).Execute());
        fiber.Step();
        Assert.Equal(1, resume.Pushed);
        // The mark has to be given back even though the routine never reaches its end; without
        // that, a push would remain with no pop to match it.
        fiber.Terminate();
        Assert.Equal((1, 1), (resume.Pushed, resume.Popped));

        sdk.Initialised = false;
        var refused = new FacebookLoginRequest(sdk, resume, ["public_profile"]);
        Run(refused.Execute());
        Assert.Equal(FacebookLoginRequest.NOT_INITIALIZED_ERROR, refused.GetResponse().Error);
        // The count is still the 1 from the first login: a refused login must return before it
        // pushes a mark, as there would be nothing to pop.
        Assert.Equal(1, resume.Pushed);
    }

    private static void Run(IEnumerator routine)
    {
        var fiber = new Fiber(FiberBucket.Manual);
        fiber.Start(routine);
        // A scripted exchange needs one wait, so the limit is far above what these routines take
        // and is met only by one that never ends.
        for (var steps = 0; !fiber.IsTerminated; steps++)
        {
            Assert.True(steps < 100, "The routine never ended.");
            fiber.Step();
        }
    }

    /// <summary>
    /// Error is the transport's failure; an error reported by the graph is part of Text. The record
    /// is public because the public Transport data exposes it.
    /// </summary>
    public sealed record FakeReply(string Text, string? Error = null, Dictionary<string, string>? Headers = null);

    /// <summary>Answers every exchange at once with one scripted reply; null is a time-out.</summary>
    private sealed class ScriptedGraph : ICorvaneRequest
    {
        public FakeReply? Reply { get; set; }
        /// <summary>
        /// Url and Form describe the latest exchange only, and Form is null again after a call
        /// without a form.
        /// </summary>
        public string? Url { get; private set; }
        public WebForm? Form { get; private set; }

        public IEnumerator Run(string url, Action<IWebRequest?> callback, RequestPriority priority) =>
            Answer(url, null, callback);

        public IEnumerator Run(string url, WebForm form, Action<IWebRequest?> callback, RequestPriority priority) =>
            Answer(url, form, callback);

        /// <summary>
        /// The post data and headers of this and the next two overloads are dropped, so a test can
        /// check only the address of such a call.
        /// </summary>
        public IEnumerator Run(string url, string postData, Action<IWebRequest?> callback, RequestPriority priority) =>
            Answer(url, null, callback);

        public IEnumerator Run(
            string url,
            string postData,
            Dictionary<string, string> headers,
            Action<IWebRequest?> callback,
            RequestPriority priority
        ) => Answer(url, null, callback);

        public IEnumerator Run(
            string url,
            string postData,
            Dictionary<string, string> headers,
            RequestPriority priority,
            Action<IWebRequest?> callback
        ) => Answer(url, null, callback);

        /// <summary>
        /// Records the call in its first step and answers in the second. Reply is read only then,
        /// so the reply that counts is the one set at that moment.
        /// </summary>
        private IEnumerator Answer(string url, WebForm? form, Action<IWebRequest?> callback)
        {
            (Url, Form) = (url, form);
            yield return null;
            callback(Reply is { } reply ? new Exchange(url, reply) : null);
        }
    }

    private sealed class Exchange(string url, FakeReply reply) : IWebRequest
    {
        public string? Error => reply.Error;
        public string Text => reply.Text;
        public string Url => url;
        public bool IsDone => true;
        /// <summary>
        /// Derived from the text, so an empty text means zero bytes, which is what the NO_BYTES row
        /// relies on.
        /// </summary>
        public byte[] Bytes => Encoding.UTF8.GetBytes(reply.Text);
        public IReadOnlyDictionary<string, string> ResponseHeaders => reply.Headers ?? [];

        public IEnumerator WaitForCompletion()
        {
            yield break;
        }

        public void Dispose() { }
    }

    /// <summary>
    /// Counts pushes and pops separately, so a test can tell a balanced pair from a login that
    /// never pushed.
    /// </summary>
    private sealed class FakeResumeHandler : IActivityResumeHandler
    {
        public int Pushed { get; private set; }
        public int Popped { get; private set; }

        public void PushIgnoreNextOnResumeEvent() => Pushed++;

        public void PopIgnoreNextOnResumeEvent() => Popped++;
    }
}
