/*
 * Checks the endgame tournament through its life: when an instance starts, what a turn at the map
 * shows, how a joined one ends, how progress and the level sequence are kept, how the updater
 * talks to the service, and how saved records merge. Tests that need an instance call Offer first,
 * then build an Activation over the same rig and call ActivateFeature; moving the rig's time past
 * the window makes the instance due to end. The activation, the progression and the controllers in
 * a test work on that one instance and read the one config object. Fakes answer by member name,
 * and many of them write into local lists or counters that the asserts then read.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.EndgameTournament;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.Tournaments;
using Orvelind.Game.Tests.Events.Tournaments;
using Orvelind.Game.Tests.LiveOps;
using Orvelind.Testing;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests.Events.Leagues;

public sealed class EndgameTournamentTests : IDisposable
{
    /// <summary>
    /// Holds the feature manager, the settings and the time that the objects built in a test share,
    /// so what one of them stores another can read.
    /// </summary>
    private readonly FeatureRig game = new();
    private readonly EndgameTournamentFeatureHandler handler = new();
    /// <summary>
    /// The fakes hand out this same object, so a test can change it after the objects that read it
    /// have been built.
    /// </summary>
    private readonly EndgameTournamentConfig config = new() { FeatureEnabled = true };

    /// <summary>
    /// The handler registered here is the same object that Activation passes on, so the manager and
    /// the activation work with one handler for the feature's type.
    /// </summary>
    public EndgameTournamentTests()
    {
        game.Manager.RegisterFeatureHandlers([handler]);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last released level is 79 unless a test says otherwise, so a farthest index of 80 means
    /// the player has won it and 79 means they are still on it.
    /// </summary>
    private EndgameTournamentActivation Activation(int farthestIndex, int maxAvailable = 79, int chapter = 7) =>
        new(
            game.Manager,
            handler,
            new EndgameTournamentConfigGetter(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config })),
            Fake<IMainLevelsManager>.Of(
                new()
                {
                    ["GetFarthestUnlockedLevelIndex"] = _ => farthestIndex,
                    ["MaxAvailableLevel"] = _ => maxAvailable,
                }
            ),
            game.Settings,
            Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => chapter })
        );

    /// <summary>
    /// Offers instance eoc-7 with a window that opened an hour ago and closes in 48 hours. Tests
    /// that need it to be over move the time on by 49 or 50 hours.
    /// </summary>
    private void Offer(int targetChapter)
    {
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        var feature = Feature(
            "eoc-7",
            start: now - 3600,
            end: now + 48 * 3600,
            type: EndgameTournamentFeatureHandler.Type,
            metaVersion: 3
        );
        feature.MetaData = new() { ["ObjectiveType"] = "Collect-Cookie-Red", ["TargetChapter"] = targetChapter };
        game.Offer(feature);
        // Sets the rig to the moment the window was worked out from, so the instance is running
        // when the method returns.
        game.At((int)now);
    }

    /// <summary>
    /// Both conditions must hold. The index has to be past 79, and the available chapter must
    /// satisfy the target: 7 meets a target of 7, 6 does not, and a target of 0 holds nothing back.
    /// </summary>
    [Theory]
    [InlineData(79, 0, 7, false)] // on the last released level, not yet won
    [InlineData(80, 0, 7, true)]
    [InlineData(80, 7, 7, true)]
    [InlineData(80, 7, 6, false)]
    public void AnInstanceStartsPastTheLastReleasedLevelInTheTargetedRelease(
        int farthestIndex,
        int targetChapter,
        int availableChapter,
        bool starts
    )
    {
        Offer(targetChapter);
        Assert.Equal(starts, Activation(farthestIndex, chapter: availableChapter).ShouldActivateFeature());
    }

    /// <summary>The map's rest: an instance starts only past the last released level, begins its sequence once and
    /// shows its start view once; the tournament switched off ends a running instance; one out of time ends quietly
    /// (its sequence dropped) while the player never joined, and waits for the player's own opening once joined.</summary>
    [Theory]
    [InlineData("last-level", 79, "", false)]
    [InlineData("past", 80, "sequence start-view", true)]
    [InlineData("off", 80, "", false)]
    [InlineData("ended", 80, "dropped", false)]
    [InlineData("ended-joined", 80, "", true)]
    public void EachTurnAtTheMapsRestStartsShowsOrQuietlyEnds(string situation, int farthest, string shown, bool active)
    {
        Offer(0);
        var activation = Activation(farthest);
        List<string> notes = [];
        // These back the fake progression's two flags. Its getters read them and its calls set
        // them, so the second turn below sees what the first one did.
        var (started, seen) = (false, false);
        var progression = Fake<IEndgameTournamentProgression>.Of(
            new()
            {
                ["LevelSequenceCalculationStarted"] = _ => started,
                ["StartCalculatingLevelSequence"] = _ =>
                {
                    started = true;
                    notes.Add("sequence");
                    return null;
                },
                ["InvalidateLevelSequence"] = _ =>
                {
                    notes.Add("dropped");
                    return null;
                },
                ["HasSeenStartView"] = _ => seen,
                ["set_HasSeenStartView"] = args => seen = (bool)args![0]!,
            }
        );
        var assets = Fake<CorvaneModules.EndgameTournament.IAssetModel>.Of(
            new()
            {
                ["CreateEndgameTournamentStartView"] = _ => new SceneObject("Start").Add<EndgameTournamentStartView>(),
            }
        );
        var viewMediator = Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of(
            new()
            {
                ["ShowViewInstance"] = _ =>
                {
                    notes.Add("start-view");
                    // The wait for closing is an empty enumerator, so the view counts as closed at
                    // once and the lifecycle routine can run to its end.
                    return Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<EndgameTournamentStartView>>.Of(
                        new() { ["WaitForClose"] = _ => Enumerable.Empty<object>().GetEnumerator() }
                    );
                },
            }
        );
        var lifecycle = new EndgameTournamentLifecycleController(
            new EndgameTournamentConfigGetter(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config })),
            activation,
            progression,
            Fake<IMainLevelsManager>.Of(
                new() { ["GetFarthestUnlockedLevelIndex"] = _ => farthest, ["MaxAvailableLevel"] = _ => 79 }
            ),
            assets
        );
        // The remaining situations begin with an instance already running. Its sequence and start
        // view count as done, so a note can only come from the way it ends.
        if (situation != "last-level" && situation != "past")
        {
            activation.ActivateFeature();
            (started, seen) = (true, true);
        }
        if (situation == "ended-joined")
            activation.SetHasJoinedTournament("4711");
        // Covers both "ended" and "ended-joined". 49 hours is one hour past the end of the window.
        if (situation.StartsWith("ended", StringComparison.Ordinal))
            game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        // Switched only after the activation above, so in the "off" case the lifecycle meets an
        // instance that is already running.
        config.FeatureEnabled = situation != "off";
        new Fiber(lifecycle.Run(viewMediator)).StepUntilTerminated();
        // Notes are joined in the order of the calls, so "sequence start-view" also proves that
        // the sequence was begun before the view was shown.
        Assert.Equal((shown, active), (string.Join(' ', notes), activation.HasActiveFeature()));
        // The next turn starts nothing again and shows nothing again.
        notes.Clear();
        // Runs on the same activation and flags as the first turn, so whatever that turn started
        // or ended is still in force.
        new Fiber(lifecycle.Run(viewMediator)).StepUntilTerminated();
        Assert.Equal(("", active), (string.Join(' ', notes), activation.HasActiveFeature()));
    }

    [Theory]
    [InlineData(1, "eoc-8")] // the next week's runs: it is started as the old one ends
    [InlineData(-1, "")] // the next week's is yet to come: nothing runs until it does
    public void EndingAJoinedInstanceStartsTheNextWeeksWhenItRuns(int nextStartsInHours, string runningAfter)
    {
        Offer(0);
        var activation = Activation(80);
        activation.ActivateFeature();
        activation.SetHasJoinedTournament("4711");
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        // The old week's time is up two hours after its end; the next starts an hour before or after that.
        var later = now + 50 * 3600;
        var next = Feature(
            "eoc-8",
            start: later - nextStartsInHours * 3600,
            end: later + 7 * 24 * 3600,
            type: EndgameTournamentFeatureHandler.Type,
            metaVersion: 3
        );
        next.MetaData = new() { ["ObjectiveType"] = "Collect-Cookie-Red", ["TargetChapter"] = 0 };
        // The time moves on before the next week's instance is offered, so the old one is already
        // out of time when eoc-8 becomes known.
        game.At((int)later);
        game.Offer(next);
        // A precondition of the launch below: the old instance has to be due to end, or the play
        // button would have nothing to end.
        Assert.True(activation.TournamentShouldEnd);
        var dropped = 0;
        // No rules are left to show and the reward counts as claimed, so no view or reward comes
        // between the launch and the end of the old instance.
        var progression = Fake<IEndgameTournamentProgression>.Of(
            new()
            {
                ["ShouldShowInfoView"] = _ => false,
                ["HasClaimedTournamentReward"] = _ => true,
                ["InvalidateLevelSequence"] = _ =>
                {
                    dropped++;
                    return null;
                },
            }
        );
        var entryPoints = new EndgameTournamentEntryPoints(
            progression,
            activation,
            Fake<IEndgameTournamentControllerFactory>.Of([]),
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(new() { ["IsFlowInStack"] = _ => false }),
            Fake<CorvaneModules.BriskUi.IViewPresenter>.Of([]),
            Fake<IEndgameTournamentLeaderboardUpdater>.Of([]),
            new EndgameTournamentConfigGetter(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config })),
            Fake<ITournamentRewardFlow>.Of([])
        );
        entryPoints.LaunchFromPlayButton();
        // The ids of all activated features are compared, so the old eoc-7 must be gone in both
        // cases, and an empty text means that nothing runs.
        var running = game.Manager.GetAllActivatedFeaturesUnfiltered().Select(i => i.Id);
        // The old sequence is dropped exactly once, whether or not a new instance starts in the
        // same launch.
        Assert.Equal((1, runningAfter), (dropped, string.Join(' ', running)));
        // The new week's is not joined yet: the play button leads to its board, not to a level.
        Assert.Equal(runningAfter != "", activation.HasActiveFeature() && !activation.HasJoinedTournament());
    }

    /// <summary>
    /// The tournament's rules or its final standings that a change of the full screen releases open nothing after them
    /// over the new screen: neither the standings after the rules, nor a vanished tournament's rewards, which the next
    /// try gives. Closed by the player, the end goes on.
    /// </summary>
    [Theory]
    [InlineData("rules", "rules", true)]
    [InlineData("standings", "rules, standings", true)]
    [InlineData("", "rules, standings, EndgameTournamentNotFound", false)]
    public void AViewReleasedByAChangeOfScreenOpensNothingAfterIt(string released, string opened, bool stays)
    {
        Offer(0);
        var activation = Activation(80);
        activation.ActivateFeature();
        activation.SetHasJoinedTournament("4711");
        game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        Assert.True(activation.TournamentShouldEnd);
        var shown = new List<string>();
        // An iterator, so the name is added when the routine is first stepped and not when it is
        // created. The list therefore holds only what was really run.
        IEnumerator Shown(string name)
        {
            shown.Add(name);
            yield break;
        }
        // Released is true only for the view the case names. An empty name matches neither, which
        // is how a view closed by the player looks to the entry points.
        var factory = Fake<IEndgameTournamentControllerFactory>.Of(
            new()
            {
                ["BuildInfoViewController"] = _ =>
                    Fake<IEndgameTournamentInfoViewController>.Of(
                        new() { ["Run"] = _ => Shown("rules"), ["Released"] = _ => released == "rules" }
                    ),
                ["BuildEndViewController"] = _ =>
                    Fake<IEndgameTournamentEndViewController>.Of(
                        new() { ["Run"] = _ => Shown("standings"), ["Released"] = _ => released == "standings" }
                    ),
            }
        );
        // The info view is due, so the rules come before the standings, and the updater's last
        // error says the tournament was not found, so the end leads to GiveOtherReward. Only the
        // third case gets that far, and only there is the instance gone afterwards.
        var entryPoints = new EndgameTournamentEntryPoints(
            Fake<IEndgameTournamentProgression>.Of(new() { ["ShouldShowInfoView"] = _ => true }),
            activation,
            factory,
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of(new() { ["IsFlowInStack"] = _ => false }),
            Fake<CorvaneModules.BriskUi.IViewPresenter>.Of([]),
            Fake<IEndgameTournamentLeaderboardUpdater>.Of(
                new() { ["LastError"] = _ => TournamentRequestError.TournamentNotFound }
            ),
            new EndgameTournamentConfigGetter(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config })),
            Fake<ITournamentRewardFlow>.Of(
                new()
                {
                    ["GiveOtherReward"] = args =>
                    {
                        ((Action)args![2]!)();
                        // The callback has already run when this routine is handed back, while the
                        // name is noted only once the routine is stepped.
                        return Shown((string)args[1]!);
                    },
                }
            )
        );
        entryPoints.LaunchFromMapButton();
        // A runnable takes a frame to start.
        for (var frame = 0; frame < 5; frame++)
            FiberCtrl.ForceUpdate();

        Assert.Equal((opened, stays), (string.Join(", ", shown), activation.HasActiveFeature()));
    }

    [Fact]
    public void TheRunIsPendingUntilCommittedAndALossLosesOnlyThePendingRun()
    {
        Offer(0);
        var activation = Activation(80);
        activation.ActivateFeature();
        var progression = Progression(activation);
        Assert.False(progression.HasLocalCommittedProgress());
        // Committing moves the 30 out of pending and makes it the best as well. The later 12 is
        // lost before any commit, so it changes neither of them.
        progression.AddPendingProgress(30);
        progression.CommitPendingProgress();
        progression.AddPendingProgress(12);
        progression.LosePendingProgress();
        Assert.Equal(
            (0, 30, 30, true),
            (
                progression.GetPendingProgress(),
                progression.GetLocalCommittedProgress(),
                progression.GetBestProgress(),
                progression.HasLocalCommittedProgress()
            )
        );
        // A committed run of nothing still waits to be sent.
        progression.ResetLocalCommittedProgress();
        progression.CommitPendingProgress();
        // A committed 0 differs from no committed run, for which the record holds -1. The best
        // stays at 30 because a worse run does not lower it.
        Assert.Equal((0, 30), (progression.GetLocalCommittedProgress(), progression.GetBestProgress()));
    }

    /// <summary>
    /// Builds the progression over the activation and the rig's settings. Without a factory of its
    /// own a test gets one that builds null, which is enough where no level sequence is used.
    /// </summary>
    private EndgameTournamentProgression Progression(
        EndgameTournamentActivation activation,
        ILevelSequenceFactory? sequences = null
    ) =>
        new(
            activation,
            game.Settings,
            sequences ?? Fake<ILevelSequenceFactory>.Of(new() { ["Build"] = _ => null }),
            new EndgameTournamentConfigGetter(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config })),
            Fake<ITournamentInfoViewModel>.Of(new() { ["ShouldShowInfoView"] = _ => true })
        );

    [Fact]
    public void ANewListOfBundlesDrawsAHeldSequenceAgainAndLeavesNoneAlone()
    {
        Offer(0);
        var activation = Activation(80);
        activation.ActivateFeature();
        var built = 0;
        var progression = Progression(
            activation,
            Fake<ILevelSequenceFactory>.Of(
                new()
                {
                    ["Build"] = _ =>
                    {
                        built++;
                        return new FilteredRandomizedLevelSequence(new MainLevelDatabase(), [], built);
                    },
                }
            )
        );
        progression.OnAvailableAssetBundlesUpdated();
        // No sequence is held yet, so a new list of bundles has nothing to draw again.
        Assert.Equal((0, false), (built, progression.LevelSequenceCalculationStarted));

        progression.StartCalculatingLevelSequence();
        var first = progression.LevelSequence;
        progression.OnAvailableAssetBundlesUpdated();
        // One build comes from the start and one from the update that followed it.
        Assert.Equal(2, built);
        Assert.NotSame(first, progression.LevelSequence);

        // Once the instance has gone, the sequence is dropped and none is drawn.
        activation.DeactivateFeature();
        progression.OnAvailableAssetBundlesUpdated();
        // The count stays at 2, so the held sequence was dropped without another being built in
        // its place.
        Assert.Equal((2, false), (built, progression.LevelSequenceCalculationStarted));
    }

    [Fact]
    public void TheInfoViewShowsOncePerInstanceAndTheInstancesRankRewardsComeFirst()
    {
        Offer(0);
        var activation = Activation(80);
        activation.ActivateFeature();
        var progression = Progression(activation);
        Assert.True(progression.ShouldShowInfoView);
        progression.MarkInfoViewAsSeen();
        // The fake view model still answers true, so the false can only come from the mark kept by
        // the progression.
        Assert.False(progression.ShouldShowInfoView);

        // Set after the progression was built and still found below, because the rewards are
        // looked up when they are asked for.
        config.RankRewards =
        [
            new()
            {
                MinimumRank = 1,
                MaximumRank = 3,
                Rewards = [new("Coin", 100)],
            },
        ];
        config.DefaultRewards = [new("Coin", 5)];
        // Rank 2 lies within 1 to 3, so the first entry answers with index 0 and its 100 coins.
        Assert.Equal((0, 100), (progression.GetRankRewardIndex(2), progression.GetRankRewards(2)[0].Amount));
        // Rank 9 is in no range. It gets the default reward, and int.MaxValue as its index, which
        // cannot be mistaken for a place in the list.
        Assert.Equal((int.MaxValue, 5), (progression.GetRankRewardIndex(9), progression.GetRankRewards(9)[0].Amount));
    }

    /// <summary>
    /// The endpoints of join, status and submit share this prefix. The scripted replies are looked
    /// up by the full path, so the asserts on what was sent use it too.
    /// </summary>
    private const string Path = "/game/v3/generic-tournament/";

    /// <summary>
    /// One reply serves both join and status. The player's entry e1 appears on its own and again
    /// among the competitors, with 40 pieces against the leader's 90, and the feature id is the one
    /// Offer uses.
    /// </summary>
    private const string Standings = """
        {"returnCode":0,"featureId":"eoc-7","entry":{"_id":"e1","profile":"me","score":{"pieces":40},"tournamentId":4711},
         "competitors":{"entries":[{"_id":"e1","profile":"me","score":{"pieces":40}},{"_id":"e2","profile":"ann","score":{"pieces":90}}],
                        "profiles":[{"_id":"ann","userName":"Ann"},{"_id":"me","userName":"Wren"}]}}
        """;

    /// <summary>
    /// Steps a routine to its end before returning, so the asserts after it see the finished
    /// result.
    /// </summary>
    private static void Run(IEnumerator routine) => new Fiber(routine).StepUntilTerminated();

    [Fact]
    public void TheUpdaterJoinsBareSubmitsACommittedRunAndReadsTheStandingsWhenTheWindowHasClosedOnIt()
    {
        Offer(0);
        var activation = Activation(80);
        activation.ActivateFeature();
        var progression = Progression(activation);
        // Join and status succeed while submit is refused, so the test can tell a refused run from
        // a failed update.
        var runner = new ScriptedRunner
        {
            Replies =
            {
                [Path + "join"] = Standings,
                [Path + "status"] = Standings,
                [Path + "submit"] = """{"returnCode":-1,"errorInfo":"Tournament has ended"}""",
            },
        };
        List<string> errors = [];
        var updater = new EndgameTournamentLeaderboardUpdater(
            activation,
            progression,
            runner.Factory(),
            new PlayerPrefsUnsignedString("EndgameTournament", "LastLeaderboardError"),
            Fake<IEndgameTournamentAnalytics>.Of(
                new() { ["SendError"] = args => Note(errors, $"{args![0]} {((ITournamentRequest)args[1]!).Error}") }
            ),
            new TournamentLeaderboardFactory(
                new CorvaneModules.AttemptsTournament.AttemptsTournamentLeaderboardEntryFactory(),
                Fake<ILeaderboardUserFactory>.Of(
                    new() { ["MakeFromProfile"] = _ => new LeaderboardUser(null!, "someone") }
                )
            )
        );

        // Nothing has been committed yet, so this first update has only the join to make and no
        // run to submit.
        Run(updater.UpdateLeaderboard(new()));
        var join = (CorvaneModules.CorvaneCloud.Api.GenericTournamentJoinParameters)runner.Sent[0].Body;
        // The fallback of -1 separates a missing collection from an empty one: both have to be
        // sent, and both have to be empty.
        Assert.Equal((0, 0), (join.Joinparams?.Count ?? -1, join.Score?.Count ?? -1));
        // The service already held a run of this player: it becomes the best.
        Assert.Equal((true, 40), (activation.HasJoinedTournament(), progression.GetBestProgress()));

        // The run must be committed before the update, since a pending one is not submitted.
        progression.AddPendingProgress(70);
        progression.CommitPendingProgress();
        // Cleared so that the endpoints checked below are those of the second update alone.
        runner.Sent.Clear();
        var result = new EnumeratorResult<ITournamentStateRequest>();
        Run(updater.UpdateLeaderboard(result));
        // The run is submitted before the standings are read, and a refusal does not keep the
        // status request from being sent.
        Assert.Equal([Path + "submit", Path + "status"], runner.Sent.Select(sent => sent.Endpoint));
        Assert.False(result.value!.HasError);
        // The refused reply is read as SubmitWindowEnded and reported to analytics once, while the
        // result handed to the caller carries no error.
        Assert.Equal(["Submit SubmitWindowEnded"], errors);
        // Refused at the window's edge, the run stays committed; the standings came all the same.
        Assert.Equal(
            (70, 40),
            (progression.GetLocalCommittedProgress(), updater.MostRecentLeaderboard!.GetUserScore())
        );
        // The refused submit does not count as the leaderboard's last error, because the status
        // request after it succeeded.
        Assert.Equal(TournamentRequestError.NoError, updater.LastError);
    }

    /// <summary>
    /// Returns null because a fake's handler has to return something, which lets a note be written
    /// as a single expression.
    /// </summary>
    private static object? Note(List<string> notes, string text)
    {
        notes.Add(text);
        return null;
    }

    [Fact]
    public void TheSeedIsTheStableHashOfTheInstanceId()
    {
        // Computed by hand from the rule: two accumulators from 5381 over the even and the odd units.
        unchecked
        {
            // For "abc" the first accumulator takes 'a' and then 'c', and the second takes only
            // 'b'. 5381 * 33 is 177573, which gives 177604 after 'a' and 177607 after 'b'; 177604
            // * 33 xor 'c' is then 5860903.
            int a = (5381 * 33) ^ 'a',
                b = (5381 * 33) ^ 'b';
            a = (a * 33) ^ 'c';
            // The product overflows an int and has to wrap, which the unchecked block ensures
            // whatever the build's overflow setting is.
            Assert.Equal(a + b * 1566083941, EndgameTournamentLevelSequenceFactory.Seed("abc"));
        }
        // Two calls in one process would agree even with string.GetHashCode, which .NET seeds anew
        // for each process. The value worked out above is what ties the seed to the same number in
        // every run.
        Assert.Equal(
            EndgameTournamentLevelSequenceFactory.Seed("eoc-7"),
            EndgameTournamentLevelSequenceFactory.Seed("eoc-7")
        );
        // Ids of neighbouring weeks differ in one character, and that must be enough to change the
        // seed.
        Assert.NotEqual(
            EndgameTournamentLevelSequenceFactory.Seed("eoc-7"),
            EndgameTournamentLevelSequenceFactory.Seed("eoc-8")
        );
    }

    [Fact]
    public void ASequenceWithoutLevelsSaysSoInsteadOfDividingByZero()
    {
        var sequence = new FilteredRandomizedLevelSequence(new MainLevelDatabase(), [], 1);
        var calculation = sequence.CalculateSequence();
        // The calculation is a routine that has to be stepped to its end before Count can be
        // relied on.
        while (calculation.MoveNext()) { }
        Assert.Equal(0, sequence.Count);
        Assert.Throws<InvalidOperationException>(() => sequence.GetLevelProxyInSequence(0));
    }

    /// <summary>
    /// Two records belong to the same instance when their joined ids are equal, and two empty ids
    /// count as equal.
    /// </summary>
    [Theory]
    [InlineData("", "", false)]
    [InlineData("eoc-7", "eoc-7", false)]
    [InlineData("eoc-7", "eoc-6", true)]
    public void RecordsOfOneInstanceMergeFieldByFieldAndOfTwoInstancesReset(string current, string cloud, bool resets)
    {
        // Most fields are set on one side only, so a merge that took a whole record from either
        // side would lose some of them. LevelsPlayed is set on both to show how a conflict is
        // settled.
        var (merged, here, there) = (
            new EndgameTournamentInstanceCustomData(),
            new EndgameTournamentInstanceCustomData
            {
                JoinedInstanceId = current,
                HasSeenStartView = true,
                LevelsPlayed = 4,
                PendingProgress = 10,
            },
            new EndgameTournamentInstanceCustomData
            {
                JoinedInstanceId = cloud,
                HasSeenInfoView = true,
                LevelsPlayed = 6,
                BestProgress = 40,
            }
        );
        handler.MergeFeatureInstanceStates(merged, here, there);
        // In a merge a flag set on either side stays set, 4 and 6 levels played give 6 and not
        // their sum, and a value found on one side is kept. After a reset the fields hold a fresh
        // record's values, with -1 for no committed run.
        var expected = resets ? (false, false, 0, 0, 0, -1) : (true, true, 6, 10, 40, -1);
        Assert.Equal(
            expected,
            (
                merged.HasSeenStartView,
                merged.HasSeenInfoView,
                merged.LevelsPlayed,
                merged.PendingProgress,
                merged.BestProgress,
                merged.LocalCommittedProgress
            )
        );
    }

    [Fact]
    public void OnlyTheKnownMetadataVersionsUpgrade()
    {
        var table = new Hashtable { ["TargetChapter"] = 3 };
        // Each known step goes up by one version and hands back the very table it was given, which
        // Assert.Same checks by reference.
        Assert.Same(table, handler.UpgradeMetaData(table, 1, 2));
        Assert.Same(table, handler.UpgradeMetaData(table, 2, 3));
        // Going from 1 to 3 in one call is refused although both steps are known, so a caller has
        // to upgrade one version at a time.
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(table, 1, 3));
    }
}
