/*
 * Tests how tournament requests are built, sent and read, with a scripted runner in place of the
 * cloud. A test scripts replies by endpoint, gets a request from the runner's factory, runs it to
 * its end in one call and then reads the error, the entries and the raw response from the request.
 * The runner also records what was sent, in order, which shows when a request was held back. A
 * second runner wraps the first and reports each endpoint before passing the call on.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Tournaments;
using CorvaneModules.UserAccounts;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

/// <summary>Answers each endpoint with a reply of the test's, and counts what was sent.</summary>
internal sealed class ScriptedRunner : ICloudRequestRunner
{
    public Dictionary<string, string> Replies { get; } = [];
    public List<(string Endpoint, ICloudDto Body)> Sent { get; } = [];

    public IEnumerator ExecuteRequest<T>(
        string endpoint,
        ICloudDto body,
        RequestPriority priority,
        AuthenticationMode mode,
        EnumeratorResult<T> result
    )
        where T : class, ICloudResponse
    {
        // As an iterator, this body runs only once the enumerator is stepped, so a request that is
        // built but never run leaves no trace in Sent.
        Sent.Add((endpoint, body));
        // T is a response interface, which cannot be created itself. Its generic arguments are put
        // into CloudResponse, so T must have as many arguments as that class takes, and the class
        // must implement T or the cast throws.
        var response = (T)
            Activator.CreateInstance(typeof(CloudResponse<>).MakeGenericType(typeof(T).GenericTypeArguments))!;
        // An endpoint without a script answers with an error code rather than throwing, so a
        // forgotten reply shows up as a failed request.
        yield return response.SetBody(
            Replies.GetValueOrDefault(endpoint, """{"returnCode":-1,"errorInfo":"nothing scripted"}""")
        );
        // Set only after the body has been taken in, so the caller never sees a half-filled
        // response.
        result.value = response;
    }

    public static IAccount Account(bool device = true) =>
        Fake<IAccount>.Of(new() { ["HasValidCloudDevice"] = _ => device });

    public TournamentRequestFactory Factory(bool device = true) =>
        new(new TournamentCloudInterface(new RequestFactory(this), Account(device)));

    /// <summary>
    /// Steps the request until it ends, so a test can read its results on the next line. A request
    /// that waits for something outside itself would never return from here.
    /// </summary>
    public static void Run(IFiberRunnable request) =>
        new Fiber(Fiber.FiberRunnableToEnumerator(request)).StepUntilTerminated();
}

/// <summary>Tells of each request as it goes out, before the scripted runner answers it, so that a test can answer as
/// the service would at that moment.</summary>
internal sealed class NotingRunner(ScriptedRunner inner, Action<string> sent) : ICloudRequestRunner
{
    public IEnumerator ExecuteRequest<T>(
        string endpoint,
        ICloudDto body,
        RequestPriority priority,
        AuthenticationMode mode,
        EnumeratorResult<T> result
    )
        where T : class, ICloudResponse
    {
        // This method is no iterator, so the callback runs at the call itself. The inner runner
        // looks up its reply only when the returned enumerator is stepped, so a reply scripted
        // inside the callback is still used.
        sent(endpoint);
        return inner.ExecuteRequest(endpoint, body, priority, mode, result);
    }

    public TournamentRequestFactory Factory() =>
        new(new TournamentCloudInterface(new RequestFactory(this), ScriptedRunner.Account()));
}

public sealed class TournamentProtocolTests
{
    private const string Path = "/game/v3/generic-tournament/";

    /// <summary>
    /// The tournament id is a number here though the request gives it as text, and one score has a
    /// fraction. Both competitors have entries but only ann has a profile, so entries and profiles
    /// can differ in number.
    /// </summary>
    private const string Standings = """
        {"returnCode":0,"featureId":"week-3","entry":{"_id":"e1","profile":"me","score":{"pieces":12},"tournamentId":4711},
         "competitors":{"entries":[{"_id":"e1","profile":"me","score":{"pieces":12}},{"_id":"e2","profile":"ann","score":{"pieces":30.9}}],
                        "profiles":[{"_id":"ann","userName":"Ann","avatar":{"type":"game","value":"owl","features":{}}}]}}
        """;

    /// <summary>
    /// The text can decide where the code cannot: -7 means a missing tournament with one text and
    /// an unknown error with another. -404 needs no known text, and a code such as 1 without a text
    /// falls to the unknown error.
    /// </summary>
    [Theory]
    [InlineData("""{"returnCode":-1,"errorInfo":"Tournament has ended"}""", TournamentRequestError.SubmitWindowEnded)]
    [InlineData(
        """{"returnCode":-18,"errorInfo":"No tournament is currently running"}""",
        TournamentRequestError.JoinWindowEnded
    )]
    [InlineData("""{"returnCode":-404,"errorInfo":"anything"}""", TournamentRequestError.TournamentNotFound)]
    [InlineData(
        """{"returnCode":-7,"errorInfo":"Could not find tournament entry for device/user"}""",
        TournamentRequestError.TournamentNotFound
    )]
    [InlineData(
        """{"returnCode":-7,"errorInfo":"'featureId' is missing or of the wrong kind."}""",
        TournamentRequestError.UnknownError
    )]
    [InlineData("""{"returnCode":1}""", TournamentRequestError.UnknownError)]
    [InlineData("""{"returnCode":0}""", TournamentRequestError.NoError)]
    public void EachReplyMapsToItsErrorKindTextsFirst(string reply, TournamentRequestError expected)
    {
        var runner = new ScriptedRunner { Replies = { [Path + "status"] = reply } };
        var request = runner.Factory().BuildStatusRequest("week-3", RequestPriority.Interactive);
        ScriptedRunner.Run(request);
        Assert.Equal(expected, request.Error);
        Assert.Equal(expected != TournamentRequestError.NoError, request.HasError);
    }

    [Fact]
    public void AStatusReplyGivesTheEntriesProfilesOwnEntryAndBucket()
    {
        var runner = new ScriptedRunner { Replies = { [Path + "status"] = Standings } };
        var request = runner.Factory().BuildStatusRequest("week-3", RequestPriority.Interactive);
        ScriptedRunner.Run(request);
        Assert.Equal("4711", request.TournamentId);
        Assert.Equal(["me", "ann"], request.Entries!.Select(entry => entry.ProfileId));
        Assert.Equal("Ann", Assert.Single(request.Profiles!).Name);
        Assert.True(request.Entry!.IsOwnedByProfile("me"));
        Assert.False(new TournamentResponseEntry().IsOwnedByProfile(""));
        Assert.Equal("week-3", request.GetRawResponse()!.FeatureId);

        // Empty lists in a successful reply come out as null, not as empty lists, so a caller has
        // to check for null even when there is no error. A missing tournament id comes out as an
        // empty string.
        var empty = new ScriptedRunner
        {
            Replies = { [Path + "status"] = """{"returnCode":0,"competitors":{"entries":[],"profiles":[]}}""" },
        };
        var bare = empty.Factory().BuildStatusRequest("week-3", RequestPriority.Interactive);
        ScriptedRunner.Run(bare);
        Assert.Null(bare.Entries);
        Assert.Null(bare.Profiles);
        Assert.Equal("", bare.TournamentId);
    }

    [Fact]
    public void WithoutADeviceNothingIsSentAndTheRequestFailsPlainly()
    {
        var runner = new ScriptedRunner();
        // With no valid device the request ends before it reaches the runner. It still offers a
        // raw response, made on the client, so code that reads the return code or error text finds
        // something there.
        var request = runner.Factory(device: false).BuildJoinRequest("week-3", [], [], RequestPriority.Interactive);
        ScriptedRunner.Run(request);
        Assert.Empty(runner.Sent);
        Assert.Equal(TournamentRequestError.UnknownError, request.Error);
        Assert.Equal(ReturnCode.UnexpectedError, request.GetRawResponse()!.ReturnCode);
        Assert.Equal("No response data available - errorInfo not available", request.GetRawResponse()!.ErrorInfo);
        Assert.Null(request.Entries);
        Assert.Null(request.Entry);
        Assert.Equal("", request.TournamentId);
        Assert.NotEqual(
            request.AnalyticsId,
            runner.Factory().BuildStatusRequest("x", RequestPriority.Default).AnalyticsId
        );
    }

    [Fact]
    public void SubmitThenStatusAsksForTheStatusOnlyAfterASubmitThatWorked()
    {
        // The refused submit has code -18, which the mapping test pairs with the join window. Here
        // the text says that the tournament has ended, so the error is the submit window's.
        var failing = new ScriptedRunner
        {
            Replies = { [Path + "submit"] = """{"returnCode":-18,"errorInfo":"Tournament has ended"}""" },
        };
        var refused = failing
            .Factory()
            .BuildSubmitThenGetStatusRequest("week-3", new() { ["pieces"] = 5 }, RequestPriority.Default);
        ScriptedRunner.Run(refused);
        Assert.Equal([Path + "submit"], failing.Sent.Select(sent => sent.Endpoint));
        Assert.Equal(TournamentRequestError.SubmitWindowEnded, refused.Error);

        // The submit reply carries only a return code, so the two entries checked below can come
        // only from the status reply that follows it.
        var working = new ScriptedRunner
        {
            Replies = { [Path + "submit"] = """{"returnCode":0}""", [Path + "status"] = Standings },
        };
        var submitted = working
            .Factory()
            .BuildSubmitThenGetStatusRequest("week-3", new() { ["pieces"] = 5 }, RequestPriority.Default);
        ScriptedRunner.Run(submitted);
        Assert.Equal([Path + "submit", Path + "status"], working.Sent.Select(sent => sent.Endpoint));
        Assert.Equal(5, ((GenericTournamentSubmitParameters)working.Sent[0].Body).Score!["pieces"]);
        Assert.Equal(2, submitted.Entries!.Count);
    }

    [Fact]
    public void APresentReplyCarriesItsOutcomeAndAnyOtherReplyNone()
    {
        var runner = new ScriptedRunner
        {
            Replies = { [Path + "present"] = """{"returnCode":0,"presentResult":2}""", [Path + "status"] = Standings },
        };
        var present = (ITournamentPresentRequest)
            runner.Factory().BuildPresentRequest("week-3", RequestPriority.Interactive);
        ScriptedRunner.Run(present);
        Assert.Equal(PresentResponseResult.PreviouslyPresented, present.PresentResult);
        // A response that never received an outcome reads as Unknown, so it cannot be mistaken for
        // a real one.
        Assert.Equal(PresentResponseResult.Unknown, new TournamentPresentResponse().PresentResult);
    }
}
