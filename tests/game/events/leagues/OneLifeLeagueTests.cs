/*
 * Tests one league end to end: when an instance may start, how points qualify, wait, commit or get
 * lost, which requests go to the service, how saved records merge, and what the map, the button
 * and the final views show. Most tests call Running, which offers a 48-hour "week-3", starts it
 * and returns an activation and a progression over the rig's shared manager and settings. They
 * change the inherited config or teammatesLevel, which the fakes and getters read as they are
 * called, drive routines with Run or a Fiber, and compare the noted events and the stored state.
 * An instance must be offered before it can be started.
 */
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.OneLifeLeague;
using CorvaneModules.Tournaments;
using Orvelind.Engine.Storage;
using Orvelind.Game.Tests.Events.Tournaments;
using Orvelind.Testing;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests.Events.Leagues;

/// <summary>
/// The inherited fields are the state that a test's objects share: activations, progressions and
/// getters built separately still agree because they hold the same manager, settings, handler and
/// config. Note writes to the inherited events list, so tests that call it compare the order of
/// what happened as well as the fact.
/// </summary>
public sealed class OneLifeLeagueTests : LeagueTestsBase<OneLifeLeagueFeatureHandler, OneLifeLeagueConfig>
{
    /// <summary>
    /// The player has 120 against Ann's 150, so is second of two, in bucket 4711. Two tests insert
    /// a presentResult by replacing the exact text "returnCode":0 in this string; a change of its
    /// spacing would leave them with a reply that lacks the result.
    /// </summary>
    private static readonly string Standings = StandingsOf("week-3", 120, 4711);

    /// <summary>
    /// These limits are set so that the default Activation, with farthest index 40 of 100, passes
    /// both. A test that needs an instance refused for its levels has to change a limit or the
    /// farthest index.
    /// </summary>
    public OneLifeLeagueTests()
    {
        // Level numbers are one above their indexes in the fake, so 12 is first met at farthest
        // index 11; index 10 is level 11 and is refused.
        config.LevelRequired = 12;
        // With the highest level at 100, a farthest index of 90 still satisfies 11 and fails 12,
        // which is the edge that the start test probes.
        config.MinimumLevelsBeforeEndOfContent = 11;
    }

