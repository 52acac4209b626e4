/*
 * Checks the operations behind the team screens: removing a member, inviting a friend, the wait
 * message, and the ranking with the player's own team. Cloud fakes the service, and its answers go
 * through Answer, which notes the request in calls and fills the result. The recorded dialogs hold
 * the messages shown, the player's scripted answer and the wait state. Each operation is driven by
 * a Fiber, to its end through Run or step by step where it must be cut short.
 */
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class TeamRequestOperationsTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the dialogs and the calls
    /// start out fresh every time.
    /// </summary>
    private readonly TeamCoreTests.RecordedDialogs dialogs = new();
    private readonly List<string> calls = [];

    public TeamRequestOperationsTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    private static readonly ICloudRequestResult Ok = Fake<ICloudRequestResult>.Of(
        new() { ["DidCompleteWithoutErrors"] = _ => true }
    );

    /// <summary>
    /// As an iterator it notes the call only when the operation steps it, so calls lists requests
    /// that were run and not merely created. T must be the exact type argument of the result the
    /// operation passes in, or the cast throws.
    /// </summary>
    private IEnumerator Answer<T>(string call, object? result, T value)
    {
        calls.Add(call);
        ((EnumeratorResult<T>)result!).value = value;
        yield break;
    }

    private static void Run(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();

    /// <summary>
    /// Without a leaderboard the ranking answer holds an empty list. A given list is handed over as
    /// it is, not copied, so an operation that changed it would change the test's own list.
    /// </summary>
    private ITeamCloud Cloud(List<ITeam>? leaderboard = null) =>
        Fake<ITeamCloud>.Of(
            new()
            {
                ["RemoveMemberFromTeam"] = args => Answer("remove " + args[0], args[1], Ok),
                ["SendInvite"] = args => Answer("invite " + args[0], args[1], Ok),
                ["GetTeamLeaderboard"] = args =>
                    Answer(
                        "leaderboard",
                        args[1],
                        Fake<IGetLeaderboardTeamsResult>.Of(
                            new() { ["DidCompleteWithoutErrors"] = _ => true, ["Teams"] = _ => leaderboard ?? [] }
                        )
                    ),
            }
        );

    private static ITeam Team(string id, int score = 0, int requiredLevel = 0) =>
        Fake<ITeam>.Of(
            new()
            {
                ["Id"] = _ => id,
                ["Score"] = _ => score,
                ["RequiredLevel"] = _ => requiredLevel,
            }
        );

    private static ITeamUserAccount Member(ITeam team) =>
        Fake<ITeamUserAccount>.Of(new() { ["IsTeamMember"] = _ => true, ["MyTeam"] = _ => team });

    [Fact]
    public void ARemovalAsksFirstAndADeclineSendsNothing()
    {
        var member = Fake<ITeamUser>.Of(new() { ["Id"] = _ => "p7", ["Name"] = _ => "Moss" });
        var errors = new CloudErrorHandlerFactory(dialogs, new TeamEvents());
        // The declined round comes first, so the single "remove p7" and the single wait checked
        // after the loop can only come from the round that agreed.
        foreach (var agree in new[] { false, true })
        {
            dialogs.Answer = agree;
            var removed = new EnumeratorResult<bool>();
            Run(new RemoveMemberOperation(member, Cloud(), dialogs, errors).Execute(removed));
            Assert.Equal(agree, removed.value);
            Assert.False(dialogs.Waiting);
        }
        // The question is put in both rounds, hence Distinct before comparing with one text.
        Assert.Equal(["Remove member?: Do you want to remove Moss from your team?"], dialogs.Shown.Distinct());
        Assert.Equal(["remove p7"], calls);
        Assert.Equal(1, dialogs.Waits);
    }

    [Fact]
    public void AFriendBelowTheTeamsLevelIsToldSoAndNotInvited()
    {
        var account = Member(Team("t1", requiredLevel: 20));
        var errors = new CloudErrorHandlerFactory(dialogs, new TeamEvents());
        // The team requires 20, so 19 is one short and 20 just enough: the limit itself is
        // allowed.
        foreach (var level in new[] { 19, 20 })
        {
            var friend = Fake<ITeamUser>.Of(new() { ["Id"] = _ => "f" + level, ["Level"] = _ => level });
            var sent = new EnumeratorResult<bool>();
            Run(new SendInviteOperation(friend, Cloud(), account, dialogs, errors).Execute(sent));
            Assert.Equal(level == 20, sent.value);
        }
        Assert.Equal(["Error: Your friend is not at a high enough level to join your team."], dialogs.Shown);
        Assert.Equal(["invite f20"], calls);
    }

    [Fact]
    public void TheWaitMessageStandsWhileTheServiceIsAskedAndGoesWhenTheOperationIsEnded()
    {
        // Yields forever, which holds each operation at the point where it waits for the service.
        static IEnumerator NoAnswer()
        {
            while (true)
                yield return null;
        }
        var cloud = Fake<ITeamCloud>.Of(
            new()
            {
                ["RejectInvite"] = _ => NoAnswer(),
                ["ClaimBoosters"] = _ => NoAnswer(),
                ["UpdateTeam"] = _ => NoAnswer(),
            }
        );
        var errors = new CloudErrorHandlerFactory(dialogs, new TeamEvents());
        var valid = Fake<IValidation>.Of(new() { ["IsValid"] = _ => true });
        IEnumerator[] operations =
        [
            new RejectInviteOperation("i1", cloud, dialogs, errors).Execute(new()),
            new ClaimBoostersOperation("r1", cloud, dialogs, errors).Execute(new()),
            new TeamEditOperation(
                new(),
                valid,
                dialogs,
                cloud,
                Fake<ITeamUserAccount>.Of(),
                new TeamEvents(),
                errors
            ).Execute(new()),
        ];
        foreach (var operation in operations)
        {
            // The fiber is stepped by hand, so that the operation can be looked at while its
            // request is still open.
            var fiber = new Fiber(operation, FiberBucket.Manual);
            fiber.Step();
            fiber.Step();
            Assert.True(dialogs.Waiting);
            // The request has not ended at this point, so the message can only go away through
            // cleanup that runs on termination. Without it the player would be left behind a wait
            // message.
            fiber.Terminate();
            Assert.False(dialogs.Waiting);
        }
        // One wait for each of the three operations.
        Assert.Equal(3, dialogs.Waits);
    }

    [Fact]
    public void TheOwnTeamComesLastUnlessTheRankingHoldsIt()
    {
        // With 999 it outscores both ranked teams, so its last place shows that it is appended
        // after sorting and not sorted in.
        var own = Team("mine", score: 999);
        var errors = new CloudErrorHandlerFactory(dialogs, new TeamEvents());
        // Given in rising order, so the expected "b", "a" also proves that the sorter ran.
        List<ITeam> ranked = [Team("a", 5), Team("b", 50)];
        var list = new EnumeratorResult<List<ITeam>>();
        Run(
            new GetTeamLeaderboardOperation("", Cloud(ranked), Member(own), new ScoreTeamSorter(), errors).Execute(list)
        );
        Assert.Equal(["b", "a", "mine"], list.value.Select(team => team.Id));

        // Now the ranking holds the own team itself, as a different object with the same id. Its
        // score of 1 sorts it last, so the ids look the same as before.
        ranked.Add(Team("mine", 1));
        Run(
            new GetTeamLeaderboardOperation("", Cloud(ranked), Member(own), new ScoreTeamSorter(), errors).Execute(list)
        );
        Assert.Equal(["b", "a", "mine"], list.value.Select(team => team.Id));
        // Tells the two cases apart: the entry must be the one from the ranking with score 1, not
        // the account's team with 999. The count of three shows that the own team was not added a
        // second time.
        Assert.Same(ranked[2], list.value[2]);
    }
}
