/*
 * Checks the team service's requests from both ends: the JSON bodies they build and what their
 * result objects make of a reply. Make wires the factories to a scripted runner in place of the
 * network, Run steps a request to its end, and Body reads back the last thing sent. A reply has to
 * be put into runner.Replies under its path before the request runs.
 */
using CorvaneModules.CorvaneCloud;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.JSON;
using CorvaneModules.Teams;
using Moravel.Teams;
using Orvelind.Game.Tests.Events.Tournaments;

namespace Orvelind.Game.Tests;

public sealed class TeamProtocolTests
{
    private static (ScriptedRunner Runner, TeamRequestFactory Factory) Make()
    {
        var runner = new ScriptedRunner();
        var converter = new HumanNumberConverter();
        var users = new TeamUserFactory(new ProfileProgressProvider(), converter);
        return (runner, new TeamRequestFactory(new TeamFactory(users, converter), users, new RequestFactory(runner)));
    }

    private static T Run<T>(ITeamCloudRequest<T> request)
    {
        var result = new EnumeratorResult<T>();
        new Fiber(request.Execute(result)).StepUntilTerminated();
        return result.value;
    }

    /// <summary>
    /// Takes the body of the latest request through the serializer, so the tests compare text. The
    /// expected strings list their keys alphabetically.
    /// </summary>
    private static string Body(ScriptedRunner runner) =>
        JsonText.Write(JsonSerializer.ObjectToHashtable(runner.Sent[^1].Body));

    [Fact]
    public void BodiesCarryWhatTheServiceExpectsAndLeaveOutWhatIsUnset()
    {
        var (runner, factory) = Make();
        Run(factory.CreateGetFullChatRequest());
        Assert.Equal("{}", Body(runner));
        // The null argument leaves no key behind, while false and a filters object with nothing
        // set are still written.
        Run(factory.CreateSearchForTeamsRequest(new SearchFilters(), null, false, 100));
        Assert.Equal("""{"descending":false,"filters":{},"maxResults":100}""", Body(runner));
        Run(factory.CreateGetLeaderboardTeamsRequest(""));
        Assert.Equal("""{"country":"","maxResults":100}""", Body(runner));
        Run(factory.CreateGetUserTeamIdRequest());
        Assert.Equal("""{"fields":["_id"]}""", Body(runner));
        Run(factory.CreateCreateTeamRequest(new TeamSettings { Name = "Owls", Type = "open" }));
        Assert.Contains("\"requiredLevel\":0", Body(runner));
        Run(factory.CreateSendBoosterRequest("r1"));
        Assert.Equal("""{"inventoryItemRequestId":"r1"}""", Body(runner));
        // A claim goes with the id it was written down under; one without keeps the body older services read.
        Run(factory.CreateClaimBoostersRequest("r1", "c1"));
        Assert.Equal("""{"claimId":"c1","inventoryItemRequestId":"r1"}""", Body(runner));
        Run(factory.CreateClaimBoostersRequest("r1"));
        Assert.Equal("""{"inventoryItemRequestId":"r1"}""", Body(runner));
    }

    /// <summary>
    /// The type may come as the word closed or as the number 1; a team without a type counts as not
    /// closed.
    /// </summary>
    [Theory]
    [InlineData("""{"returnCode":0,"team":{"_id":"t","type":"closed"}}""", true)]
    [InlineData("""{"returnCode":0,"team":{"_id":"t","type":1}}""", true)]
    [InlineData("""{"returnCode":0,"team":{"_id":"t"}}""", false)]
    public void ATeamIsClosedByNameOrNumber(string reply, bool closed)
    {
        var (runner, factory) = Make();
        runner.Replies["/team/v1/get"] = reply;
        var got = Run(factory.CreateGetTeamRequest("t", []));
        Assert.True(got.DidCompleteWithoutErrors());
        Assert.Equal(closed, got.Team.IsClosed);
    }

    [Fact]
    public void FailuresKeepTheServersCodeAndTextAndFillNothing()
    {
        var (runner, factory) = Make();
        runner.Replies["/team/v1/search"] = """{"returnCode":-18,"errorInfo":" Team is full ","teams":[{"_id":"t"}]}""";
        var search = Run(factory.CreateSearchForTeamsRequest(new SearchFilters(), null, false, 100));
        // The reply does list a team, but the error code keeps it out of FoundTeams. The error
        // text loses its surrounding spaces.
        Assert.Equal(
            ((ReturnCode)(-18), "Team is full", 0),
            (search.ReturnCode, search.ErrorInfo, search.FoundTeams.Count)
        );
        runner.Replies["/team/v1/get"] = """{"returnCode":0}""";
        var noTeam = Run(factory.CreateGetUserTeamIdRequest());
        Assert.True(noTeam.DidCompleteWithoutErrors());
        Assert.Equal("", noTeam.Id);
        // The outcome is compared without its padding, so this still counts as joined.
        runner.Replies["/team/v1/invite/accept"] = """{"returnCode":0,"outcome":" joined "}""";
        Assert.True(Run(factory.CreateAcceptInviteRequest("i")).DidJoin);
        runner.Replies["/team/v2/helps/claim"] =
            """{"returnCode":0,"inventoryItemRequest":{"type":"A,B","receivedHelps":4,"tiers":[{"helps":2,"reward":15},{"helps":5,"reward":60}]}}""";
        // Four received helps reach the tier at 2 but not the one at 5, so the reward of 15
        // applies. Each of the two types in "A,B" gets its own item of 900, which is 15 times 60.
        var claim = Run(factory.CreateClaimBoostersRequest("r")).GetBoostersToClaim();
        Assert.Equal([900, 900], claim.Select(item => (int)item.Amount));
        // One request object may be run again, and each run must send anew instead of returning
        // the earlier answer.
        var before = runner.Sent.Count;
        var twice = factory.CreateGetFullChatRequest();
        Run(twice);
        Run(twice);
        Assert.Equal(before + 2, runner.Sent.Count);
    }
}