    /// <summary>
    /// Builds a new activation over the test's one manager, settings and handler, so two of them
    /// see the same running instance. The fake level manager answers from the arguments and turns
    /// an index into a level number by adding 1; the config getter hands out the test's own config
    /// object, so later edits to it are seen.
    /// </summary>
    private OneLifeLeagueActivation Activation(int farthestIndex = 40, int max = 100) =>
        new(
            new(
                game.Manager,
                game.Settings,
                Fake<IMainLevelsManager>.Of(
                    new()
                    {
                        ["GetFarthestUnlockedLevelIndex"] = _ => farthestIndex,
                        ["GetHumanNumberFromLevelIndex"] = args => (int)args![0]! + 1,
                        ["MaxAvailableLevel"] = _ => max,
                    }
                )
            ),
            handler,
            new OneLifeLeagueConfigGetter(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config }))
        );

    /// <summary>
    /// Puts a "week-3" on offer that began an hour ago and ends after the given hours, without
    /// starting it. The minimum hours and the qualifying goal travel in the feature's metadata and
    /// not in the config, so they must be chosen here, before the offer.
    /// </summary>
    private void Offer(double hoursLeft, int minimumHours = 12, int qualifying = 10)
    {
        // One reading of the clock serves the start, the end and the rig's time, so the time left
        // is exact to the second and a test at the 12-hour edge can't drift across it.
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        // Hours become whole seconds: 12 gives 43200, while 11.99 gives about 43164 and falls
        // short of a 12-hour minimum.
        var feature = Feature(
            "week-3",
            start: now - 3600,
            end: now + (long)(hoursLeft * 3600),
            type: OneLifeLeagueFeatureHandler.Type,
            metaVersion: 2
        );
        // The amounts are stored under the names that the league reads from an instance. A
        // QualifyingGoalAmount of 0 makes a player qualified from the start, which many tests use
        // to have points go straight to the pending run.
        feature.MetaData = new()
        {
            ["MinimumHoursRemainingToActivate"] = minimumHours,
            ["QualifyingGoalAmount"] = qualifying,
            ["ObjectiveType"] = "Collect-Cookie-Blue",
        };
        game.Offer(feature);
        // Moves the rig to the same second that the start and end were counted from; otherwise the
        // hours left would be measured from another moment than the one meant.
        game.At((int)now);
    }

    /// <summary>A running instance, and the progression over it.</summary>
    private (OneLifeLeagueActivation, OneLifeLeagueProgression) Running(int qualifying = 10)
    {
        // Forty-eight hours is well over the 12-hour minimum, and tests that need the instance out
        // of time move the clock by 49 hours. A change of this length has to keep those two in
        // step.
        Offer(48, qualifying: qualifying);
        var activation = Activation();
        // Checked before the start so that a setup which no longer qualifies fails here, and not
        // later as a puzzling lack of progress.
        Assert.True(activation.ShouldActivateFeature());
        activation.ActivateFeature();
        // The lambda reads the teammatesLevel field at each call, so a test can flip it after the
        // progression is built and the next call already follows the new value.
        var checker = Fake<IOneLifeLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => teammatesLevel });
        return (activation, new(activation, game.Settings, new Getter(config), checker));
    }

    /// <summary>
    /// The rows go in pairs around three edges: 12 hours left against 11.99, 11 levels wanted
    /// against 12 with the farthest index at 90, and farthest index 11 (level 12) against 10 (level
    /// 11). In each pair the other inputs hold, so the refusal comes from the one that moved.
    /// </summary>
    [Theory]
    [InlineData(12.0, 12, 40, 11, true)]
    [InlineData(11.99, 12, 40, 11, false)]
    [InlineData(48, 12, 90, 11, true)]
    [InlineData(48, 12, 90, 12, false)]
    [InlineData(48, 12, 11, 11, true)]
    [InlineData(48, 12, 10, 11, false)]
    public void AnInstanceStartsWithHoursLevelsAndTheLevelNumberRequired(
        double hoursLeft,
        int minimumHours,
        int farthestIndex,
        int minimumLevelsLeft,
        bool starts
    )
    {
        // Replaces the 11 of the constructor. The getter returns this same config object, so the
        // order relative to building the activation doesn't matter, but it must come before the
        // question below.
        config.MinimumLevelsBeforeEndOfContent = minimumLevelsLeft;
        Offer(hoursLeft, minimumHours);
        Assert.Equal(starts, Activation(farthestIndex).ShouldActivateFeature());
    }

    /// <summary>A week's board is not begun with a day left, which the rivals have had five more days to fill: a new
    /// player entered then ends near the bottom whatever they play, and waits for the next week instead.</summary>
    [Theory]
    [InlineData(26, false)]
    [InlineData(47.5, false)]
    [InlineData(48, true)]
    [InlineData(120, true)]
    public void TheDefaultWeekIsBegunWithTwoDaysLeftAtTheLeast(double hoursLeft, bool starts)
    {
        // The minimum is read from the service's default schedule file, so the test ties that file
        // to the two days wanted: the 47.5 and 48 rows both hold only if the schedule says 48 or a
        // value just below it, above 47.5.
        Offer(hoursLeft, ScheduledMinimumHours(OneLifeLeagueFeatureHandler.Type));
        Assert.Equal(starts, Activation().ShouldActivateFeature());
    }

    /// <summary>The map button's rank: the committed run's, else the pending run's while one is pending (a new player
    /// who keeps going has no committed run for days), else none, which shows the qualified check.</summary>
    [Theory]
    [InlineData(7, 3, 120, 7)]
    [InlineData(7, -1, 0, 7)]
    [InlineData(-1, 12, 120, 12)]
    [InlineData(0, 12, 0, 0)]
    [InlineData(-1, -1, 40, 0)]
    [InlineData(0, 0, 0, 0)]
    public void TheButtonShowsTheCommittedRankElseThePendingRunsWhileOneIsPending(
        int committedRank,
        int pendingRank,
        int pendingProgress,
        int shown
    ) => Assert.Equal(shown, OneLifeLeagueMapButtonController.ShownRank(committedRank, pendingRank, pendingProgress));

    /// <summary>
    /// Covers writes made before there is a record to hold them. The claimed group goal lives with
    /// the instance, so it is dropped while none is active; the same call after the start is kept.
    /// </summary>
    [Fact]
    public void TheTierAndTheClaimedGroupGoalAreKeptOnlyWithTheirRecords()
    {
        Offer(48);
        var activation = Activation();
        // No instance is active yet, so this write has nowhere to go; the getter goes on answering
        // -1, its value for nothing claimed, and not 2.
        activation.SetHighestClaimedGroupRewardIndex(2);
        Assert.Equal(-1, activation.GetHighestClaimedGroupRewardIndex());
        activation.ActivateFeature();
        activation.SetHighestClaimedGroupRewardIndex(2);
        activation.SetTier(3);
        Assert.Equal((2, 3), (activation.GetHighestClaimedGroupRewardIndex(), activation.GetTier()));
        // The type's record carries the time of its last change. Merging two devices' records
        // compares these times to choose the tier, so a tier stored without one would lose to any
        // dated copy.
        Assert.True(activation.GetTypeCustomData()!.ChangedTimestamp > DateTime.UnixEpoch);
    }

    /// <summary>
    /// Traces one goal of 10 through qualifying, pending and committed points. Points fill the goal
    /// first, the excess starts the pending run, and a commit moves that run to the local committed
    /// score while the best score can only stay or rise.
    /// </summary>
    [Fact]
    public void QualifyingOverflowStartsThePendingRunAndACommitKeepsTheBest()
    {
        var (_, progression) = Running();
        // Seven points stay below the goal of 10, and the 0 that follows changes nothing: the goal
        // stands at 7, nothing is pending and the player is not qualified.
        progression.AddProgress(7);
        progression.AddProgress(0);
        Assert.Equal(
            (7, 0, false),
            (
                progression.GetQualifyingGoalProgress(),
                progression.GetPendingLeagueProgress(),
                progression.HasQualified()
            )
        );
        // Of these 5 points, 3 complete the goal (7 to 10) and the remaining 2 become the pending
        // run, so no point is lost at the crossing or counted twice.
        progression.AddProgress(5);
        Assert.Equal(
            (10, 2, true),
            (
                progression.GetQualifyingGoalProgress(),
                progression.GetPendingLeagueProgress(),
                progression.HasQualified()
            )
        );
        // Once the goal is full, points go whole to the pending run: 2 + 10 = 12, with the goal
        // left at 10.
        progression.AddProgress(10);
        Assert.Equal(12, progression.GetPendingLeagueProgress());

        var commits = 0;
        progression.ScoreCommitted += () => commits++;
        // A best of 15 above the pending 12 is set first, to show that the commit compares and
        // does not overwrite. Afterwards the committed score is 12, the best is still 15, and
        // ScoreCommitted was raised once.
        progression.SetBestProgress(15);
        progression.CommitPendingProgress();
        Assert.Equal(
            (0, 12, 15, 1),
            (
                progression.GetPendingLeagueProgress(),
                progression.GetLocalCommittedProgress(),
                progression.GetBestProgress(),
                commits
            )
        );
        Assert.True(progression.HasLocalCommittedProgress());
        // The committed score waits until it is handed over; the reset returns it to -1, which
        // means none waiting and is distinct from a committed 0.
        progression.ResetLocalCommittedProgress();
        Assert.Equal((false, -1), (progression.HasLocalCommittedProgress(), progression.GetLocalCommittedProgress()));
        // Nothing is pending after the first commit, so this second one leaves no committed score.
        // Without that rule an empty run would be queued for the service as a score of 0.
        progression.CommitPendingProgress();
        Assert.False(progression.HasLocalCommittedProgress());
    }

    /// <summary>
    /// The edges of the split between goal and pending run: with a goal of 0 all 4 points are
    /// pending, a goal of 10 met by exactly 10 leaves 0 pending, and adding 0 moves neither.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 0, 4)]
    [InlineData(10, 10, 10, 0)]
    [InlineData(10, 0, 0, 0)]
    public void WithoutAQualifyingGoalEveryPointIsPendingAndReachingItExactlyAddsNothingPending(
        int qualifying,
        int added,
        int goalProgress,
        int pending
    )
    {
        var (_, progression) = Running(qualifying);
        progression.AddProgress(added);
        Assert.Equal(
            (goalProgress, pending),
            (progression.GetQualifyingGoalProgress(), progression.GetPendingLeagueProgress())
        );
        // Derives the expected answer from the inputs: a goal of 0 counts as met before any play,
        // and otherwise the points added must reach it, so 10 of 10 qualifies and 0 of 10 does
        // not.
        Assert.Equal(qualifying == 0 || added >= qualifying, progression.HasQualified());
    }

    /// <summary>
    /// On a teammate's level the progression both refuses changes and hides its state from readers.
    /// The test has to leave that level again to tell the two apart: the 6 pending points reappear,
    /// so they were masked and not lost.
    /// </summary>
    [Fact]
    public void ATeammatesLevelCountsLosesAndCommitsNothingAndOffersNoQualificationReward()
    {
        // A goal of 0 means that the player already qualifies, so a reward is due; that it can't
        // be claimed below is the teammate's level at work.
        var (_, progression) = Running(qualifying: 0);
        progression.AddProgress(6);
        teammatesLevel = true;
        // Adding, losing and committing are tried in turn while blocked. Had one gone through, the
        // final state would differ: 15 pending after the add, 0 after the loss, or a committed
        // score after the commit.
        progression.AddProgress(9);
        progression.LosePendingProgress();
        progression.CommitPendingProgress();
        // While blocked, the reward reads as already claimed and the pending run as 0, so views
        // that ask these questions offer nothing on a level that isn't the player's.
        Assert.True(progression.HasClaimedQualificationReward());
        Assert.False(progression.CanClaimQualificationReward());
        Assert.Equal(0, progression.GetPendingLeagueProgress());
        teammatesLevel = false;
        // Back on the player's own level, 6 points are pending, the committed score is still -1
        // and the reward can be claimed, as before the teammate's level.
        Assert.Equal((6, -1), (progression.GetPendingLeagueProgress(), progression.GetLocalCommittedProgress()));
        Assert.True(progression.CanClaimQualificationReward());
    }

    /// <summary>
    /// The warning has two independent reasons, points collected in the current attempt and a
    /// pending run, and either one is enough. The test raises them one at a time and then sets the
    /// teammate's level, which overrules both.
    /// </summary>
    [Fact]
    public void GivingUpWarnsOfTheLevelsPointsAndThePendingRunButNotOnATeammatesLevel()
    {
        var (activation, progression) = Running(qualifying: 0);
        // Captured by the fake goal controller below, so assigning to this variable later changes
        // what the plugin sees as the attempt's points.
        var progress = 0;
        var plugin = new OneLifeLeagueConsequencePlugin(
            progression,
            activation,
            Fake<IOneLifeLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => teammatesLevel }),
            Fake<IOneLifeLeagueLevelGoalController>.Of(new() { ["GetProgressThisLevelAttempt"] = _ => progress }),
            Fake<CorvaneModules.OneLifeLeague.IAssetModel>.Of([])
        );
        Assert.False(plugin.WillShowConsequence());
        progress = 3;
        Assert.True(plugin.WillShowConsequence());
        // The attempt's points go back to 0 before the run is given 8, so the warning that follows
        // can come from the pending run alone.
        progress = 0;
        progression.AddProgress(8);
        Assert.True(plugin.WillShowConsequence());
        // A teammate's level risks nothing of the player's run.
        teammatesLevel = true;
        // Both reasons are now present, 3 points in the attempt and 8 pending, so the missing
        // warning is due to the teammate's level.
        progress = 3;
        Assert.False(plugin.WillShowConsequence());
    }

    /// <summary>
    /// Four merges of two instance records: joined against empty, two copies of the same joined
    /// instance, two different joined instances, and two that never joined. The joined instance's
    /// id decides how much of each record may be combined.
    /// </summary>
    [Fact]
    public void MergesKeepAJoinedCopyWholeAndTheClaimsOfTwoUnjoinedCopies()
    {
        // Merges into a fresh record from the handler, with the device's copy before the cloud's.
        // The order matters to the results below, such as which bucket is kept.
        OneLifeLeagueInstanceCustomData Merge(
            OneLifeLeagueInstanceCustomData current,
            OneLifeLeagueInstanceCustomData cloud
        )
        {
            var merged = handler.NewFeatureInstanceCustomData(null!);
            handler.MergeFeatureInstanceStates(merged, current, cloud);
            return merged;
        }
        var joined = new OneLifeLeagueInstanceCustomData
        {
            JoinedInstanceId = "week-3",
            TournamentBucketId = "11",
            PendingLeagueProgress = 30,
            BestProgress = 50,
            LocalCommittedProgress = 50,
            InfoViewShown = true,
        };
        // The joined copy wins whole against an empty one: 30 pending, best 50 and committed 50
        // survive. Its InfoViewShown does not, so the info view's flag follows another rule than
        // the scores.
        var whole = Merge(joined, new());
        Assert.Equal(
            ("week-3", 30, 50, 50, false),
            (
                whole.JoinedInstanceId,
                whole.PendingLeagueProgress,
                whole.BestProgress,
                whole.LocalCommittedProgress,
                whole.InfoViewShown
            )
        );

        // Both copies joined "week-3". The device's bucket "11" is kept over "12", while the
        // scores take the higher value: committed 50 over -1, and best 70 over 50, so a best
        // reached on the other device isn't lost.
        var sameInstance = Merge(
            joined,
            new()
            {
                JoinedInstanceId = "week-3",
                TournamentBucketId = "12",
                LocalCommittedProgress = -1,
                BestProgress = 70,
            }
        );
        Assert.Equal(
            ("11", 50, 70),
            (sameInstance.TournamentBucketId, sameInstance.LocalCommittedProgress, sameInstance.BestProgress)
        );

        // Scores of two different instances must not be mixed, so the merge comes out empty: no
        // joined id, -1 for the committed score and the claimed group goal, and a best of 0.
        var other = Merge(joined, new() { JoinedInstanceId = "week-2" });
        Assert.Equal(
            ("", -1, -1, 0),
            (
                other.JoinedInstanceId,
                other.LocalCommittedProgress,
                other.HighestClaimedGroupRewardIndex,
                other.BestProgress
            )
        );

        // Claimed offline before the join: the claim must survive, or the reward could be claimed again.
        var unjoined = Merge(
            new() { QualifyingGoalProgress = 20, HasClaimedQualifyingReward = true },
            new() { QualifyingGoalProgress = 12 }
        );
        // The higher progress, 20 over 12, is kept together with the claim, though the cloud copy
        // has neither; the result still counts as not joined.
        Assert.Equal(
            (20, true, ""),
            (unjoined.QualifyingGoalProgress, unjoined.HasClaimedQualifyingReward, unjoined.JoinedInstanceId ?? "")
        );
    }

    /// <summary>
    /// The tier in a type record follows the time of its last change, while the count of info views
    /// seen is kept apart from that choice. Both halves of the test use tiers 2 and 1, so the
    /// timestamps alone explain the different outcome.
    /// </summary>
    [Fact]
    public void TypeRecordsTakeTheLaterTierAndTheCloudsOnATie()
    {
        var at = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);
        var merged = handler.NewFeatureTypeCustomData();
        // With equal timestamps the cloud's tier 1 is taken over the device's 2, even though it is
        // lower. TimesSeenInfoView still comes out as 3, the device's value, so losing the tier
        // doesn't discard the count.
        handler.MergeFeatureTypeState(
            merged,
            new()
            {
                CurrentTier = 2,
                ChangedTimestamp = at,
                TimesSeenInfoView = 3,
            },
            new() { CurrentTier = 1, ChangedTimestamp = at }
        );
        Assert.Equal((1, 3), (merged.CurrentTier, merged.TimesSeenInfoView));
        // The same target record is merged into again, now holding tier 1 from the step above. One
        // second is enough for the device's tier 2 to win and replace it.
        handler.MergeFeatureTypeState(
            merged,
            new() { CurrentTier = 2, ChangedTimestamp = at.AddSeconds(1) },
            new() { CurrentTier = 1, ChangedTimestamp = at }
        );
        Assert.Equal(2, merged.CurrentTier);
        // This handler offers no step from metadata version 0 to 1; it refuses by throwing and
        // does not return the data unchanged.
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData([], 0, 1));
    }

    /// <summary>
    /// Wires a real updater, request builder, tier source and board factory to a scripted service,
    /// and returns the parts that a test has to steer or inspect. The qualifying goal is 0, so
    /// AddProgress followed by CommitPendingProgress yields a score to submit at once.
    /// </summary>
    private (
        OneLifeLeagueLeaderboardUpdater,
        ScriptedRunner,
        OneLifeLeagueActivation,
        OneLifeLeagueProgression
    ) Updater()
    {
        var (activation, progression) = Running(qualifying: 0);
        // Replies are looked up by endpoint, so a test can replace one later to make that request
        // fail. Submit answers with a bare return code and no standings, unlike join and status;
        // present carries the standings with a presentResult of 1 inserted.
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
        // Joins and errors become lines in events. The error line names the failed request and its
        // error code, so a test can tell a failed submit from any other failure.
        var analytics = Fake<IOneLifeLeagueAnalytics>.Of(
            new()
            {
                ["SendJoined"] = args => Note($"joined {args![0]}"),
                ["SendError"] = args => Note($"error {args![0]} {((ITournamentRequest)args[1]!).Error}"),
            }
        );
        var users = NamedUsers();
        // The requests read the player's tier through the same activation that the test sets it
        // on, and the level as an index: the fake's 40 is sent as 40, not as level number 41. The
        // last error is kept in a named preference, which outlives the updater.
        var requests = new LeagueRequests(
            OneLifeLeagueLeaderboardUpdater.ProfilerSample,
            activation,
            runner.Factory(),
            new TournamentLeagueTiers(new Getter(config), activation, activation),
            Fake<IMainLevelsManager>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => 40 }),
            new PlayerPrefsUnsignedString("OneLifeLeague", "LastLeaderboardError"),
            analytics
        );
        var updater = new OneLifeLeagueLeaderboardUpdater(
            activation,
            progression,
            requests,
            analytics,
            new TournamentLeaderboardFactory(new OneLifeLeagueLeaderboardEntryFactory(), users),
            new OneLifeLeagueLeaderboardProgressUpdater(),
            new OneLifeLeagueCommandHandlerHelperDummy { ShouldAddFakeLeaderboardUsers = false }
        );
        return (updater, runner, activation, progression);
    }

    /// <summary>
    /// Follows one player through three updates: the first joins, the second submits the score that
    /// waits, and the third, with nothing waiting, asks for the status. What each update sends
    /// depends on the state that the one before it left.
    /// </summary>
    [Fact]
    public void UpdatesJoinThenSubmitAWaitingRunThenReadTheStatusOneRequestEach()
    {
        var (updater, runner, activation, progression) = Updater();
        // The tier must be set before the join, because it is sent as a join parameter and noted
        // in the analytics event.
        activation.SetTier(2);
        Run(updater.UpdateLeaderboard(new()));
        Assert.Equal([Path + "join"], runner.Sent.Select(sent => sent.Endpoint));
        var join = (CorvaneModules.CorvaneCloud.Api.GenericTournamentJoinParameters)runner.Sent[0].Body;
        // A score of -1 in the join says that no run has been committed yet; tier 2 and level
        // index 40 come from the activation and the fake level manager.
        Assert.Equal(
            (-1, 2, 40),
            ((int)join.Score!["pieces"]!, (int)join.Joinparams!["tier"]!, (int)join.Joinparams["level"]!)
        );
        // The join's reply is stored: bucket 4711 from its tournamentId and 120 as the best score,
        // taken from the service's row for the player. One event has been noted, the join.
        Assert.Equal(("4711", 120, 1), (activation.TournamentBucketID, progression.GetBestProgress(), events.Count));
        Assert.Equal("joined 2", events[0]);

        progression.AddProgress(130);
        progression.CommitPendingProgress();
        Run(updater.UpdateLeaderboard(new()));
        // Submit is the last request but one, so another follows it within the same update; a
        // submit's own reply holds no standings to show.
        Assert.Equal(Path + "submit", runner.Sent[^2].Endpoint);
        // The body is serialized by its runtime type, as serializing by the declared type would
        // leave out members that a derived class adds.
        Assert.Contains(
            "\"pieces\":130",
            System.Text.Json.JsonSerializer.Serialize(runner.Sent[^2].Body, runner.Sent[^2].Body.GetType())
        );
        // The service has accepted the 130, so the waiting score is reset. If it stayed, the next
        // update would submit the same run again instead of asking for the status.
        Assert.Equal(-1, progression.GetLocalCommittedProgress());

        // Clears the log so that the next comparison covers this update alone; it must show a
        // single status request.
        runner.Sent.Clear();
        Run(updater.UpdateLeaderboard(new()));
        Assert.Equal([Path + "status"], runner.Sent.Select(sent => sent.Endpoint));
        Assert.Equal(TournamentRequestError.NoError, updater.LastError);
    }

    /// <summary>
    /// A committed run has to survive until the service accepts it. The test follows a score of 200
    /// through a join and a failed submit, and then past the end, where the present takes the place
    /// of any further submit.
    /// </summary>
    [Fact]
    public void AFailedSubmitKeepsTheRunShownAndWaitingAndAtTheEndOnlyPresentIsSent()
    {
        var (updater, runner, activation, progression) = Updater();
        // Committed before the first update: the join carries the run, and its standings show it.
        progression.AddProgress(200);
        progression.CommitPendingProgress();
        Run(updater.UpdateLeaderboard(new()));
        Assert.Equal(
            200,
            (int)
                ((CorvaneModules.CorvaneCloud.Api.GenericTournamentJoinParameters)runner.Sent[0].Body).Score!["pieces"]!
        );
        // The service's reply still says 120, yet the board shows 200: the waiting run is laid
        // over the standings. At 200 the player passes Ann's 150, so the first row is the player's
        // own.
        Assert.Equal(200, updater.MostRecentLeaderboard!.GetUserScore());
        Assert.Equal(EntryType.LocalUserSubmitted, updater.MostRecentLeaderboard.Entries[0].Type);

        // From here a submit is refused with return code -1. The run is still waiting although the
        // join carried it, which is why the next update sends a submit at all.
        runner.Replies[Path + "submit"] =
            """{"returnCode":-1,"errorInfo":"The service could not handle the request."}""";
        var result = new EnumeratorResult<ITournamentStateRequest>();
        Run(updater.UpdateLeaderboard(result));
        // The failure is reported through the result, and the 200 stays committed, so a later
        // update can try again.
        Assert.Equal((true, 200), (result.value.HasError, progression.GetLocalCommittedProgress()));
        // The error leaves two traces: an analytics line, and the name of the error in the stored
        // preference, which can be read back after a restart.
        Assert.Equal("error Submit UnknownError", events[^1]);
        Assert.Equal("UnknownError", new PlayerPrefsUnsignedString("OneLifeLeague", "LastLeaderboardError").Load());

        // Running offers 48 hours, so 49 hours on the instance is over. The log is emptied so that
        // the end's request stands alone.
        game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        runner.Sent.Clear();
        Assert.True(activation.TournamentShouldEnd);
        Run(updater.UpdateLeaderboard(result));
        // The 200 is still waiting at this point, but the ended instance gets a present and no
        // submit before it.
        Assert.Equal([Path + "present"], runner.Sent.Select(sent => sent.Endpoint));
    }

    /// <summary>
    /// Three abandoned attempts in different states: before joining, joined with points pending,
    /// and joined with none. The loss needs both a joined tournament and a pending run; the count
    /// of levels played is reset in the joined cases even when no loss is reported.
    /// </summary>
    [Fact]
    public void AnAttemptLeftByClosingTheGameLosesThePendingRunOfAJoinedPlayer()
    {
        var (activation, progression) = Running(qualifying: 0);
        var analytics = Fake<IOneLifeLeagueAnalytics>.Of(
            new() { ["SendScoreLost"] = args => Note($"lost {args![0]} after {args[1]} in {args[2]}") }
        );
        var checker = Fake<IOneLifeLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => false });
        var observer = new OneLifeLeagueLevelAttemptsObserver(activation, checker, progression, analytics);
        progression.AddProgress(9);
        // The player qualifies but hasn't joined, so closing the game in a level costs nothing and
        // the 9 points stay pending.
        observer.HandleUncompletedLevelAttempt(new(true, "s1", 12, DateTime.UnixEpoch, 1));
        Assert.Equal(9, progression.GetPendingLeagueProgress());

        activation.SetHasJoinedTournament("4711");
        progression.IncrementLevelsPlayed();
        observer.HandleUncompletedLevelAttempt(new(true, "s2", 12, DateTime.UnixEpoch, 1));
        Assert.Equal((0, 0), (progression.GetPendingLeagueProgress(), progression.GetLevelsPlayedSinceScoreEvent()));
        // The one event so far carries the 9 points lost, a count of 2 levels and the attempt's id
        // "s2". That there is a single line also proves that the first attempt, "s1", reported
        // nothing.
        Assert.Equal(["lost 9 after 2 in s2"], events);

        // With the run already lost, a further abandoned attempt must not report a loss of 0
        // points, so events still holds one line; the level count goes back to 0 all the same.
        progression.IncrementLevelsPlayed();
        observer.HandleUncompletedLevelAttempt(new(true, "s3", 12, DateTime.UnixEpoch, 1));
        Assert.Single(events);
        Assert.Equal(0, progression.GetLevelsPlayedSinceScoreEvent());
    }

    /// <summary>The qualification's rocket climbs a stage for each tenth of the goal, rounded down, from the first stage
    /// at nothing to the tenth at the goal; a goal of nothing is reached.</summary>
    [Theory]
    [InlineData(0, 20, 1)]
    [InlineData(3, 20, 2)]
    [InlineData(35, 100, 4)]
    [InlineData(20, 20, 10)]
    [InlineData(45, 20, 10)]
    [InlineData(0, 0, 10)]
    public void TheQualificationsRocketClimbsAStageForEachTenthOfTheGoal(int progress, int required, int stage) =>
        Assert.Equal(stage, OneLifeLeagueQualificationViewExtension.GetRocketStepForProgress(progress, required));

    /// <summary>The end's rocket stands five ranks a stage from the top: the first five at the top stage, 46 and below at
    /// the lowest, and a final rank of none at the top.</summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(5, 10)]
    [InlineData(6, 9)]
    [InlineData(15, 8)]
    [InlineData(46, 1)]
    [InlineData(120, 1)]
    [InlineData(-1, 10)]
    public void TheEndsRocketStandsFiveRanksAStage(int rank, int stage) =>
        Assert.Equal(stage, OneLifeLeagueEndViewExtension.GetRocketStageForRank(rank));

    /// <summary>The end's fireworks burst over the frame's paper and behind every word of the view, so that the
    /// ribbon's title, the tier's name and the time left read whole all through the celebration.</summary>
    [Fact]
    public void TheEndsFireworksBurstBehindEveryWord()
    {
        // The rig supplies the screen that the view is drawn on and is disposed at the end of the
        // test. The view must be initialized and given time before it is measured, since emitters
        // and labels count here only once they are active.
        using var screen = new ViewRig();
        var view = Template.Copy(
            Resources.Require<OneLifeLeagueEndView>(CorvaneModules.OneLifeLeague.AssetModel.Path("EndView"))
        );
        view.InitializeExtension();
        screen.Wait(2);

        // Inactive emitters and empty labels draw nothing, so they are left out; counting them
        // could report an overlap that no player sees.
        var sparks = view
            .SceneObject.GetAllInChildren<Orvelind.Engine.Animation.ParticleEmitter>()
            .Where(emitter => emitter.IsActiveAndEnabled)
            .ToArray();
        var words = view
            .SceneObject.GetAllInChildren<CorvaneModules.BriskUi.UILabel>()
            .Where(label => label.IsActiveAndEnabled && label.text.Length > 0)
            .ToArray();
        // Guards the last assertion: with no sparks or no words there are no pairs to compare, and
        // the check for covered words would pass without having tested anything. The title and the
        // tier's name are asked for by their text for the same reason.
        Assert.NotEmpty(sparks);
        Assert.Contains(words, label => label.text == "One Petal League");
        Assert.Contains(words, label => label.text == "Stone League");
        var order = new Dictionary<Transform, int>();
        // Numbers the scene depth first, a parent before its children and a child's whole branch
        // before the next sibling. The number is the last tie-breaker in the sorting key.
        void Number(Transform node)
        {
            order[node] = order.Count;
            foreach (var child in node.Children)
                Number(child);
        }
        Number(view.Transform);
        // As the cameras sort what they draw: layer, order, queue, the farther first, then the place in the scene.
        (int, int, int, float, int) Key(Orvelind.Engine.Graphics.Renderer drawn) =>
            (
                drawn.SortingLayer,
                drawn.SortingOrder,
                (drawn.GetMaterial(0) ?? Orvelind.Engine.Graphics.Material.Default).Queue,
                -drawn.Transform.Position.Z,
                order[drawn.Transform]
            );
        // Compares each spark with each word as tuples, item by item from the left. A greater key
        // is drawn later, so a spark whose key exceeds a word's would lie over that word.
        var covered =
            from spark in sparks
            from word in words
            where Comparer<(int, int, int, float, int)>.Default.Compare(Key(spark), Key(word.renderer)) > 0
            select word.text;
        // Distinct keeps the failure message short, as one word may be covered by several
        // emitters.
        Assert.Empty(covered.Distinct());
        view.SceneObject.Destroy();
    }

    /// <summary>On the board the rocket without a rank (a run not going) stands at the tower's foot.</summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(20, 7)]
    [InlineData(46, 1)]
    [InlineData(-1, 0)]
    public void TheBoardsRocketWithoutARankStandsAtTheFoot(int rank, int stage) =>
        Assert.Equal(stage, OneLifeLeagueLeaderboardDisplayExtension.GetRocketStageForRank(rank));

    /// <summary>The group goals' presents by their place from the top: the highest is golden, the one below silver, the
    /// rest bronze, however many goals there are.</summary>
    [Theory]
    [InlineData(4, 5, "Golden")]
    [InlineData(3, 5, "Silver")]
    [InlineData(2, 5, "Bronze")]
    [InlineData(0, 2, "Silver")]
    [InlineData(0, 1, "Golden")]
    public void TheHighestGroupGoalIsGoldenAndTheOneBelowSilver(int index, int count, string skin) =>
        Assert.Equal(skin, OneLifeLeagueGroupGoalDisplayExtension.GetPresentSkinForGoalIndex(index, count));

    /// <summary>The rank that the level start's badge gives a pending run: that of the first row it reaches, the last
    /// row's below them all, none on an empty board; the run's own row is passed over.</summary>
    [Theory]
    [InlineData(new[] { 90, 70, 50 }, 60, 3)]
    [InlineData(new[] { 90, 70, 50 }, 10, 3)]
    [InlineData(new[] { 90, 70, 50 }, 95, 1)]
    [InlineData(new[] { 90, 70, 70, 50 }, 70, 2)]
    [InlineData(new int[0], 40, -1)]
    public void APendingRunTakesTheRankOfTheFirstRowItReaches(int[] scores, int pending, int rank)
    {
        // The ranking reads scores and entry types; the user behind a row plays no part, so one
        // fake serves all the rows.
        var user = Fake<ILeaderboardUser>.Of(new());
        var entries = scores.Select(
            (score, i) => new TournamentLeaderboardEntry($"p{i}", score, EntryType.OtherUser, user)
        );
        // The run's own row is on the board with a score of 0, so it sorts below the others. It
        // has to be skipped: with a pending 10 the answer is 3, the rank of the 50 row, and not
        // the fourth place that this row holds. On an otherwise empty board nothing is left and
        // the rank is -1.
        var board = new TournamentLeaderboard([
            .. entries,
            new TournamentLeaderboardEntry("pending", 0, EntryType.LocalUserPending, user),
        ]);
        // Sorting comes before ranking, as the ranks are given along the sorted rows.
        board.SortByScore();
        board.CalculateRanks();
        // A tie counts as reaching a row: 70 on a board of 90, 70, 70, 50 gets rank 2 from the
        // first 70. A 60 on 90, 70, 50 passes over two rows and gets the 50's rank, 3.
        Assert.Equal(rank, OneLifeLeagueProgressDisplayController.GetPendingRank(board, pending));
    }

    /// <summary>How the board places the player's rows: the pending run's row at the rank seen last (or its new one the
    /// first time), a committed 0 replaced by the pending row, and at the end no pending run at all.</summary>
    [Theory]
    // Rose from rank 12 to rank 2: built at 12's place (after the last row), it moves to 2.
    [InlineData(40, 75, 12, false, 12, 2, 5, true)]
    // First opening: shown at its new rank at once, nothing moves.
    [InlineData(40, 75, -1, false, 2, 2, 1, true)]
    // A committed 0 without a run: a pending row of 0 stands in for it.
    [InlineData(0, 0, -1, false, 5, 5, 4, false)]
    // The end: the committed run stays and the pending one is gone.
    [InlineData(12, 7, 3, true, -1, -1, -1, true)]
    // No entry of the player and nothing pending: nothing to place.
    [InlineData(-1, 0, 4, false, -1, -1, -1, false)]
    public void TheBoardPlacesThePendingRunWhereItWasSeenLastAndMovesItToItsNewRank(
        int committed,
        int pending,
        int lastShown,
        bool endOfTournament,
        int oldRank,
        int newRank,
        int pendingIndex,
        bool committedShown
    )
    {
        var user = Fake<ILeaderboardUser>.Of(new());
        List<TournamentLeaderboardEntry> entries =
        [
            .. new[] { 90, 70, 50, 30 }.Select(
                (score, i) => new TournamentLeaderboardEntry($"p{i}", score, EntryType.OtherUser, user)
            ),
        ];
        // A committed score of -1 stands for a player without a row on the service's board; 0 is a
        // real score and does get one.
        if (committed >= 0)
            entries.Add(new("me", committed, EntryType.LocalUserSubmitted, user));
        var board = new TournamentLeaderboard(entries);
        board.SortByScore();
        board.CalculateRanks();
        // Only the parts that placing the rows needs are supplied: the pending score, the
        // updater's board, a user for the new row, the rank shown last and the modifier. The
        // remaining arguments are null, so a change that makes MakeAnimationSetup use one of them
        // will fail in this test.
        var controller = new OneLifeLeagueLeaderboardController(
            Fake<IOneLifeLeagueProgression>.Of(new() { ["GetPendingLeagueProgress"] = _ => pending }),
            null!,
            null!,
            null!,
            null!,
            Fake<IOneLifeLeagueLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board }),
            null!,
            Fake<ILeaderboardUserFactory>.Of(new() { ["MakeFromCachedLocalUser"] = _ => user }),
            null!,
            Fake<IOneLifeLeagueShownProgressInfo>.Of(new() { ["LastShownPendingLeaderboardRank"] = _ => lastShown }),
            null!,
            new OneLifeLeagueLeaderboardModifier(),
            endOfTournament,
            null!,
            null!,
            null!,
            null!,
            null!
        );
        // Traced for the first case: the board is 90, 70, 50, 40, 30 with the player's 40
        // committed. A pending 75 is beaten by the 90 alone, so its new rank is 2, but it was last
        // seen at 12, past the five rows, so its row is built at index 5.
        var setup = controller.MakeAnimationSetup();
        var shown = setup.Leaderboard.Entries;
        // FindIndex gives -1 when there is no pending row, so the -1 in the last two cases means
        // that the row is absent. In the third case the committed 0 is gone and the pending row
        // takes its place at index 4, rank 5.
        Assert.Equal(
            (oldRank, newRank, pendingIndex, committedShown),
            (
                setup.OldPendingRank,
                setup.NewPendingRank,
                shown.FindIndex(entry => entry.Type == EntryType.LocalUserPending),
                shown.Exists(entry => entry.Type == EntryType.LocalUserSubmitted)
            )
        );
        // Every other row shows the rank that its score takes among the rows shown, with the player counted once, by
        // the better of their runs; the committed row keeps the board's rank.
        var best = shown.Where(entry => entry.Type is EntryType.LocalUserPending or EntryType.LocalUserSubmitted);
        // For a pending 75 beside a committed 40, the 70 row gets 1 + 1 for the 90 + 1 for the
        // player = 3, and the 30 row gets 1 + 3 + 1 = 5. Both of the player's rows beat 30, but
        // Any adds 1 for them together, so nobody is pushed down twice by one player.
        Assert.All(
            shown.Where(entry => entry.Type == EntryType.OtherUser),
            entry =>
                Assert.Equal(
                    1
                        + shown.Count(other => other.Type == EntryType.OtherUser && other.Score > entry.Score)
                        + (best.Any(mine => mine.Score > entry.Score) ? 1 : 0),
                    entry.Rank
                )
        );
        // The check is skipped where no committed row is shown, as when a committed 0 gave way to
        // the pending row or the player had no entry.
        if (shown.Find(entry => entry.Type == EntryType.LocalUserSubmitted) is { } mine)
            Assert.Equal(board.GetEntryForType(EntryType.LocalUserSubmitted)!.Rank, mine.Rank);
        // The updater's own standings are never changed.
        Assert.DoesNotContain(board.Entries, entry => entry.Type == EntryType.LocalUserPending);
    }

    /// <summary>The tier outcome stores the next tier before any view, and shows it unless the player stays in the
    /// lowest tier: a demotion from the lowest counts as staying, a promotion from the top too.</summary>
    [Theory]
    [InlineData(0, 20, 0, false)]
    [InlineData(0, 30, 0, false)]
    [InlineData(0, 2, 1, true)]
    [InlineData(3, 20, 3, true)]
    [InlineData(2, 30, 1, true)]
    [InlineData(4, 1, 4, true)]
    [InlineData(2, -1, 2, false)]
    public void TheTierOutcomeMovesTheTierFirstAndStayingInTheLowestSaysNothing(
        int tier,
        int rank,
        int tierAfter,
        bool shown
    )
    {
        // All five tiers share one rule, so the starting tier and the rank alone make the cases
        // differ: ranks 1 and 2 promote, 20 stays and 30 demotes.
        config.Tiers =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(_ => new TournamentLeagueTierConfig { ThresholdForPromotion = 5, ThresholdForDemotion = 26 }),
        ];
        // The tier is set after the instance has started, and the move made below works on the
        // same activation, so the presenter can read the stored result from it.
        var (activation, progression) = Running(qualifying: 0);
        activation.SetTier(tier);
        var views = 0;
        // Counts the views and checks the tier inside the call that shows one. An assertion after
        // the run could not tell whether the tier was stored before the view or after it.
        var presenter = Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(
            new()
            {
                ["ShowViewInstance"] = args =>
                {
                    views++;
                    // The tier is stored before the view opens.
                    Assert.Equal(tierAfter, activation.GetTier());
                    return ClosedAtOnce(args);
                },
            }
        );
        var updater = Fake<IOneLifeLeagueLeaderboardUpdater>.Of(new());
        // The controller is real, with a real tier move behind it; the presenter, the assets and
        // the texts are fakes. The view is an empty scene object with the component on it, since
        // its looks don't matter here.
        var outcome = new OneLifeLeagueTierOutcomeViewController(
            new LeagueTierMove(
                new TournamentLeagueTiers(new Getter(config), activation, activation),
                updater,
                activation,
                progression
            ),
            updater,
            presenter,
            Fake<CorvaneModules.OneLifeLeague.IAssetModel>.Of(
                new()
                {
                    ["CreateOneLifeLeagueTierOutcomeView"] = _ =>
                        new SceneObject("Outcome").Add<OneLifeLeagueTierOutcomeView>(),
                }
            ),
            Fake<IOneLifeLeagueTextProvider>.Of(new())
        );
        Run(outcome.Run(rank));
        // Rows worth tracing: tier 0 at rank 30 can't fall, so it stays silently at 0; tier 4 at
        // rank 1 can't rise but is still shown; and rank -1, a player without a place, neither
        // moves the tier nor opens a view.
        Assert.Equal((tierAfter, shown ? 1 : 0), (activation.GetTier(), views));
    }

    /// <summary>The tier moves as the rank's reward is marked claimed, with the claim, and once: a game closed while the
    /// gift still shows keeps the move, and the outcome view that follows shows it without moving again. A new instance
    /// moves afresh.</summary>
    [Fact]
    public void TheTierMovesOnceAsTheRewardIsClaimedNotAfterTheGift()
    {
        config.Tiers =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(_ => new TournamentLeagueTierConfig { ThresholdForPromotion = 5, ThresholdForDemotion = 26 }),
        ];
        var (activation, progression) = Running(qualifying: 0);
        activation.SetTier(1);
        // A board of one row puts the player at rank 1, inside the promotion threshold of 5, so
        // the claim should raise tier 1 to 2.
        var board = new TournamentLeaderboard([new("me", 90, EntryType.LocalUserSubmitted, null!)]);
        board.CalculateRanks();
        var updater = Fake<IOneLifeLeagueLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board });
        var tiers = new TournamentLeagueTiers(new Getter(config), activation, activation);
        // Must be built before the reward is claimed. The test then calls the progression alone
        // and the tier moves, so the link between the claim and the move is made while these
        // objects are constructed.
        var move = new LeagueTierMove(tiers, updater, activation, progression);
        var views = 0;
        var presenter = Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(
            new()
            {
                ["ShowViewInstance"] = args =>
                {
                    views++;
                    return ClosedAtOnce(args);
                },
            }
        );
        var outcome = new OneLifeLeagueTierOutcomeViewController(
            move,
            updater,
            presenter,
            Fake<CorvaneModules.OneLifeLeague.IAssetModel>.Of(
                new()
                {
                    ["CreateOneLifeLeagueTierOutcomeView"] = _ =>
                        new SceneObject("Outcome").Add<OneLifeLeagueTierOutcomeView>(),
                }
            ),
            Fake<IOneLifeLeagueTextProvider>.Of(new())
        );
        // Taken just before the claim, so that a higher count afterwards shows that the claim
        // itself saved and did not leave the move in memory for a later save.
        var saves = game.Settings.Saves;

        progression.ClaimTournamentReward();
        // The tier and the claim are both in place after the one call, before any gift or outcome
        // view has run.
        Assert.Equal((2, true), (activation.GetTier(), progression.HasClaimedTournamentReward()));
        Assert.True(game.Settings.Saves > saves);
        // A repeated claim and the outcome view are the two ways in which a second move could slip
        // in. The tier stays at 2 through both, and the view is shown once.
        progression.ClaimTournamentReward();
        Run(outcome.Run(board.GetUserRank()));
        Assert.Equal((2, 1), (activation.GetTier(), views));
        // Asked again within the same instance, the move returns what was recorded, a promotion to
        // 2, and does not promote from 2 to 3.
        Assert.Equal((LeagueSegment.Promoted, 2), move.Make(1));

        // The next instance's claim moves the tier again.
        activation.DeactivateFeature();
        // With the instance ended, its recorded move no longer applies, so the same rank 1 now
        // promotes from 2 to 3.
        Assert.Equal(3, move.Make(1)?.Tier);
    }

    /// <summary>The end of an instance, by what the present answered: standings that hold the rank move the tier and end
    /// the instance even without a reward; no entry ends it too; a running or unanswered present keeps it for the next
    /// turn; a tournament the service lost, or a player who never joined, gets the consolation with the instance ended
    /// before the reward shows.</summary>
    [Theory]
    [InlineData(PresentResponseResult.Presented, 3, true, "", 2, false)]
    [InlineData(PresentResponseResult.PreviouslyPresented, 30, true, "", 0, false)]
    [InlineData(PresentResponseResult.Presented, 12, true, "", 1, false)]
    [InlineData(PresentResponseResult.NoValidEntry, -1, true, "", 1, false)]
    [InlineData(PresentResponseResult.TournamentActive, 3, false, "", 1, false)]
    [InlineData(PresentResponseResult.Unknown, -1, false, "", 1, false)]
    [InlineData(PresentResponseResult.Unknown, -1, true, "TournamentNotFound", 1, true)]
    public void TheEndEndsTheInstanceUnlessThePresentMustBeAskedAgain(
        PresentResponseResult result,
        int rank,
        bool ends,
        string lastError,
        int tierAfter,
        bool consoled
    )
    {
        // With these thresholds and a start in tier 1, rank 3 goes up to 2, rank 30 down to 0 and
        // rank 12 stays, so the stored tier tells whether the move was made.
        config.Tiers =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(_ => new TournamentLeagueTierConfig { ThresholdForPromotion = 5, ThresholdForDemotion = 26 }),
        ];
        // Gives the consolation something to hand out; the cases that expect none must get none
        // although this default exists.
        config.DefaultRewards = [new("Coin", 20)];
        var (activation, progression) = Running(qualifying: 0);
        activation.SetTier(1);
        // A joined player, so the end relies on what the present answered and not on the path for
        // those who never joined.
        activation.SetHasJoinedTournament("4711");
        progression.AddProgress(30);
        var shown = new List<(string Tag, bool StillActive)>();
        var end = Controller(activation, progression, result, rank, lastError, shown);
        // An hour past the 48 that Running offers, so the end runs on an instance that is out of
        // time.
        game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        Run(end.Run());
        Assert.Equal(!ends, activation.HasActiveFeature());
        // In the TournamentActive case rank 3 would promote, yet the tier stays at 1: standings
        // that aren't final must not move it, or the move would be made too early.
        Assert.Equal(tierAfter, activation.GetTier());
        // The false in the expected pair is the instance's state as the reward was given. It shows
        // that the instance had ended by then, so a game closed during the gift doesn't find the
        // same instance to be consoled for again.
        Assert.Equal(consoled ? [(OneLifeLeagueTournamentEndController.NotFoundTag, false)] : [], shown);
    }

    /// <summary>The map's rest, one case per turn in the order given: the league switched off ends a running instance
    /// with nothing shown; a new instance starts with its info view while it is due, then the qualification view; the
    /// first qualifying progress shows once the info view was seen in the instance; a qualified player claims, is
    /// reported with the points past the goal, and sees the board, also one whose goal of 0 was met as the instance
    /// started; a joined player sees the board once after any number of commits; an instance out of time runs its
    /// end.</summary>
    [Theory]
    [InlineData("off", "")]
    [InlineData("start", "info qualification-progress")]
    [InlineData("start-seen", "qualification-progress")]
    [InlineData("start-goal-0", "qualification-claim qualified 0 map")]
    [InlineData("progress", "qualification-progress")]
    [InlineData("progress-unseen", "")]
    [InlineData("progress-shown", "")]
    [InlineData("claim", "qualification-claim qualified 6 map")]
    [InlineData("commits", "map")]
    [InlineData("joined", "")]
    [InlineData("time-up", "end")]
    public void EachTurnAtTheMapsRestDoesTheFirstThingThatIsDue(string situation, string shown)
    {
        // The "start" cases leave the instance on offer, as starting it is the turn's own first
        // step; the others need one that already runs. A goal of 0 makes the player qualified as
        // soon as the instance starts.
        var (activation, progression) = situation.StartsWith("start", StringComparison.Ordinal)
            ? Offered(qualifying: situation == "start-goal-0" ? 0 : 10)
            : Running(qualifying: 10);
        // Set once the instance exists, because the "off" case has to find a running one to end.
        config.FeatureEnabled = situation != "off";
        var shownProgress = new OneLifeLeagueShownProgressInfo(activation, game.Settings);
        // ShouldShowInfoView goes on answering true in the "start" case, yet the second turn shows
        // no info view: the start of an instance asks for it, and a later turn does not.
        var infoViewModel = Fake<ITournamentInfoViewModel>.Of(
            new()
            {
                ["ShouldShowInfoView"] = _ => situation == "start",
                ["HasSeenInfoViewInCurrentFeatureInstance"] = _ => situation != "progress-unseen",
            }
        );
        // An iterator, so the name is noted when the routine is stepped and not when it is made. A
        // view that the lifecycle builds but doesn't run leaves no trace in events.
        IEnumerator Shows(string view)
        {
            Note(view);
            yield break;
        }
        // As the views do: the bar is shown up to the progress, and a reward that is due is given.
        IEnumerator Qualification()
        {
            // Without this the second turn would still find unseen progress and show the view
            // again.
            shownProgress.LastShownQualificationProgress = progression.GetQualifyingGoalProgress();
            // Read before the claim is marked, as marking it makes the answer false and the view
            // would be noted as mere progress.
            var claiming = progression.CanClaimQualificationReward();
            if (claiming)
                progression.MarkQualificationRewardClaimed();
            return Shows(claiming ? "qualification-claim" : "qualification-progress");
        }
        var qualification = Fake<ILeagueQualificationViewController>.Of(new() { ["Run"] = _ => Qualification() });
        var factory = Fake<IOneLifeLeagueControllerFactory>.Of(
            new()
            {
                ["BuildQualificationViewController"] = _ => qualification,
                ["BuildInfoViewController"] = _ =>
                    Fake<IOneLifeLeagueQualificationInfoViewController>.Of(new() { ["ShowView"] = _ => Shows("info") }),
                ["BuildTournamentEndController"] = _ => Fake<IFiberRunnable>.Of(new() { ["Run"] = _ => Shows("end") }),
                ["RunMapView"] = _ => Shows("map"),
            }
        );
        // The number reported is what went past the goal: 16 points on a goal of 10 give
        // "qualified 6", and a goal of 0 met without play gives "qualified 0".
        var analytics = Fake<IOneLifeLeagueAnalytics>.Of(
            new() { ["SendQualified"] = args => Note($"qualified {args![0]}") }
        );
        var lifecycle = new OneLifeLeagueLifecycleController(
            new Getter(config),
            activation,
            progression,
            factory,
            shownProgress,
            analytics,
            infoViewModel
        );
        // Brings the running instance into the state that the case is named for. The "off" and
        // "start" cases have no entry, as the setup above already made theirs.
        switch (situation)
        {
            case "progress" or "progress-unseen":
                // Four of ten: enough progress to show and not enough to qualify. The unseen case
                // has the same points, so its silence comes from the info view alone.
                progression.AddProgress(4);
                break;
            case "progress-shown":
                progression.AddProgress(4);
                // The bar was last shown at 2 and now stands at 4, and still nothing shows: the
                // first progress opens the view, not each later rise.
                shownProgress.LastShownQualificationProgress = 2;
                break;
            case "claim":
                progression.AddProgress(16);
                break;
            case "commits" or "joined":
                // The goal is met exactly, so nothing is pending, and with the claim made and the
                // tournament joined no view is due. What "commits" shows on top of this comes from
                // its commits.
                progression.AddProgress(10);
                progression.MarkQualificationRewardClaimed();
                activation.SetHasJoinedTournament("4711");
                break;
            case "time-up":
                // Past the 48 hours of the offer, so the turn goes to the end controller.
                game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
                break;
        }
        // Two commits before a single turn have to lead to one "map", so the board is owed as a
        // yes or no and not counted per commit.
        if (situation == "commits")
            foreach (var run in new[] { 30, 50 })
            {
                progression.AddProgress(run);
                progression.CommitPendingProgress();
            }
        var viewMediator = Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of(new());
        Run(lifecycle.Run(viewMediator, new()));
        Assert.Equal(shown, string.Join(' ', events));
        // In the "time-up" case the instance is still active because the fake end doesn't
        // deactivate it; that belongs to the real end controller, which has tests of its own.
        Assert.Equal(situation != "off", activation.HasActiveFeature());
        // A second turn shows nothing more, but the end of an instance that its end left running.
        events.Clear();
        // The same lifecycle and state again: what the first turn showed must be settled by now.
        // The end alone repeats, since its instance is still there and out of time.
        Run(lifecycle.Run(viewMediator, new()));
        Assert.Equal(situation == "time-up" ? "end" : "", string.Join(' ', events));
    }

    /// <summary>An instance on offer, not yet started.</summary>
    private (OneLifeLeagueActivation, OneLifeLeagueProgression) Offered(int qualifying)
    {
        // Same offer and parts as Running, but the activation isn't started, so a test can see the
        // start itself. The progression is built before there is an instance and follows the one
        // that starts later, as both go through the same activation.
        Offer(48, qualifying: qualifying);
        var activation = Activation();
        var checker = Fake<IOneLifeLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => teammatesLevel });
        return (activation, new(activation, game.Settings, new Getter(config), checker));
    }

    /// <summary>
    /// The two rows differ in the goal alone. Four points against a goal of 10 don't qualify and
    /// give nothing; a goal of 0 is already met, and the player, who never joined, gets the
    /// participation reward.
    /// </summary>
    [Theory]
    [InlineData(10, false)]
    [InlineData(0, true)]
    public void APlayerWhoQualifiedButNeverJoinedIsConsoledAndOneWhoNeverQualifiedGetsNothing(
        int qualifying,
        bool consoled
    )
    {
        config.DefaultRewards = [new("Coin", 20)];
        var (activation, progression) = Running(qualifying);
        progression.AddProgress(4);
        var shown = new List<(string Tag, bool StillActive)>();
        // SetHasJoinedTournament is deliberately absent from the setup, so the instance must end
        // without standings. Both rows check that it does end, with or without a reward.
        Run(Controller(activation, progression, PresentResponseResult.Unknown, -1, "", shown).Run());
        Assert.False(activation.HasActiveFeature());
        Assert.Equal(consoled ? [(OneLifeLeagueTournamentEndController.ParticipationTag, false)] : [], shown);
    }

    /// <summary>A player who qualified in the instance's last level and never claimed is given the qualification view
    /// first; the pending run is lost before the final standings show; standings without the player end the instance.</summary>
    [Fact]
    public void AnUnclaimedQualificationComesBeforeTheFinalStandingsAndThePendingRunIsLost()
    {
        // Sixteen points on a goal of 10 leave 6 pending and the qualification reward unclaimed,
        // so the end has both an owed view and a run to lose.
        var (activation, progression) = Running(qualifying: 10);
        progression.AddProgress(16);
        activation.SetHasJoinedTournament("4711");
        game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        IEnumerator Shows(string view)
        {
            Note(view);
            yield break;
        }
        // Marks the claim when Run is called, as the real view gives the reward; the end then has
        // no reason to ask for the qualification again.
        IEnumerator Claims()
        {
            progression.MarkQualificationRewardClaimed();
            return Shows("qualification");
        }
        // The text is built when the end view's Run is called, so the 0 in the expected line
        // proves that the 6 pending points were dropped before that call and not while the
        // standings were showing.
        var endView = Fake<IOneLifeLeagueEndViewController>.Of(
            new()
            {
                ["Outcome"] = _ => (PresentResponseResult.NoValidEntry, -1),
                ["Run"] = _ => Shows($"standings with {progression.GetPendingLeagueProgress()} pending"),
            }
        );
        var factory = Fake<IOneLifeLeagueControllerFactory>.Of(
            new()
            {
                ["BuildQualificationViewController"] = _ =>
                    Fake<ILeagueQualificationViewController>.Of(new() { ["Run"] = _ => Claims() }),
                ["BuildEndViewController"] = _ => endView,
            }
        );
        var tiers = new TournamentLeagueTiers(new Getter(config), activation, activation);
        var parts = new LeagueParts(
            new Getter(config),
            activation,
            progression,
            Fake<IOneLifeLeagueLeaderboardUpdater>.Of(new()),
            Fake<IOneLifeLeagueAnalytics>.Of(new()),
            Fake<IOneLifeLeagueTextProvider>.Of(new()),
            ServicesWith(tiers, Fake<ITournamentRewardFlow>.Of(new()))
        );
        // The factory above has no tier outcome to build, as standings without the player have no
        // rank to move a tier by.
        Run(
            new OneLifeLeagueTournamentEndController(
                parts,
                progression,
                factory,
                Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(new())
            ).Run()
        );
        Assert.Equal("qualification standings with 0 pending", string.Join(' ', events));
        Assert.False(activation.HasActiveFeature());
    }

    /// <summary>
    /// Builds a real end controller around a fixed answer of the present. The tier outcome and its
    /// move are real, so the tier really changes; the reward flow writes its tag and the instance's
    /// state into the caller's list.
    /// </summary>
    private OneLifeLeagueTournamentEndController Controller(
        OneLifeLeagueActivation activation,
        OneLifeLeagueProgression progression,
        PresentResponseResult result,
        int rank,
        string lastError,
        List<(string Tag, bool StillActive)> shown
    )
    {
        // Settles the qualification first, as an unclaimed reward would bring its view before the
        // standings, which has a test of its own.
        progression.MarkQualificationRewardClaimed();
        // Outcome is what the end controller decides by; the view's routine is empty and finishes
        // at once, as though the player had closed it.
        var endView = Fake<IOneLifeLeagueEndViewController>.Of(
            new() { ["Outcome"] = _ => (result, rank), ["Run"] = _ => Enumerable.Empty<object>().GetEnumerator() }
        );
        var tiers = new TournamentLeagueTiers(new Getter(config), activation, activation);
        var outcome = new OneLifeLeagueTierOutcomeViewController(
            new LeagueTierMove(tiers, Fake<IOneLifeLeagueLeaderboardUpdater>.Of(new()), activation, progression),
            Fake<IOneLifeLeagueLeaderboardUpdater>.Of(new()),
            TierOutcomePresenter(),
            Fake<CorvaneModules.OneLifeLeague.IAssetModel>.Of(
                new()
                {
                    ["CreateOneLifeLeagueTierOutcomeView"] = _ =>
                        new SceneObject("Outcome").Add<OneLifeLeagueTierOutcomeView>(),
                }
            ),
            Fake<IOneLifeLeagueTextProvider>.Of(new())
        );
        var factory = Fake<IOneLifeLeagueControllerFactory>.Of(
            new() { ["BuildEndViewController"] = _ => endView, ["BuildTierOutcomeViewController"] = _ => outcome }
        );
        // A new store, so that an error saved by an earlier test can't decide this one. It must be
        // in place before the line below saves into it.
        PreferenceStore.Current = new();
        new PlayerPrefsUnsignedString("OneLifeLeague", "LastLeaderboardError").Save(lastError);
        // The updater's LastError and the stored preference tell the same story, so the result
        // doesn't depend on which of them is read. The case without an error is mapped by hand, as
        // Enum.Parse accepts only the names or numbers of the enum.
        var updater = Fake<IOneLifeLeagueLeaderboardUpdater>.Of(
            new()
            {
                ["LastError"] = _ =>
                    lastError == "" ? TournamentRequestError.NoError : Enum.Parse<TournamentRequestError>(lastError),
            }
        );
        var rewards = Fake<ITournamentRewardFlow>.Of(
            new()
            {
                ["GiveOtherReward"] = args =>
                {
                    ((Action?)args![2])?.Invoke();
                    // The callback above runs first, so the state noted here is the one after it.
                    // A reward flow that noted the tag before calling back would record another
                    // moment.
                    shown.Add(((string)args[1]!, activation.HasActiveFeature()));
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var parts = new LeagueParts(
            new Getter(config),
            activation,
            progression,
            updater,
            Fake<IOneLifeLeagueAnalytics>.Of(new()),
            Fake<IOneLifeLeagueTextProvider>.Of(new()),
            ServicesWith(tiers, rewards)
        );
        return new(parts, progression, factory, Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(new()));
    }

    /// <summary>The final standings wait for the player's press whatever the service presented: the rank's reward,
    /// that of its bracket or the tier's default, is claimed and given; a rank without one, a result presented to
    /// another device, which gave it there, or standings that owe nothing yet, read "Continue" and give nothing. The end is reported once, as the service presents it to this
    /// device, and only after the claim is kept. The profile is asked for first.</summary>
    [Theory]
    [InlineData(PresentResponseResult.Presented, 2, "Claim Reward!", "Coin:100", 1)]
    [InlineData(PresentResponseResult.Presented, 7, "Claim Reward!", "Coin:20", 1)]
    [InlineData(PresentResponseResult.PreviouslyPresented, 2, "Continue", "", 0)]
    [InlineData(PresentResponseResult.NoValidEntry, 2, "Continue", "", 0)]
    [InlineData(PresentResponseResult.TournamentActive, 2, "Continue", "", 0)]
    public void TheFinalStandingsWaitForThePressAndGiveTheRanksRewardOnlyOncePresented(
        PresentResponseResult result,
        int rank,
        string button,
        string given,
        int ended
    )
    {
        // Needs a screen, as the real view is copied from its template and its button labels are
        // read from the scene.
        using var screen = new ViewRig();
        config.DefaultRewards = [new("Coin", 20)];
        // Ranks 1 to 3 have a reward of 100 coins and no other rank has a bracket, so rank 2 gets
        // 100 and rank 7 falls back to the default 20. The same ranks also promote and demote,
        // with 7 itself already counted as a demotion.
        config.Tiers =
        [
            .. Enumerable
                .Range(0, 5)
                .Select(_ => new TournamentLeagueTierConfig
                {
                    ThresholdForPromotion = 3,
                    ThresholdForDemotion = 7,
                    RankRewards =
                    [
                        new()
                        {
                            MinimumRank = 1,
                            MaximumRank = 3,
                            Rewards = [new("Coin", 100)],
                        },
                    ],
                }),
        ];
        var (activation, progression) = Running(qualifying: 0);
        // The last tier but one: a promotion reaches the top, where the same rank would stay, and a demotion the
        // one below, where it would be demoted again. The end's report tells where the rank lay as it was played.
        activation.SetTier(3);
        // Nine rows with scores from 99 down to 91, so a row's place is its rank and no sort is
        // needed. The player's row is put at the rank under test.
        var board = new TournamentLeaderboard([
            .. Enumerable
                .Range(1, 9)
                .Select(place => new TournamentLeaderboardEntry(
                    place == rank ? "me" : $"p{place}",
                    100 - place,
                    place == rank ? EntryType.LocalUserSubmitted : EntryType.OtherUser,
                    null!
                )),
        ]);
        board.CalculateRanks();
        var updater = Fake<IOneLifeLeagueLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board });
        // Starts as an empty handler and is replaced when the end view subscribes to
        // LeaderboardLoaded, so raising it works in either case.
        Action<ITournamentLeaderboard> loaded = _ => { };
        // Declared here because the routine below reads it, and filled in later; the routine is
        // first stepped after that.
        OneLifeLeagueEndView? view = null;
        // The standings load, then the group goals take a second to fill and give: the rocket stands meanwhile.
        IEnumerator Standings(EnumeratorResult<ITournamentStateRequest> request)
        {
            // The result is set before the board is announced, so that a listener on the load can
            // already read what the service presented.
            request.value = Fake<ITournamentPresentRequest>.Of(new() { ["PresentResult"] = _ => result });
            loaded(board);
            for (var frame = 0; frame < 60; frame++)
                yield return null;
            // Noted after the 60 frames, while the view still waits: a TimeScale of 0 means that
            // the rocket's animation is held still.
            Note(
                $"rocket posed {view!.SceneObject.GetInChildren<Orvelind.Engine.Animation.SkeletonPlayer>()!.TimeScale == 0}"
            );
        }
        var leaderboard = Fake<IOneLifeLeagueLeaderboardController>.Of(
            new()
            {
                ["add_LeaderboardLoaded"] = args => loaded = (Action<ITournamentLeaderboard>)args![0]!,
                ["UpdateAndAnimateLeaderboard"] = args =>
                    Standings((EnumeratorResult<ITournamentStateRequest>)args![3]!),
            }
        );
        var gifts = new List<string>();
        // The end is reported once the claim is kept: a game closed inside the hand-out is presented the result again
        // at its next start, and would report it twice.
        var (ends, endedBeforeTheClaimWasKept) = (0, -1);
        var rewardFlow = Fake<ITournamentRewardFlow>.Of(
            new()
            {
                ["GiveTournamentRewards"] = args =>
                {
                    // Read before the claim is made, so a report that came too early would show up
                    // as 1.
                    endedBeforeTheClaimWasKept = ends;
                    gifts.AddRange(((List<ItemAmount>)args![2]!).Select(item => $"{item.ItemId}:{item.Amount}"));
                    // As the flow does, which moves the tier.
                    progression.ClaimTournamentReward();
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        var reported = new List<LeagueSegment>();
        var tiers = new TournamentLeagueTiers(new Getter(config), activation, activation);
        // Tiers and rewards come from ServicesWith; GroupGoals is added by a with expression, as
        // this view also asks for the claimed group goals. The -1 answers that none has been
        // claimed.
        var parts = new LeagueParts(
            new Getter(config),
            activation,
            progression,
            updater,
            Fake<IOneLifeLeagueAnalytics>.Of(
                new()
                {
                    ["SendEnded"] = args =>
                    {
                        // Keeps the segment that the end reports, to be compared with the rank
                        // once the run is over, and counts the report.
                        reported.Add((LeagueSegment)args![2]!);
                        return ends++;
                    },
                }
            ),
            Fake<IOneLifeLeagueTextProvider>.Of(new()),
            ServicesWith(tiers, rewardFlow) with
            {
                GroupGoals = Fake<ITournamentGroupGoalProgression>.Of(
                    new() { ["GetHighestClaimedGoalRewardIndex"] = _ => -1 }
                ),
            }
        );
        view = Template.Copy(
            Resources.Require<OneLifeLeagueEndView>(CorvaneModules.OneLifeLeague.AssetModel.Path("EndView"))
        );
        // WaitForClose finishes immediately, so what holds the view open in this test is its own
        // wait for the button.
        var presenter = Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(
            new()
            {
                ["ShowViewInstance"] = _ =>
                    Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<OneLifeLeagueEndView>>.Of(
                        new() { ["WaitForClose"] = _ => Enumerable.Empty<object>().GetEnumerator() }
                    ),
            }
        );
        // Note returns null, so "Note(...) ?? x" records the step and yields x. The three notes in
        // events give the order of the profile, the view and the standings.
        var end = new OneLifeLeagueEndViewController(
            presenter,
            Fake<CorvaneModules.OneLifeLeague.IAssetModel>.Of(
                new() { ["CreateOneLifeLeagueEndView"] = _ => Note("view") ?? view }
            ),
            parts,
            Fake<IOneLifeLeagueControllerFactory>.Of(new() { ["BuildLeaderboardController"] = _ => leaderboard }),
            Fake<CorvaneModules.ProfileViews.IProfileCreationTutorialRunner>.Of(
                new() { ["Run"] = _ => Note("profile") ?? Enumerable.Empty<object>().GetEnumerator() }
            )
        );
        var fiber = new Fiber(end.Run());
        // Collects the visible labels that read as one of the two button texts. The result is
        // joined with commas, so both showing at once would not match the single text expected.
        string[] Buttons() =>
            [
                .. view
                    .SceneObject.GetAllInChildren<CorvaneModules.BriskUi.UILabel>()
                    .Where(label => label.IsActiveAndEnabled && label.text is "Claim Reward!" or "Continue")
                    .Select(label => label.text),
            ];
        // 120 frames at a sixtieth of a second are two seconds, twice the 60 frames that the
        // standings take. The routine and the scene advance together, a frame of each in turn.
        for (var frame = 0; frame < 120; frame++)
        {
            fiber.Step();
            SceneLoop.Step(1f / 60);
        }

        // Two seconds on, the view still waits for its button.
        Assert.Equal((button, false, false), (string.Join(",", Buttons()), view.IsClosing, fiber.IsTerminated));
        // Stands for the player's press; until now nothing has been given and the routine is still
        // waiting.
        view.OnClaim(new(view.SceneObject));
        // Bounded at 600 frames, ten seconds, so a view that hangs fails the assertion below and
        // doesn't stall the test run.
        for (var frame = 0; frame < 600 && !fiber.IsTerminated; frame++)
        {
            fiber.Step();
            SceneLoop.Step(1f / 60);
        }
        Assert.True(fiber.IsTerminated);
        Assert.Equal((given, ended), (string.Join(",", gifts), ends));
        // The reported segment follows the rank as it was played: 2 is Promoted and 7 Demoted,
        // whatever the claim did to the tier meanwhile. Where nothing was reported the list is
        // empty and this holds by itself; the count of reports is checked above.
        Assert.All(
            reported,
            segment => Assert.Equal(rank <= 3 ? LeagueSegment.Promoted : LeagueSegment.Demoted, segment)
        );
        // With a gift the value must be 0, no report sent yet when the reward was handed out;
        // without one it keeps the -1 it started with.
        Assert.Equal(given == "" ? -1 : 0, endedBeforeTheClaimWasKept);
        // A player who joined without naming the profile is asked for it before the standings show.
        Assert.Equal(["profile", "view", "rocket posed True"], events);
        view.SceneObject.Destroy();
    }

    /// <summary>A start that finds the service out of reach leaves the league's button with the rank of the last visit;
    /// the ask is made again at the next look at the garden (a new copy of the button), not while the same one stays
    /// on screen, and once it is answered the button shows the newest standings and later looks ask nothing.</summary>
    [Fact]
    public void AnAskForTheStandingsThatFailedIsMadeAgainAtTheNextLookAtTheGarden()
    {
        // The button is copied into a live scene, so the controller's code that runs when a button
        // appears is exercised as in the garden.
        using var screen = new ViewRig();
        var (activation, progression) = Running(qualifying: 0);
        activation.SetHasJoinedTournament("4711");
        // Holds the state of the service: whether it is offline, how often it was asked, and the
        // newest standings, which the updater's fake passes on.
        var standings = new StandingsOnAsk();
        var updater = Fake<IOneLifeLeagueLeaderboardUpdater>.Of(
            new()
            {
                ["MostRecentLeaderboard"] = _ => standings.Newest,
                ["UpdateLeaderboard"] = args => standings.Ask((EnumeratorResult<ITournamentStateRequest>)args![0]!),
            }
        );
        Corvane.GameCore.ButtonArea.ButtonAreaButton? template = null;
        Action<Corvane.GameCore.ButtonArea.ButtonAreaButton>? created = null;
        // Captures what the controller registers, the template at argument 1 and the callback for
        // a created button at argument 2, so the test can play the button area's part itself.
        var area = Fake<Corvane.GameCore.ButtonArea.IButtonAreaModel>.Of(
            new()
            {
                ["RegisterButton"] = args =>
                {
                    template = (Corvane.GameCore.ButtonArea.ButtonAreaButton)args![1]!;
                    created = (Action<Corvane.GameCore.ButtonArea.ButtonAreaButton>)args[2]!;
                    return null;
                },
            }
        );
        var tiers = new TournamentLeagueTiers(new Getter(config), activation, activation);
        var parts = new LeagueParts(
            new Getter(config),
            activation,
            progression,
            updater,
            Fake<IOneLifeLeagueAnalytics>.Of(),
            Fake<IOneLifeLeagueTextProvider>.Of(),
            ServicesWith(tiers, Fake<ITournamentRewardFlow>.Of())
        );
        var boot = ButtonBoot(area);
        // The template carries the map button and a ShownRank extension beside it. A copy brings
        // both, so each look can report the rank that its own button was given.
        var look = new SceneObject("Button");
        look.Add<OneLifeLeagueMapButton>();
        var shown = look.Add<ShownRank>();
        // The last shown committed rank is fixed at 12. It is the rank to fall back on while there
        // are no standings, and differs from the 3 that the service's board gives.
        var controller = new OneLifeLeagueMapButtonController(
            boot,
            Fake<CorvaneModules.OneLifeLeague.IAssetModel>.Of(
                new() { ["GetOneLifeLeagueMapButton"] = _ => shown.Get<OneLifeLeagueMapButton>() }
            ),
            parts,
            Fake<IOneLifeLeagueControllerFactory>.Of(),
            Fake<IOneLifeLeagueShownProgressInfo>.Of(new() { ["LastShownCommittedLeaderboardRank"] = _ => 12 }),
            updater
        );
        // Registers the button, which fills the two variables that Look needs; before this they
        // are null.
        controller.Start();
        // One look at the garden: a new copy of the template, the created callback, a wait for the
        // ask to run its course, and the rank that the copy ended up with.
        int Look()
        {
            var button = Template.Copy((OneLifeLeagueMapButton)template!);
            created!(button);
            screen.Wait(2);
            return button.Get<ShownRank>()!.Rank;
        }

        // The tuple is evaluated from left to right, so the number of asks is read after the look.
        // The first ask fails, and the rank of the last visit, 12, is shown.
        Assert.Equal((12, 1), (Look(), standings.Asks));
        // The service is back, but the button on screen stays as it is: waiting adds no second
        // ask, since a retry belongs to the next look.
        standings.Offline = false;
        screen.Wait(2);
        Assert.Equal(1, standings.Asks);
        // The new copy asks again, the second time in all, and shows rank 3. The look after it
        // shows the same rank with the count still at 2, as the ask has been answered.
        Assert.Equal((3, 2), (Look(), standings.Asks));
        Assert.Equal((3, 2), (Look(), standings.Asks));
    }

    /// <summary>
    /// The button's qualification view that gives the reward for entering goes on to the board, which joins; released
    /// by a change of the full screen, it opens nothing over the new screen, and the board is owed to the next rest.
    /// </summary>
    [Theory]
    [InlineData(false, "qualification, board", false)]
    [InlineData(true, "qualification", true)]
    public void TheButtonsQualificationViewLeavesTheBoardForTheNextRestWhenReleased(
        bool released,
        string happened,
        bool boardOwed
    )
    {
        // The two rows differ in what Released answers. The reward is claimed in both, so the
        // claim alone doesn't decide whether the board opens.
        using var screen = new ViewRig();
        var (activation, progression) = Running(qualifying: 0);
        Action? clicked = null;
        // The click handler is argument 4 of the registration; keeping it lets the test press the
        // button without a scene object to press.
        var area = Fake<Corvane.GameCore.ButtonArea.IButtonAreaModel>.Of(
            new() { ["RegisterButton"] = args => clicked = (Action)args![4]! }
        );
        var parts = new LeagueParts(
            new Getter(config),
            activation,
            progression,
            Fake<IOneLifeLeagueLeaderboardUpdater>.Of(),
            Fake<IOneLifeLeagueAnalytics>.Of(),
            Fake<IOneLifeLeagueTextProvider>.Of(),
            ServicesWith(
                new TournamentLeagueTiers(new Getter(config), activation, activation),
                Fake<ITournamentRewardFlow>.Of()
            )
        );
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        // The fake view claims the qualification reward as the real one would, which is what makes
        // the board due afterwards. RunMapView notes the board when it is asked for, so its
        // absence in events means that it was not opened.
        var factory = Fake<IOneLifeLeagueControllerFactory>.Of(
            new()
            {
                ["BuildQualificationViewController"] = _ =>
                    Fake<IOneLifeLeagueQualificationViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                Note("qualification");
                                progression.ClaimQualificationRewards(Fake<IInventoryManager>.Of([]));
                                return empty();
                            },
                            ["Released"] = _ => released,
                        }
                    ),
                ["RunMapView"] = _ => Note("board") ?? empty(),
            }
        );
        var boot = ButtonBoot(area);
        var controller = new OneLifeLeagueMapButtonController(
            boot,
            Fake<CorvaneModules.OneLifeLeague.IAssetModel>.Of(
                new() { ["GetOneLifeLeagueMapButton"] = _ => new SceneObject("Button").Add<OneLifeLeagueMapButton>() }
            ),
            parts,
            factory,
            Fake<IOneLifeLeagueShownProgressInfo>.Of(),
            Fake<IOneLifeLeagueLeaderboardUpdater>.Of()
        );
        // Registers the button and so sets the click handler, which is null until then.
        controller.Start();
        screen.Wait(1);

        clicked!();
        screen.Wait(1);

        Assert.Equal(happened, string.Join(", ", events));
        // When released, the claim stands and Owed.Board is true, so the entry isn't forgotten,
        // merely left for later. When the board opened at once, nothing remains owed.
        Assert.Equal((true, boardOwed), (progression.HasClaimedQualificationReward(), progression.Owed.Board));
    }

    /// <summary>Each showing of the qualification view is a copy made for it, which goes as the view closes: shown three
    /// times, each showing has a view of its own, none outlives its closing, and the template itself is never shown.</summary>
    [Fact]
    public void EachShowingOfTheQualificationViewIsANewCopyThatGoesAsItCloses()
    {
        // This test uses the rig's own view manager, not a fake presenter, because the life of the
        // copies is what is being checked.
        using var screen = new ViewRig();
        // A goal of 50 with no points leaves the player unqualified, so the view shows progress
        // and closes without giving a reward.
        var (activation, progression) = Running(qualifying: 50);
        // The real text provider and an inventory display are supplied, as the real view is set up
        // from them; the default shared services leave the display null.
        var parts = new LeagueParts(
            new Getter(config),
            activation,
            progression,
            Fake<IOneLifeLeagueLeaderboardUpdater>.Of(),
            Fake<IOneLifeLeagueAnalytics>.Of(),
            new TournamentTextProvider(),
            ServicesWith(
                new TournamentLeagueTiers(new Getter(config), activation, activation),
                Fake<ITournamentRewardFlow>.Of()
            ) with
            {
                InventoryDisplay = new Corvane.InventoryDisplayHelper(Fake<IInventoryManager>.Of([])),
            }
        );
        var controller = new OneLifeLeagueQualificationViewController(
            new(screen.Views, ButtonBoot(null!), parts, new OneLifeLeagueShownProgressInfo(activation, game.Settings)),
            new CorvaneModules.OneLifeLeague.AssetModel()
        );
        // Loaded from the same path as the asset model uses, to have the template itself at hand
        // for comparison.
        var template = Resources.Require<OneLifeLeagueQualificationView>(
            CorvaneModules.OneLifeLeague.AssetModel.Path("QualificationView")
        );
        List<OneLifeLeagueQualificationView> shown = [];
        for (var showing = 0; showing < 3; showing++)
        {
            // The routine opens the view as the rig's time advances, so the view on top is read
            // after the wait.
            var run = new Fiber(controller.Run());
            screen.Wait();
            var view = Assert.IsType<OneLifeLeagueQualificationView>(screen.Views.GetTopLayerView());
            shown.Add(view);
            // Closing must end the routine, destroy the copy and leave the top layer empty, all
            // checked within the turn, so the next showing can't be handed this view again.
            view.Close(0);
            screen.Wait();
            Assert.True(run.IsTerminated);
            Assert.False(view.IsAlive());
            Assert.Null(screen.Views.GetTopLayerView());
        }
        // Three different objects, none of them the template, which is still alive: closing
        // destroyed the copies and left the resource for the next showing.
        Assert.Equal(3, shown.Distinct().Count());
        Assert.DoesNotContain(template, shown);
        Assert.True(template.IsAlive());
    }

    /// <summary>The rank that a league's map button was last given.</summary>
    private sealed class ShownRank : Component, OneLifeLeagueMapButton.IExtension
    {
        /// <summary>
        /// Keeps its default of 0 until the button is first updated, so a 0 read from a look would
        /// mean that no rank was given.
        /// </summary>
        public int Rank { get; private set; }

        /// <summary>
        /// Takes the same call as the button's real visuals and keeps the rank; the tier and the
        /// goal are of no interest to the test.
        /// </summary>
        public void UpdateVisuals(int tier, (int Progress, int Amount)? goal, int rank) => Rank = rank;
    }

    /// <summary>A presenter whose views close as soon as they are shown.</summary>
    private static CorvaneModules.BriskUi.IViewPresenter TierOutcomePresenter() =>
        Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(new() { ["ShowViewInstance"] = ClosedAtOnce });

    /// <summary>The showing of a tier outcome view that the player closes as soon as it shows.</summary>
    private static CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<OneLifeLeagueTierOutcomeView> ClosedAtOnce(
        object?[] args
    )
    {
        ((CorvaneModules.BriskUi.IUIView)args[0]!).Close(0);
        // The view is already closed, so waiting for it ends at once, and the closing result of 0
        // matches the 0 it was closed with.
        return Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<OneLifeLeagueTierOutcomeView>>.Of(
            new() { ["WaitForClose"] = _ => Enumerable.Empty<object>().GetEnumerator(), ["ClosingResult"] = _ => 0 }
        );
    }

    /// <summary>
    /// One object answers for both views of the config: the league's full type and the narrower one
    /// that the tiers read. It holds a reference to the test's config, so a setting changed after
    /// the getter is built still reaches its readers.
    /// </summary>
    private sealed class Getter(OneLifeLeagueConfig config)
        : IConfigGetter<OneLifeLeagueConfig>,
            IConfigGetter<ITournamentWithLeagueTiersConfig>
    {
        public OneLifeLeagueConfig Get() => config;

        /// <summary>
        /// Implemented explicitly, as two methods named Get that differ only in their return type
        /// can't both be public members of the class.
        /// </summary>
        ITournamentWithLeagueTiersConfig IConfigGetter<ITournamentWithLeagueTiersConfig>.Get() => config;
    }

    // The boot's services of a map button or badge test: only the button area and the button's place.
    internal static LeagueBootServices ButtonBoot(Corvane.GameCore.ButtonArea.IButtonAreaModel area) =>
        new(
            null!,
            null!,
            null!,
            null!,
            null!,
            null!,
            null!,
            null!,
            area,
            null!,
            null!,
            null!,
            null!,
            null!,
            null!,
            new("MapLeft"),
            null!,
            null!,
            null!,
            null!
        );

    /// <summary>
    /// A week that this device joined and never claimed, which a cloud merge dropped for the tablet's later week and
    /// because the tablet ended it, gives its rank reward at the next rest and shows the tier's move, once, as the
    /// service presents it here; a week that the service presented to the tablet first gives nothing here.
    /// </summary>
    [Theory]
    [InlineData(1, "present, gift 2, ended outcome | |", 1)]
    [InlineData(2, "present | |", 0)]
    public void AnEndedWeekJoinedHereAndNeverClaimedIsClaimedOnceAfterAMergeDropsIt(
        int presentResult,
        string happened,
        int given
    )
    {
        // The device has a name here because the merge has to tell a week joined on this phone
        // from one that the tablet ended. The handler and the progression are given the same name.
        handler.Device = "phone";
        var (activation, _) = Running(qualifying: 0);
        var checker = Fake<IOneLifeLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => false });
        // Built by hand in place of the one from Running, which has no device and no access to the
        // type's record. Both must be set before the merge, as what is still owed is looked up
        // through them.
        var progression = new OneLifeLeagueProgression(activation, game.Settings, new Getter(config), checker)
        {
            Device = "phone",
            TierRecord = activation.GetTypeCustomData,
        };
        // Joined on this device and not claimed: the two facts that make the dropped week worth a
        // reward here.
        activation.SetHasJoinedTournament("4711");
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        // An hour past the end of week-3, and an hour into week-4, which starts 48 hours after the
        // first reading.
        game.At((int)(now + 49 * 3600));
        var later = Feature(
            "week-4",
            start: now + 48 * 3600,
            end: now + 9 * 24 * 3600,
            type: OneLifeLeagueFeatureHandler.Type,
            metaVersion: 2
        );
        // The tablet's save says that week-3 is over and that week-4 runs, joined in another
        // bucket. Merging it takes the phone's unclaimed week away without the phone having seen
        // its end.
        var tablets = new FeatureManagerPersistableState { DeactivatedFeatures = ["week-3"] };
        tablets.FeatureTypeDatas[OneLifeLeagueFeatureHandler.Type] = new(new OneLifeLeagueTypeCustomData())
        {
            ActivatedFeatureInstanceDatas =
            [
                new(
                    new OneLifeLeagueInstanceCustomData { JoinedInstanceId = "week-4", TournamentBucketId = "4712" },
                    new() { ActivatedFeatureData = later, ActivationServerTimeStamp = (int)(now + 48 * 3600 + 60) }
                ),
            ],
        };
        // The tablet's state goes through JSON first, as a cloud save would, so the merge works on
        // data read back and not on the objects built here.
        game.State.MergeFromOther(RoundTrip(tablets), null);

        // Counts the resolved tier moves: ResolveTier returns the old value and raises it by one,
        // so the number at the end is also the number of moves.
        var tier = 0;
        var tiers = Fake<ITournamentLeagueTiers>.Of(
            new()
            {
                ["NumberOfTiers"] = _ => 5,
                ["GetSegmentForRank"] = _ => LeagueSegment.Promoted,
                ["ResolveTier"] = _ => tier++,
                ["CurrentTier"] = _ => tier,
            }
        );
        var runner = new ScriptedRunner();
        // Notes the request and sets its reply as it is sent, for whichever endpoint is called.
        // The standings put the player second, and presentResult decides the case: 1 is presented
        // here, 2 was presented elsewhere before.
        var service = new NotingRunner(
            runner,
            endpoint =>
            {
                Note("present");
                runner.Replies[endpoint] = Standings.Replace(
                    "\"returnCode\":0",
                    $"\"returnCode\":0,\"presentResult\":{presentResult}"
                );
            }
        );
        var gifts = 0;
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        var factory = Fake<IOneLifeLeagueControllerFactory>.Of(
            new()
            {
                ["BuildTierOutcomeViewController"] = _ =>
                    Fake<ILeagueTierOutcomeViewController>.Of(
                        new()
                        {
                            ["RunEnded"] = _ =>
                            {
                                // Notes the view and marks the outcome as seen, as showing it
                                // does; otherwise it would still be owed at the second rest.
                                Note("ended outcome");
                                progression.Owed.EndedTierOutcomeSeen();
                                return empty();
                            },
                        }
                    ),
            }
        );
        // The lifecycle gets the claim of the dropped week through UnclaimedClaim, which shares
        // the progression's Owed record, so what the merge left there is what the claim works on.
        var lifecycle = new OneLifeLeagueLifecycleController(
            new Getter(config),
            activation,
            progression,
            factory,
            new OneLifeLeagueShownProgressInfo(activation, game.Settings),
            Fake<IOneLifeLeagueAnalytics>.Of(),
            Fake<ITournamentInfoViewModel>.Of()
        )
        {
            UnclaimedClaim = new(
                progression.Owed,
                service.Factory(),
                new TournamentLeaderboardFactory(new OneLifeLeagueLeaderboardEntryFactory(), NamedUsers()),
                tiers,
                _ => new TournamentRewards(
                    [
                        new()
                        {
                            // Second place lies inside this bracket of 1 to 3, so the presented
                            // week has a reward of 60 coins to give. The list of default rewards
                            // is empty.
                            MinimumRank = 1,
                            MaximumRank = 3,
                            Rewards = [new("Coin", 60)],
                        },
                    ],
                    []
                ),
                Fake<IRewardVisualizer>.Of(
                    new()
                    {
                        ["ShowRewards"] = args =>
                        {
                            Note($"gift {args![1]}");
                            return empty();
                        },
                    }
                ),
                Fake<CorvaneModules.VisualTransactions.IInventoryTransactionFactory>.Of(
                    new()
                    {
                        ["CreateTransaction"] = _ =>
                            Fake<CorvaneModules.VisualTransactions.IInventoryItemTransaction>.Of(
                                new() { ["Add"] = _ => gifts++ }
                            ),
                    }
                ),
                () => game.Manager.ServerTime,
                OneLifeLeagueEndViewController.RankRewardTag
            ),
        };

        // Two rests, each closed by a "|" in events. Whatever is noted between the two bars was
        // wrongly repeated at the second rest.
        for (var rest = 0; rest < 2; rest++)
        {
            Run(lifecycle.Run(null!, new()));
            events.Add("|");
        }

        // Tidies the joined text: "present, gift 2, ended outcome, |, |" becomes "present, gift 2,
        // ended outcome | |". The first replacement handles a bar with something after it, the
        // second a bar at the end.
        Assert.Equal(happened, string.Join(", ", events).Replace(", |, ", " | ").Replace(", |", " |"));
        // One item added and one tier move in the presented case, none of either in the other, so
        // the reward and the move go together.
        Assert.Equal((given, given), (gifts, tier));
        // Cleared in both cases, also where nothing was given: the service has answered for the
        // week, and there is nothing left to ask about.
        Assert.Null(progression.Owed.UnclaimedInstance);
        // The claim for the dropped week leaves the running one alone; the active instance is
        // still the tablet's week-4.
        Assert.Equal("week-4", activation.FeatureID);
    }
}
