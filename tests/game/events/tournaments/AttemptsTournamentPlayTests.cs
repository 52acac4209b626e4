/*
 * Tests how the tournament classes join, submit, read standings, present the end and price a win,
 * with no real service behind them. Updater() wires a real updater, progression, resolver and
 * leaderboard factory to a scripted runner that answers by endpoint, and to fakes for activation,
 * analytics and users. A test changes the shared fields or the scripted replies, drives the update
 * routine to its end with Run, then checks the endpoints sent, the analytics lines in events and
 * the state left behind. The tests of points, attempts and the end of a level use the progression
 * without the updater. xUnit builds a new instance for each case, so changes to record, config and
 * shouldEnd don't reach the next one.
 */
using CorvaneModules.AttemptsTournament;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Tournaments;
using Orvelind.Game.Tests.Props;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class AttemptsTournamentPlayTests : FreshStaticState
{
    private const string Path = "/game/v3/generic-tournament/";

    /// <summary>
    /// The player "me" has 12 pieces against 30 for "ann", so the expected rank is 2 although the
    /// player's entry comes first in the list. The id week-3 matches the one in record and in the
    /// activation fake.
    /// </summary>
    private const string Standings = """
        {"returnCode":0,"featureId":"week-3","entry":{"_id":"e1","profile":"me","score":{"pieces":12},"tournamentId":4711},
         "competitors":{"entries":[{"_id":"e1","profile":"me","score":{"pieces":12}},{"_id":"e2","profile":"ann","score":{"pieces":30}}],
                        "profiles":[{"_id":"ann","userName":"Ann"},{"_id":"me","userName":"Wren"}]}}
        """;

    private readonly EndOfContentTournamentInstanceCustomData record = new() { InstanceId = "week-3" };
    private readonly MemorySettings settings = new();
    /// <summary>
    /// The rows start in ascending order of Attempts on purpose: the points test later expects to
    /// find them descending.
    /// </summary>
    private readonly AttemptsTournamentConfig config = new()
    {
        PointsForAttempts = [new() { Attempts = 0, Points = 10 }, new() { Attempts = 2, Points = 5 }],
    };
    private readonly List<string> joinedAs = [];
    private readonly List<string> events = [];
    private bool shouldEnd;

    /// <summary>
    /// The handlers read record and shouldEnd when they are called, not when the fake is built. A
    /// test can therefore set either one after Updater() or Progression() has returned and still
    /// change what the activation answers.
    /// </summary>
    private IAttemptsTournamentActivation Activation() =>
        Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["GetInstanceCustomData"] = _ => record,
                ["TournamentShouldEnd"] = _ => shouldEnd,
                ["HasActiveFeature"] = _ => true,
                ["FeatureID"] = _ => "week-3",
                ["HasJoinedTournament"] = _ => !string.IsNullOrEmpty(record.JoinedInstanceId),
                ["SetHasJoinedTournament"] = args =>
                {
                    // Keeps the id that was passed, then marks the record as joined. From then on
                    // HasJoinedTournament answers true, which is what moves the second update from
                    // join to status.
                    joinedAs.Add((string)args![0]!);
                    (record.JoinedInstanceId, record.TournamentBucketId) = ("week-3", (string)args[0]!);
                    return null;
                },
            }
        );

    private AttemptsTournamentProgression Progression(
        IAttemptsTournamentActivation activation,
        LevelDifficulty difficulty = LevelDifficulty.Normal
    )
    {
        // This registry stays empty. The test that needs a tournament level registers one in a
        // registry of its own and hands that to the observer.
        var levels = new AttemptsTournamentLevelProviderRegistry();
        return new(new Getter(config), activation, settings, new AttemptsTournamentDeferredVisualData(), levels);
    }

    private (AttemptsTournamentLeaderboardUpdater, ScriptedRunner, AttemptsTournamentProgression) Updater()
    {
        // The replies can be replaced by a test after this returns, since the runner is handed
        // back too. The present reply is the same standings with a presentResult of 1 inserted
        // after the return code.
        var runner = new ScriptedRunner
        {
            Replies =
            {
                [Path + "join"] = Standings,
                [Path + "status"] = Standings,
                [Path + "submit"] = """{"returnCode":0}""",
                [Path + "present"] = Standings.Replace("\"returnCode\":0", "\"returnCode\":0,\"presentResult\":1"),
            },
        };
        // The progression and the updater must share this one activation, so that a join or an end
        // seen by one is seen by the other.
        var activation = Activation();
        var progression = Progression(activation);
        // Each analytics call becomes one line of text in events, so a test can check kind,
        // arguments and order together, as in "ended 12 2" for score 12 and rank 2.
        var analytics = Fake<IAttemptsTournamentAnalytics>.Of(
            new()
            {
                ["SendJoined"] = _ => Note("joined"),
                ["SendEnded"] = args => Note($"ended {args![0]} {args[1]}"),
                ["SendScoreCommitted"] = args => Note($"committed {args![0]}"),
                ["SendError"] = args =>
                    Note($"error {args![0]} {((ITournamentRequest)args[1]!).GetRawResponse()?.ErrorInfo}"),
            }
        );
        var updater = new AttemptsTournamentLeaderboardUpdater(
            activation,
            runner.Factory(),
            progression,
            analytics,
            new PlayerPrefsUnsignedString("AttemptsTournamentMP", "LastLeaderboardError"),
            new TournamentLeaderboardFactory(
                new AttemptsTournamentLeaderboardEntryFactory(),
                Fake<ILeaderboardUserFactory>.Of(
                    new()
                    {
                        ["MakeFromProfile"] = args => new LeaderboardUser(
                            null!,
                            ((CorvaneModules.ProfileSynchronization.IProfile)args![0]!).Name!
                        ),
                    }
                )
            ),
            new AttemptTournamentEOCParameterFactory(),
            new AttemptsTournamentResponseResolver()
        );
        return (updater, runner, progression);
    }

    /// <summary>
    /// Returns null so that it can serve directly as the body of a fake's handler.
    /// </summary>
    private object? Note(string text)
    {
        events.Add(text);
        return null;
    }

    /// <summary>
    /// Runs the coroutine to completion within the call, so assertions can follow at once without a
    /// frame loop.
    /// </summary>
    private static void Run(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();

    [Fact]
    public void TheFirstUpdateJoinsLaterOnesSubmitWhatWaitsThenReadTheStatus()
    {
        var (updater, runner, progression) = Updater();
        Assert.Equal(TournamentRequestError.NoError, updater.LastError);
        var result = new EnumeratorResult<ITournamentStateRequest>();
        Run(updater.UpdateLeaderboard(result));
        Assert.Equal([Path + "join"], runner.Sent.Select(sent => sent.Endpoint));
        Assert.Equal(["4711"], joinedAs);
        Assert.Equal(["joined"], events);
        Assert.Equal(2, updater.MostRecentLeaderboard!.GetUserRank());

        // Cleared before each pass so that the next assertion sees the requests of that pass
        // alone.
        runner.Sent.Clear();
        Run(updater.UpdateLeaderboard(result));
        Assert.Equal([Path + "status"], runner.Sent.Select(sent => sent.Endpoint));

        var before = updater.MostRecentLeaderboard;
        // A Hard win with no attempts used takes the 10 point row and doubles it, giving the 20
        // checked below and later reported as committed.
        progression.LevelCompleted(LevelDifficulty.Hard);
        Assert.Equal(20, progression.Score);
        runner.Sent.Clear();
        Run(updater.UpdateLeaderboard(result));
        Assert.Equal([Path + "submit", Path + "status", Path + "status"], runner.Sent.Select(sent => sent.Endpoint));
        // Two status replies arrive in this pass, yet the previous board must be the one from
        // before the pass, not the one from the first reply.
        Assert.Same(before, updater.PreviousLeaderboard);
        Assert.False(progression.HasUnsubmittedScore);
        Assert.Contains("committed 20", events);
    }

    [Fact]
    public void AFailedRequestIsRememberedAndLeavesTheBoardAndTheScoreWaiting()
    {
        var (updater, runner, progression) = Updater();
        // Set directly, so the update skips the join and goes straight to the waiting score.
        record.JoinedInstanceId = "week-3";
        progression.LevelCompleted(LevelDifficulty.Normal);
        runner.Replies[Path + "submit"] = """{"returnCode":-18,"errorInfo":"Tournament has ended"}""";
        runner.Replies[Path + "status"] =
            """{"returnCode":-1,"errorInfo":"The service could not handle the request."}""";
        // The failed submit doesn't stop the pass: the status request still goes out, and both
        // errors are reported in that order.
        Run(updater.UpdateLeaderboard(new()));
        Assert.Null(updater.MostRecentLeaderboard);
        Assert.True(progression.HasUnsubmittedScore);
        Assert.Equal(
            ["error Submit Tournament has ended", "error Status The service could not handle the request."],
            events.Where(line => line.StartsWith("error", StringComparison.Ordinal))
        );
        Assert.Equal(TournamentRequestError.UnknownError, updater.LastError);
        // A new object with the same two keys reads the value back, which shows that the error was
        // stored and not just held by the updater.
        Assert.Equal(
            "UnknownError",
            new PlayerPrefsUnsignedString("AttemptsTournamentMP", "LastLeaderboardError").Load()
        );

        runner.Sent.Clear();
        // A score of 0 must send no request, even while the progression still has something
        // unsubmitted.
        Run(updater.SubmitScore(0, new()));
        Assert.Empty(runner.Sent);
    }

    [Fact]
    public void AtTheEndTheUpdatePresentsAndReportsOnlyTheFirstPresent()
    {
        var (updater, runner, _) = Updater();
        record.JoinedInstanceId = "week-3";
        shouldEnd = true;
        var result = new EnumeratorResult<ITournamentStateRequest>();
        Run(updater.UpdateLeaderboard(result));
        Assert.Equal([Path + "present"], runner.Sent.Select(sent => sent.Endpoint));
        Assert.Equal(["ended 12 2"], events);
        // With presentResult 2 instead of 1 the standings are the same, but no second "ended" line
        // may appear and the resolver must refuse to present the result.
        runner.Replies[Path + "present"] = Standings.Replace(
            "\"returnCode\":0",
            "\"returnCode\":0,\"presentResult\":2"
        );
        Run(updater.UpdateLeaderboard(result));
        Assert.Equal(["ended 12 2"], events);
        Assert.False(new AttemptsTournamentResponseResolver().CanBePresented(result.value));
        Assert.Equal(TournamentRequestError.NoError, updater.LastError);

        // A present that finds no entry of the player means the service no longer knows the tournament, as a status
        // that finds none says: the end then gives the prize for taking part, where a Claim could never give anything.
        runner.Replies[Path + "present"] = """{"returnCode":0,"presentResult":-1}""";
        Run(updater.UpdateLeaderboard(result));
        // The request itself succeeds, with return code 0, while LastError still becomes
        // TournamentNotFound. The two must be checked separately.
        Assert.False(result.value.HasError);
        Assert.False(new AttemptsTournamentResponseResolver().CanBePresented(result.value));
        Assert.Equal(TournamentRequestError.TournamentNotFound, updater.LastError);
    }

    /// <summary>
    /// The row used is the one with the highest Attempts not above the attempts made, and Hard
    /// doubles it. For example, 9 attempts reach the row for 2, worth 5, so Hard gives 10, while 1
    /// attempt stays on the row for 0 and gives 20.
    /// </summary>
    [Theory]
    [InlineData(0, LevelDifficulty.Normal, 10)]
    [InlineData(1, LevelDifficulty.Normal, 10)]
    [InlineData(2, LevelDifficulty.Normal, 5)]
    [InlineData(9, LevelDifficulty.Hard, 10)]
    [InlineData(1, LevelDifficulty.Hard, 20)]
    public void AWinIsWorthTheRowOfTheMostAttemptsReached(int attempts, LevelDifficulty difficulty, int points)
    {
        var progression = Progression(Activation());
        Assert.Equal(points, progression.GetPointsForAttempts(difficulty, attempts));
        // The config's own rows are now in descending order, so code that shares this config sees
        // the changed order.
        Assert.Equal([2, 0], config.PointsForAttempts.Select(row => row.Attempts));
        // With a single row starting at 1 attempt, 0 attempts reach no row and the win is worth 0.
        // The new rows count at once for the existing progression.
        config.PointsForAttempts = [new() { Attempts = 1, Points = 7 }];
        Assert.Equal(0, progression.GetPointsForAttempts(difficulty, 0));
    }

    [Fact]
    public void AWinAfterTheEndCountsTheLevelButNotThePoints()
    {
        var progression = Progression(Activation());
        // Two attempts reach the last row, worth 5, which is the figure expected in the visual
        // data at the end.
        progression.LevelAttempted();
        progression.LevelAttempted();
        Assert.True(progression.IsAtLowestAttemptLevel());
        shouldEnd = true;
        progression.LevelCompleted(LevelDifficulty.Normal);
        // The win still advances the level, resets the attempts and leaves something to submit,
        // although the score stays at 0.
        Assert.Equal(
            (0, 1, 0, true),
            (progression.Score, progression.LevelProgress, progression.Attempts, progression.HasUnsubmittedScore)
        );
        Assert.False(progression.DeferredVisualData.ShouldPointsBeAssigned);
        Assert.Equal(5, progression.DeferredVisualData.PointsEarnedLastLevel);
    }

    /// <summary>
    /// The registered level is 12, so an attempt counts when it costs a life and was made at 12.
    /// Failing either condition leaves the count at 0.
    /// </summary>
    [Theory]
    [InlineData(true, 12, 1)]
    [InlineData(true, 11, 0)]
    [InlineData(false, 12, 0)]
    public void AnAttemptLeftByEndingTheGameCountsOnlyAtTheTournamentsOwnLevel(bool costsALife, int level, int attempts)
    {
        var activation = Activation();
        var progression = Progression(activation);
        var levels = new AttemptsTournamentLevelProviderRegistry();
        levels.Register(new FixedLevel(12));
        new AttemptsTournamentLevelAttemptsObserver(activation, progression, levels).HandleUncompletedLevelAttempt(
            new(costsALife, "session", level, DateTime.UnixEpoch, 1)
        );
        Assert.Equal(attempts, progression.Attempts);
    }

    private sealed class Getter(AttemptsTournamentConfig config) : IConfigGetter<AttemptsTournamentConfig>
    {
        public AttemptsTournamentConfig Get() => config;
    }

    private sealed class FixedLevel(int humanNumber) : IAttemptsTournamentLevelProvider
    {
        public ILevelProxy GetLevel() =>
            Fake<ILevelProxy>.Of(new() { ["HumanNumber"] = _ => humanNumber, ["IsValid"] = _ => true });
    }
}
