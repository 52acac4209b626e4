using System.Globalization;
using CorvaneModules.CollectionLeague;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Tournaments;
using Orvelind.Game.Tests.Events.Tournaments;
using Orvelind.Testing;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests.Events.Leagues;

public sealed class CollectionLeagueTests : LeagueTestsBase<CollectionLeagueFeatureHandler, CollectionLeagueConfig>
{
    private static readonly string Standings = StandingsOf("week-5", 37, 4712);

    /// <summary>A running instance with a qualifying goal, and the progression over it.</summary>
    private (CollectionLeagueActivation, CollectionLeagueProgression) Running(
        int qualifying,
        bool activate = true,
        string device = ""
    )
    {
        var activation = Offered(qualifying, hoursLeft: 48, minimumHours: 12);
        Assert.True(activation.ShouldActivateFeature());
        if (activate)
            activation.ActivateFeature();
        var checker = Fake<ICollectionLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => teammatesLevel });
        return (
            activation,
            new(activation, checker, game.Settings, Getter())
            {
                Device = device,
                TierRecord = activation.GetTypeCustomData,
            }
        );
    }

    /// <summary>An instance with that much time left, and the activation over it for a player at level 41.</summary>
    private CollectionLeagueActivation Offered(int qualifying, double hoursLeft, int minimumHours)
    {
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        var feature = Feature(
            "week-5",
            start: now - 3600,
            end: now + (long)(hoursLeft * 3600),
            type: CollectionLeagueFeatureHandler.Type,
            metaVersion: 4
        );
        feature.MetaData = new()
        {
            ["QualifyingGoalAmount"] = qualifying,
            ["ObjectiveType"] = "Collect-Cookie-Red",
            ["MinimumHoursRemainingToActivate"] = minimumHours,
        };
        game.Offer(feature);
        game.At((int)now);
        var mainLevels = Fake<IMainLevels>.Of(
            new()
            {
                ["GetFarthestUnlockedLevelIndex"] = _ => 40,
                ["GetHumanNumberFromLevelIndex"] = args => (int)args![0]! + 1,
                ["MaxAvailableLevel"] = _ => 100,
            }
        );
        return new(new(game.Manager, game.Settings, mainLevels), handler, Getter());
    }

    /// <summary>A week's board is not begun with a day left, which the rivals have had five more days to fill: a new
    /// player entered then ends near the bottom whatever they play, and waits for the next week instead.</summary>
    [Theory]
    [InlineData(26, false)]
    [InlineData(47.5, false)]
    [InlineData(48, true)]
    [InlineData(120, true)]
    public void TheDefaultWeekIsBegunWithTwoDaysLeftAtTheLeast(double hoursLeft, bool starts) =>
        Assert.Equal(
            starts,
            Offered(30, hoursLeft, ScheduledMinimumHours(CollectionLeagueFeatureHandler.Type)).ShouldActivateFeature()
        );

    private CollectionLeagueConfigGetter Getter() =>
        new(Fake<IConfigurationManager>.Of(new() { ["GetConfig"] = _ => config }));

    [Fact]
    public void PiecesFillTheQualifyingGoalFirstAndATeammatesLevelCountsNone()
    {
        var (_, progression) = Running(qualifying: 50);
        progression.AddProgress(45);
        Assert.Equal(
            (45, 0, false),
            (
                progression.GetQualifyingGoalProgress(),
                progression.GetPendingLeagueProgress(),
                progression.HasQualified()
            )
        );
        progression.AddProgress(12);
        Assert.Equal(
            (50, 7, true),
            (
                progression.GetQualifyingGoalProgress(),
                progression.GetPendingLeagueProgress(),
                progression.HasQualified()
            )
        );
        teammatesLevel = true;
        progression.AddProgress(30);
        teammatesLevel = false;
        Assert.Equal(7, progression.GetPendingLeagueProgress());
        progression.RemoveSentProgress(5);
        Assert.Equal(2, progression.GetPendingLeagueProgress());
    }

    [Theory]
    // A goal of 0 is met by 0 of 0: the start's qualification view gives the reward, and the board that joins follows,
    // as it follows a goal reached later. Else no later turn would find a reward to claim and open it.
    [InlineData(0, "qualification, board")]
    [InlineData(5, "qualification")]
    public void AnInstanceThatStartsWithItsGoalMetGoesOnToTheBoard(int qualifying, string happened)
    {
        var (activation, progression) = Running(qualifying, activate: false);
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        var factory = Fake<ICollectionLeagueControllerFactory>.Of(
            new()
            {
                ["BuildQualificationViewController"] = _ =>
                    Fake<ICollectionLeagueQualificationViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                Note("qualification");
                                if (progression.CanClaimQualificationReward())
                                    progression.MarkQualificationRewardClaimed();
                                return empty();
                            },
                        }
                    ),
                ["RunMapView"] = _ => Note("board") ?? empty(),
            }
        );
        var lifecycle = new CollectionLeagueLifecycleController(
            Getter(),
            activation,
            progression,
            Fake<ICollectionLeagueLeaderboardUpdater>.Of(),
            Fake<ICollectionLeagueShownProgressInfo>.Of(),
            factory,
            Fake<ITournamentInfoViewModel>.Of(new() { ["HasSeenInfoViewInCurrentFeatureInstance"] = _ => true })
        );

        Run(lifecycle.Run(null!, new()));
        Assert.Equal(happened, string.Join(", ", events));
        Assert.True(activation.HasActiveFeature());
        // The next rest has nothing more to show either way.
        Run(lifecycle.Run(null!, new()));
        Assert.Equal(happened, string.Join(", ", events));
    }

    /// <summary>
    /// A view of the league's rest that a change of the full screen releases ends the rest there: the views after it
    /// would open over the level or the other map. A board that was to follow the reward for entering, which joins,
    /// shows at the next rest, also after a kill or a restart from what the game saved; closed by the player, the views follow
    /// one another in the same rest.
    /// </summary>
    [Theory]
    [InlineData("the start's info", 0, "info | qualification, board")]
    [InlineData("the start's qualification", 0, "info, qualification | board")]
    [InlineData("the start's qualification", 0, "info, qualification | board", true)]
    [InlineData("a later qualification", 5, "qualification | board")]
    [InlineData("a later qualification", 5, "qualification | board", true)]
    [InlineData("a kill after a later qualification's reward", 5, "qualification | board", true)]
    [InlineData("nothing at the start", 0, "info, qualification, board |")]
    [InlineData("nothing later", 5, "qualification, board |")]
    public void AViewReleasedByAChangeOfScreenEndsTheRestAndTheBoardFollowsAtTheNext(
        string released,
        int qualifying,
        string happened,
        bool restart = false
    )
    {
        var atStart = qualifying == 0;
        var (activation, progression) = Running(qualifying, activate: !atStart);
        progression.AddProgress(qualifying);
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        var first = true;
        var factory = Fake<ICollectionLeagueControllerFactory>.Of(
            new()
            {
                ["BuildQualificationInfoViewController"] = _ =>
                    Fake<ICollectionLeagueQualificationInfoViewController>.Of(
                        new()
                        {
                            ["ShowView"] = _ => Note("info") ?? empty(),
                            ["Released"] = _ => first && released == "the start's info",
                        }
                    ),
                ["BuildQualificationViewController"] = _ =>
                    Fake<ICollectionLeagueQualificationViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                Note("qualification");
                                if (progression.CanClaimQualificationReward())
                                    progression.MarkQualificationRewardClaimed();
                                // The game killed as the view plays on after its reward.
                                return first && released.StartsWith("a kill", StringComparison.Ordinal)
                                    ? Forever()
                                    : empty();
                            },
                            ["Released"] = _ => first && released.EndsWith("qualification", StringComparison.Ordinal),
                        }
                    ),
                ["RunMapView"] = _ =>
                {
                    activation.SetHasJoinedTournament("4712");
                    return Note("board") ?? empty();
                },
            }
        );
        CollectionLeagueLifecycleController Lifecycle() =>
            new(
                Getter(),
                activation,
                progression,
                Fake<ICollectionLeagueLeaderboardUpdater>.Of(),
                Fake<ICollectionLeagueShownProgressInfo>.Of(),
                factory,
                Fake<ITournamentInfoViewModel>.Of(
                    new()
                    {
                        ["ShouldShowInfoView"] = _ => atStart,
                        ["HasSeenInfoViewInCurrentFeatureInstance"] = _ => true,
                    }
                )
            );

        var broken = new EnumeratorResult<bool>();
        if (released.StartsWith("a kill", StringComparison.Ordinal))
        {
            var killed = new Fiber(Lifecycle().Run(null!, broken), FiberBucket.Manual);
            for (var frame = 0; frame < 10; frame++)
                killed.Step();
        }
        else
        {
            Run(Lifecycle().Run(null!, broken));
            Assert.Equal(!released.StartsWith("nothing", StringComparison.Ordinal), broken.value);
        }
        (first, broken.value) = (false, false);
        events.Add("|");
        if (restart)
            Reload();
        Run(Lifecycle().Run(null!, broken));
        Assert.Equal(happened, string.Join(", ", events).Replace(", |, ", " | ").Replace(", |", " |"));
    }

    [Fact]
    public void RecordsOfOneInstanceMergeFieldByFieldAndOnlyTwoJoinedInstancesReset()
    {
        // Neither copy has joined yet: the claim made on one device must not be lost, or the reward is given twice.
        var merged = new CollectionLeagueInstanceCustomData();
        CollectionLeagueMerge.MergeInstances(
            merged,
            new()
            {
                QualifyingGoalProgress = 30,
                HasClaimedQualifyingReward = true,
                PendingLeagueProgress = 4,
                SentLeagueProgress = 15,
            },
            new()
            {
                QualifyingGoalProgress = 12,
                PendingLeagueProgress = 9,
                HighestClaimedGroupRewardIndex = 1,
                SentLeagueProgress = 40,
            }
        );
        Assert.Equal(
            (30, true, 9, 1, 40),
            (
                merged.QualifyingGoalProgress,
                merged.HasClaimedQualifyingReward,
                merged.PendingLeagueProgress,
                merged.HighestClaimedGroupRewardIndex,
                merged.SentLeagueProgress
            )
        );

        // One instance joined on both: the cloud's bucket, this device's last shown rank, and what this device still
        // owes its player to see, which the other device's copy knows nothing of.
        merged = new();
        CollectionLeagueMerge.MergeInstances(
            merged,
            new()
            {
                JoinedInstanceId = "j1",
                TournamentBucketId = "device",
                LastShownLeaderboardRank = 7,
                HasClaimedTournamentReward = true,
                OwedTierOutcome = new() { Segment = LeagueSegment.Promoted, Tier = 2 },
            },
            new()
            {
                JoinedInstanceId = "j1",
                TournamentBucketId = "cloud",
                LastShownLeaderboardRank = 3,
            }
        );
        Assert.Equal(("cloud", 7), (merged.TournamentBucketId, merged.LastShownLeaderboardRank));
        Assert.Equal((LeagueSegment.Promoted, 2), (merged.OwedTierOutcome?.Segment, merged.OwedTierOutcome?.Tier));

        merged = new() { LastShownLeaderboardRank = 5, QualifyingGoalProgress = 40 };
        CollectionLeagueMerge.MergeInstances(
            merged,
            new() { JoinedInstanceId = "j1", HasClaimedQualifyingReward = true },
            new() { JoinedInstanceId = "j2", HasClaimedTournamentReward = true }
        );
        Assert.Equal(
            ("", 0, 0, -1, false, false),
            (
                merged.JoinedInstanceId,
                merged.LastShownLeaderboardRank,
                merged.QualifyingGoalProgress,
                merged.HighestClaimedGroupRewardIndex,
                merged.HasClaimedQualifyingReward,
                merged.HasClaimedTournamentReward
            )
        );
    }

    [Fact]
    public void TheJoinCarriesThePendingPiecesAndOnlyWhatARequestSentIsTakenOff()
    {
        var (activation, progression) = Running(qualifying: 0);
        var runner = new ScriptedRunner
        {
            Replies =
            {
                [Path + "join"] = Standings,
                [Path + "submit"] = """{"returnCode":0}""",
                [Path + "status"] = Standings,
            },
        };
        var tiers = new TournamentLeagueTiers(Getter(), activation, activation);
        var monitor = new CollectionLeagueLeaderboardStateMonitor(
            tiers,
            new TournamentGroupGoalProgression(activation, Getter(), activation),
            Getter(),
            new PlayerPrefsUnsignedString("CollectionLeague", "LeaderboardShowTime"),
            new TournamentLeaderboardFactory(new CollectionLeagueLeaderboardEntryFactory(), NamedUsers())
        );
        var analytics = Fake<ICollectionLeagueAnalytics>.Of(
            new()
            {
                ["SendJoined"] = args => Note($"joined {args![0]} {args[1]}"),
                ["SendError"] = args => Note($"error {args![0]}"),
            }
        );
        var requests = new LeagueRequests(
            CollectionLeagueLeaderboardUpdater.ProfilerSample,
            activation,
            runner.Factory(),
            tiers,
            Fake<IMainLevels>.Of(new() { ["GetFarthestUnlockedLevelIndex"] = _ => 40 }),
            new PlayerPrefsUnsignedString("CollectionLeague", "LastLeaderboardError"),
            analytics
        );
        var updater = new CollectionLeagueLeaderboardUpdater(activation, progression, monitor, requests, analytics);

        // Nothing pending: a submit sends nothing.
        Run(updater.SubmitScore());
        Assert.Empty(runner.Sent);

        progression.AddProgress(37);
        Run(updater.SyncLeaderboard(new()));
        var join = (CorvaneModules.CorvaneCloud.Api.GenericTournamentJoinParameters)runner.Sent[0].Body;
        Assert.Equal((37, 37), ((int)join.Score!["pieces"]!, (int)join.Score["total"]!));
        Assert.Equal(
            (0, true, "joined 0 37"),
            (progression.GetPendingLeagueProgress(), activation.HasJoinedTournament(), events[^1])
        );
        Assert.Equal(37, updater.MostRecentLeaderboard!.GetUserScore());

        // A refused submit keeps its pieces for the next one, which sends them with the new ones.
        progression.AddProgress(20);
        runner.Replies[Path + "submit"] =
            """{"returnCode":-1,"errorInfo":"The service could not handle the request."}""";
        Run(updater.SubmitScore());
        Assert.Equal(
            (20, TournamentRequestError.UnknownError, "error Submit"),
            (progression.GetPendingLeagueProgress(), updater.LastError, events[^1])
        );
        progression.AddProgress(5);
        runner.Replies[Path + "submit"] = """{"returnCode":0}""";
        Run(updater.SubmitScore());
        Assert.Equal((0, TournamentRequestError.NoError), (progression.GetPendingLeagueProgress(), updater.LastError));
        // Each request carries the running total that its pieces bring the instance's to, the refused one's too, so
        // that the service counts a copy of one once.
        var totals = runner
            .Sent.Select(sent => sent.Body)
            .OfType<CorvaneModules.CorvaneCloud.Api.GenericTournamentSubmitParameters>()
            .Select(body => ((int)body.Score!["pieces"]!, (int)body.Score["total"]!));
        Assert.Equal([(20, 57), (25, 62)], totals);
        Assert.Equal(62, progression.GetSentLeagueProgress());
    }

    [Theory]
    // The player moved from the promotion zone: shown unless shown by itself within the interval.
    [InlineData(3600, 10, 1, 12, -1, -1, true, false)]
    [InlineData(3600, 120, 1, 12, -1, -1, true, true)]
    [InlineData(-1, 1, 1, 12, -1, -1, true, true)]
    // A group reward to claim opens it within the interval too; no change opens nothing.
    [InlineData(3600, 10, 3, 3, -1, 0, true, true)]
    [InlineData(3600, 120, 3, 3, 0, 0, true, false)]
    // The first standings of a run have nothing to compare with.
    [InlineData(-1, 1, 1, 12, -1, -1, false, false)]
    public void TheBoardOpensByItselfForANewZoneOrAGroupRewardAtMostOnceAnInterval(
        int interval,
        int minutesSinceShown,
        int rankBefore,
        int rankAfter,
        int claimed,
        int unlocked,
        bool hadBoard,
        bool opens
    )
    {
        config.MinimumAutomaticLeaderboardInterval = interval;
        var showTime = new PlayerPrefsUnsignedString("CollectionLeague", "LeaderboardShowTime");
        showTime.Save(
            Clock
                .Provider.GetUtcNow()
                .UtcDateTime.AddMinutes(-minutesSinceShown)
                .ToString("O", CultureInfo.InvariantCulture)
        );
        var rank = rankBefore;
        var monitor = new CollectionLeagueLeaderboardStateMonitor(
            Fake<ITournamentLeagueTiers>.Of(
                new()
                {
                    ["NumberOfTiers"] = _ => 5,
                    ["GetSegmentForRank"] = args => (int)args![0]! <= 8 ? LeagueSegment.Promoted : LeagueSegment.Remain,
                }
            ),
            Fake<ITournamentGroupGoalProgression>.Of(
                new()
                {
                    ["GetHighestClaimedGoalRewardIndex"] = _ => claimed,
                    ["GetHighestUnlockedGroupRewardIndex"] = _ => unlocked,
                }
            ),
            Getter(),
            showTime,
            Fake<ITournamentLeaderboardFactory>.Of(
                new()
                {
                    ["BuildLeaderboardFromRequest"] = _ =>
                    {
                        var shown = rank;
                        return Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => shown });
                    },
                }
            )
        );
        if (hadBoard)
            monitor.UpdateLeaderboard(null!);
        rank = rankAfter;
        monitor.UpdateLeaderboard(null!);
        Assert.Equal(opens, monitor.ShouldShowMostRecentLeaderboardAutomatically());

        // Shown from the map button: the reason is gone, the time of the last showing by itself stays.
        var before = showTime.Load();
        monitor.LeaderboardWasShown(automatically: false);
        Assert.Equal((false, before), (monitor.ShouldShowMostRecentLeaderboardAutomatically(), showTime.Load()));
    }

    [Fact]
    public void GivingUpWarnsOfThisLevelsPiecesButNotOnATeammatesLevel()
    {
        var (activation, _) = Running(qualifying: 0);
        var progress = 0;
        var plugin = new CollectionLeagueConsequencePlugin(
            Fake<ITournamentLevelGoalController>.Of(new() { ["GetProgressThisLevelAttempt"] = _ => progress }),
            activation,
            Fake<ICollectionLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => teammatesLevel }),
            Fake<CorvaneModules.CollectionLeague.IAssetModel>.Of([])
        );
        Assert.False(plugin.WillShowConsequence());
        progress = 1500;
        Assert.True(plugin.WillShowConsequence());
        Assert.Equal("Objective Type: Collect-Cookie-Red | Progress: 1500", plugin.GetConsequenceInfoForAnalytics());
        teammatesLevel = true;
        Assert.Equal((false, ""), (plugin.WillShowConsequence(), plugin.GetConsequenceInfoForAnalytics()));
    }

    [Theory]
    // Standings with the player's rank move the tier, with or without a reward for it, and end the instance.
    [InlineData(PresentResponseResult.Presented, 5, TournamentRequestError.NoError, "outcome 5", false)]
    [InlineData(PresentResponseResult.PreviouslyPresented, 31, TournamentRequestError.NoError, "outcome 31", false)]
    // Without a valid entry there is no tier to move, and nothing to wait for.
    [InlineData(PresentResponseResult.NoValidEntry, -1, TournamentRequestError.NoError, "", false)]
    // The service still runs it, or could not be asked: the end comes back at the next rest.
    [InlineData(PresentResponseResult.TournamentActive, 3, TournamentRequestError.NoError, "", true)]
    [InlineData(PresentResponseResult.Unknown, -1, TournamentRequestError.UnknownError, "", true)]
    // A vanished tournament gives the default rewards, and the instance ends as they are added, before they show.
    [InlineData(
        PresentResponseResult.Unknown,
        -1,
        TournamentRequestError.TournamentNotFound,
        "give CollectionLeagueTournamentNotFound ended",
        false
    )]
    public void TheEndFinishesTheInstanceOnceTheStandingsAreFinal(
        PresentResponseResult result,
        int rank,
        TournamentRequestError lastError,
        string happened,
        bool staysActive
    )
    {
        var (activation, progression) = Running(qualifying: 0);
        activation.SetHasJoinedTournament("4712");
        game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        Assert.True(activation.TournamentShouldEnd);
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        var factory = Fake<ICollectionLeagueControllerFactory>.Of(
            new()
            {
                ["BuildQualificationViewController"] = _ =>
                    Fake<ICollectionLeagueQualificationViewController>.Of(new() { ["Run"] = _ => empty() }),
                ["BuildEndViewController"] = _ =>
                    Fake<ICollectionLeagueEndViewController>.Of(
                        new() { ["Run"] = _ => empty(), ["Outcome"] = _ => (result, rank) }
                    ),
                ["BuildTierOutcomeViewController"] = _ =>
                    Fake<ICollectionLeagueTierOutcomeViewController>.Of(
                        new() { ["Run"] = args => Note($"outcome {args![0]}") ?? empty() }
                    ),
            }
        );
        var parts = new LeagueParts(
            Getter(),
            activation,
            progression,
            Fake<ICollectionLeagueLeaderboardUpdater>.Of(new() { ["LastError"] = _ => lastError }),
            Fake<ICollectionLeagueAnalytics>.Of([]),
            new TournamentTextProvider(),
            ServicesWith(
                Fake<ITournamentLeagueTiers>.Of(new() { ["NumberOfTiers"] = _ => 5 }),
                Fake<ITournamentRewardFlow>.Of(
                    new()
                    {
                        ["GiveOtherReward"] = args =>
                        {
                            ((Action)args![2]!)();
                            Note($"give {args[1]}{(activation.HasActiveFeature() ? "" : " ended")}");
                            return empty();
                        },
                    }
                )
            )
        );
        var end = new CollectionLeagueTournamentEndController(parts, factory, null!);
        Run(end.Run());
        Assert.Equal(happened, string.Join(", ", events));
        Assert.Equal(staysActive, activation.HasActiveFeature());
    }

    /// <summary>
    /// An end whose view a change of the full screen releases opens nothing over the new screen: not the final standings
    /// after a released qualification view, nor a vanished tournament's rewards, nor the tier's outcome after a claim. The
    /// instance stays for the next rest, which gives the rewards, or shows the move that the claim made without moving
    /// the tier again, also after a restart from what the game saved; a claim that moves the tier to no place worth
    /// telling ends the instance at once.
    /// </summary>
    [Theory]
    [InlineData(
        "the qualification view",
        false,
        TournamentRequestError.NoError,
        5,
        "qualification | standings, outcome"
    )]
    [InlineData(
        "a vanished tournament's standings",
        false,
        TournamentRequestError.TournamentNotFound,
        5,
        "standings | standings, give CollectionLeagueTournamentNotFound ended"
    )]
    [InlineData("standings claimed, moving the tier", true, TournamentRequestError.NoError, 5, "standings | outcome")]
    [InlineData(
        "standings claimed, moving the tier, then a restart",
        true,
        TournamentRequestError.NoError,
        5,
        "standings | outcome"
    )]
    [InlineData("standings claimed, staying in the lowest tier", true, TournamentRequestError.NoError, 30, "standings")]
    public void AnEndWhoseViewAChangeOfScreenReleasesOpensNothingOverTheNewScreen(
        string released,
        bool claims,
        TournamentRequestError lastError,
        int rank,
        string happened
    )
    {
        var (activation, progression) = Running(qualifying: 0);
        // Only the first case still owes the reward for entering, whose view then opens first.
        if (released != "the qualification view")
            progression.ClaimQualificationRewards(Fake<IInventoryManager>.Of([]));
        activation.SetHasJoinedTournament("4712");
        game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        var (tier, release) = (0, true);
        var tiers = Fake<ITournamentLeagueTiers>.Of(
            new()
            {
                ["NumberOfTiers"] = _ => 5,
                ["GetSegmentForRank"] = args => (int)args![0]! <= 5 ? LeagueSegment.Promoted : LeagueSegment.Remain,
                ["ResolveTier"] = args => (int)args![0]! <= 5 ? tier++ : null,
                ["CurrentTier"] = _ => tier,
            }
        );
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        var board = Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => rank });
        LeagueParts Parts() =>
            new(
                Getter(),
                activation,
                progression,
                Fake<ICollectionLeagueLeaderboardUpdater>.Of(
                    new() { ["LastError"] = _ => lastError, ["MostRecentLeaderboard"] = _ => board }
                ),
                Fake<ICollectionLeagueAnalytics>.Of([]),
                new TournamentTextProvider(),
                ServicesWith(
                    tiers,
                    Fake<ITournamentRewardFlow>.Of(
                        new()
                        {
                            ["GiveOtherReward"] = args =>
                            {
                                ((Action)args![2]!)();
                                Note($"give {args[1]}{(activation.HasActiveFeature() ? "" : " ended")}");
                                return empty();
                            },
                        }
                    )
                )
            );
        var parts = Parts();
        var factory = Fake<ICollectionLeagueControllerFactory>.Of(
            new()
            {
                ["BuildQualificationViewController"] = _ =>
                    Fake<ICollectionLeagueQualificationViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                Note("qualification");
                                progression.ClaimQualificationRewards(Fake<IInventoryManager>.Of([]));
                                return empty();
                            },
                            ["Released"] = _ => release,
                        }
                    ),
                ["BuildEndViewController"] = _ =>
                    Fake<ICollectionLeagueEndViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                Note("standings");
                                // Claimed as its gift starts, which the release then cuts off; the claim moves the tier.
                                if (claims)
                                    progression.ClaimTournamentReward();
                                return empty();
                            },
                            ["Outcome"] = _ =>
                                lastError == TournamentRequestError.TournamentNotFound
                                    ? (PresentResponseResult.Unknown, -1)
                                    : (PresentResponseResult.Presented, rank),
                            ["Released"] = _ => release,
                        }
                    ),
                ["BuildTierOutcomeViewController"] = _ =>
                    Fake<ICollectionLeagueTierOutcomeViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                // Closed by the player.
                                Note("outcome");
                                parts.TierMove.Seen();
                                return empty();
                            },
                        }
                    ),
            }
        );

        Run(new CollectionLeagueTournamentEndController(parts, factory, null!).Run());
        if (activation.HasActiveFeature())
        {
            release = false;
            events.Add("|");
            if (released.EndsWith("restart", StringComparison.Ordinal))
            {
                Reload();
                parts = Parts();
            }
            Run(new CollectionLeagueTournamentEndController(parts, factory, null!).Run());
        }

        Assert.Equal(happened, string.Join(", ", events).Replace(", |,", " |"));
        Assert.False(activation.HasActiveFeature() && claims);
        Assert.Equal(claims && rank <= 5 ? 1 : 0, tier);
    }

    /// <summary>
    /// A claim owes the tier's outcome to the device that made it: a device that takes the instance's record whole
    /// from the cloud, as one that never ran the week does, ends it without showing the move a second time and without
    /// moving the tier again. A record from before the device was named is owed wherever it is read.
    /// </summary>
    [Theory]
    [InlineData("phone", "phone", "outcome")]
    [InlineData("phone", "tablet", "")]
    [InlineData("", "tablet", "outcome")]
    public void ATierOutcomeOwedOnAnotherDeviceIsNotShownHere(string claimedOn, string endedOn, string happened)
    {
        var (activation, progression) = Running(qualifying: 0, device: claimedOn);
        progression.ClaimQualificationRewards(Fake<IInventoryManager>.Of([]));
        activation.SetHasJoinedTournament("4712");
        game.At((int)(Clock.Provider.GetUtcNow().ToUnixTimeSeconds() + 49 * 3600));
        var (tiers, moves) = PromotingTiers();
        var board = Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => 2 });
        LeagueParts Parts(CollectionLeagueProgression owner) =>
            new(
                Getter(),
                activation,
                owner,
                Fake<ICollectionLeagueLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board }),
                Fake<ICollectionLeagueAnalytics>.Of([]),
                new TournamentTextProvider(),
                ServicesWith(tiers, Fake<ITournamentRewardFlow>.Of([]))
            );
        // Its tier move listens for the claim.
        _ = Parts(progression);
        progression.ClaimTournamentReward();
        Assert.Equal(1, moves());

        // The game that ends it reads the saved record anew, on its own device.
        Reload();
        var checker = Fake<ICollectionLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => false });
        var ending = Parts(new(activation, checker, game.Settings, Getter()) { Device = endedOn });
        Assert.Equal((LeagueSegment.Promoted, 1), ending.TierMove.Make(2));
        var factory = Fake<ICollectionLeagueControllerFactory>.Of(
            new()
            {
                ["BuildTierOutcomeViewController"] = _ =>
                    Fake<ICollectionLeagueTierOutcomeViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                Note("outcome");
                                ending.TierMove.Seen();
                                return Enumerable.Empty<object>().GetEnumerator();
                            },
                        }
                    ),
            }
        );
        Run(new CollectionLeagueTournamentEndController(ending, factory, null!).Run());

        Assert.Equal(happened, string.Join(", ", events));
        Assert.Equal((1, false), (moves(), activation.HasActiveFeature()));
    }

    /// <summary>
    /// A tier's outcome still owed on this device outlives a cloud merge that drops its week, for another device's
    /// later week or because that device ended it: the next rest shows it once, before anything of the later week,
    /// whatever came between (a rest that left it owed, a second merge, a restart, a kill while it showed). A rest that
    /// showed it before the merge leaves nothing to show again, and nothing moves the tier a second time. The other
    /// device shows nothing of it, whether it reads this one's copy whole or merges it into its own, nor of a claim
    /// made by a game that named no device; a save from before the outcome was kept owes nothing. A merge that drops
    /// the week while its outcome shows leaves nothing to show again once the player closed it, and ends neither the
    /// later week nor its own outcome, which follows.
    /// </summary>
    [Theory]
    [InlineData("merge, rest, rest", "ended outcome | |", "week-6")]
    [InlineData("merge of the later week alone, rest, rest", "ended outcome | |", "week-6")]
    [InlineData("merge of the end alone, rest, rest", "ended outcome | |", "")]
    [InlineData("released rest, merge, rest, rest", "outcome | ended outcome | |", "week-6")]
    [InlineData("rest, merge, rest", "outcome | |", "week-6")]
    [InlineData("rest that a merge meets, rest", "outcome | |", "week-6")]
    [InlineData("released rest that a merge meets, rest, rest", "outcome | ended outcome | |", "week-6")]
    [InlineData("merge, merge, rest, rest", "ended outcome | |", "week-6")]
    [InlineData("merge, restart, rest, rest", "ended outcome | |", "week-6")]
    [InlineData("merge, killed rest, restart, rest, rest", "ended outcome | ended outcome | |", "week-6")]
    [InlineData("merge, rest, the later week ends, rest, rest", "ended outcome | outcome | |", "")]
    [InlineData("merge, the later week ends, rest, rest, rest", "ended outcome | outcome | |", "")]
    [InlineData("merge, the tablet reads it, rest", "|", "week-6")]
    [InlineData("merge, the tablet merges it, rest", "|", "week-6")]
    [InlineData("unnamed claim, merge, rest, rest", "ended outcome | |", "week-6")]
    [InlineData("unnamed claim, merge, the tablet reads it, rest", "|", "week-6")]
    [InlineData("old save, merge, rest", "|", "week-6")]
    public void ATierOutcomeOwedHereOutlivesAMergeThatDropsItsWeek(string steps, string happened, string running)
    {
        handler.Device = "phone";
        var (activation, progression) = Running(qualifying: 0, device: "phone");
        progression.ClaimQualificationRewards(Fake<IInventoryManager>.Of([]));
        activation.SetHasJoinedTournament("4712");
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        game.At((int)(now + 49 * 3600));
        var (tiers, moves) = PromotingTiers();
        var board = Fake<ITournamentLeaderboard>.Of(new() { ["GetUserRank"] = _ => 2 });
        LeagueParts Parts(CollectionLeagueProgression owner) =>
            new(
                Getter(),
                activation,
                owner,
                Fake<ICollectionLeagueLeaderboardUpdater>.Of(new() { ["MostRecentLeaderboard"] = _ => board }),
                Fake<ICollectionLeagueAnalytics>.Of([]),
                new TournamentTextProvider(),
                ServicesWith(tiers, Fake<ITournamentRewardFlow>.Of([]))
            );
        var parts = Parts(progression);
        // Claimed as the gift starts; the outcome's view that follows is still to come.
        progression.ClaimTournamentReward();
        if (steps.StartsWith("old save", StringComparison.Ordinal))
            activation.GetInstanceCustomData()!.OwedTierOutcome = null;
        // Made by a game that kept the outcome but named no device.
        if (steps.StartsWith("unnamed claim", StringComparison.Ordinal))
            activation.GetInstanceCustomData()!.OwedTierOutcome!.Device = null;

        var (release, kill, mergeMeets) = (false, false, false);
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        ICollectionLeagueControllerFactory factory = null!;
        factory = Fake<ICollectionLeagueControllerFactory>.Of(
            new()
            {
                ["BuildTournamentEndController"] = _ => new CollectionLeagueTournamentEndController(
                    parts,
                    factory,
                    null!
                ),
                ["BuildTierOutcomeViewController"] = _ =>
                    Fake<ICollectionLeagueTierOutcomeViewController>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                            {
                                // Closed by the player, or released by a change of the full screen.
                                Note("outcome");
                                if (mergeMeets)
                                    game.State.MergeFromOther(Tablets(), null);
                                mergeMeets = false;
                                if (!release)
                                    parts.TierMove.Seen();
                                return empty();
                            },
                            ["RunEnded"] = _ =>
                            {
                                Note("ended outcome");
                                if (kill)
                                    return Forever();
                                parts.TierMove.EndedSeen();
                                return empty();
                            },
                        }
                    ),
            }
        );
        CollectionLeagueLifecycleController Lifecycle() =>
            new(
                Getter(),
                activation,
                progression,
                Fake<ICollectionLeagueLeaderboardUpdater>.Of(),
                Fake<ICollectionLeagueShownProgressInfo>.Of(),
                factory,
                Fake<ITournamentInfoViewModel>.Of(new() { ["HasSeenInfoViewInCurrentFeatureInstance"] = _ => true })
            );
        // The other device's copy: it ended the week, which it was not owed to show, or never ran it, and it runs the
        // next week, which it joined.
        FeatureManagerPersistableState Tablets(bool ended = true, bool later = true) =>
            OtherDevicesCopy(now, ended, later);
        void Restart(string device)
        {
            Reload();
            handler.Device = device;
            progression = ProgressionOn(activation, device);
            parts = Parts(progression);
        }

        foreach (var step in steps.Split(", "))
            switch (step)
            {
                case "merge" or "old save":
                    game.State.MergeFromOther(Tablets(), null);
                    break;
                case "merge of the later week alone":
                    game.State.MergeFromOther(Tablets(ended: false), null);
                    break;
                case "merge of the end alone":
                    game.State.MergeFromOther(Tablets(later: false), null);
                    break;
                case "rest" or "released rest" or "rest that a merge meets" or "released rest that a merge meets":
                    release = step.StartsWith("released", StringComparison.Ordinal);
                    mergeMeets = step.EndsWith("a merge meets", StringComparison.Ordinal);
                    Run(Lifecycle().Run(null!, new()));
                    events.Add("|");
                    break;
                case "the later week ends":
                    game.At((int)(now + 9 * 24 * 3600 + 60));
                    progression.ClaimTournamentReward();
                    break;
                case "unnamed claim":
                    break;
                case "killed rest":
                    kill = true;
                    var killed = new Fiber(Lifecycle().Run(null!, new()), FiberBucket.Manual);
                    for (var frame = 0; frame < 10; frame++)
                        killed.Step();
                    (kill, release) = (false, false);
                    events.Add("|");
                    break;
                case "restart":
                    Restart("phone");
                    break;
                case "the tablet reads it":
                    Restart("tablet");
                    break;
                case "the tablet merges it":
                    var phones = RoundTrip(game.State);
                    var tablets = Tablets();
                    (game.State.FeatureTypeDatas, game.State.DeactivatedFeatures) = (
                        tablets.FeatureTypeDatas,
                        tablets.DeactivatedFeatures
                    );
                    Restart("tablet");
                    game.State.MergeFromOther(phones, null);
                    break;
                default:
                    throw new ArgumentException(step);
            }

        Assert.Equal(happened, string.Join(", ", events).Replace(", |, ", " | ").Replace(", |", " |"));
        Assert.Equal(
            (steps.Contains("the later week ends", StringComparison.Ordinal) ? 2 : 1, running),
            (moves(), activation.FeatureID)
        );
        Assert.Null(progression.Owed.EndedTierOutcome);
        Assert.Null(activation.GetInstanceCustomData()?.OwedTierOutcome);
    }

    /// <summary>
    /// An ended week that this device joined and never claimed, which a cloud merge drops for another device's later
    /// week or because that device ended it, still gives its rank reward: the next rest has the service present it,
    /// gives the reward once and shows the tier's move, before anything of the later week. The service is the arbiter:
    /// a week presented to the tablet first gives nothing here; an answer that was lost, or a rest without the
    /// service, leaves it for a later rest, which the service answers "presented" again. Neither a kill in the gift,
    /// a second merge, a restart nor an older copy of this device's that still holds the week gives it twice; the
    /// tablet, reading this device's copy, claims nothing of it; a week this device never joined owes nothing.
    /// </summary>
    [Theory]
    [InlineData("merge, rest, rest", "present, gift 2, ended outcome | |", 1)]
    [InlineData("merge of the later week alone, rest, rest", "present, gift 2, ended outcome | |", 1)]
    [InlineData("merge of the end alone, rest, rest", "present, gift 2, ended outcome | |", 1)]
    [InlineData("merge, the tablet claimed it first, rest, rest", "present | |", 0)]
    [InlineData("merge, offline rest, rest", "present | present, gift 2, ended outcome |", 1)]
    [InlineData("merge, answer lost rest, restart, rest", "present | present, gift 2, ended outcome |", 1)]
    [InlineData("merge, killed rest, restart, rest, rest", "present, gift 2 | ended outcome | |", 1)]
    [InlineData("merge, merge, rest, rest", "present, gift 2, ended outcome | |", 1)]
    [InlineData("merge, rest, merge, rest", "present, gift 2, ended outcome | |", 1)]
    [InlineData(
        "merge of the later week alone, rest, the later week ends, the older copy, rest",
        "present, gift 2, ended outcome | |",
        1
    )]
    [InlineData("merge, the tablet reads it, rest", "|", 0)]
    [InlineData("never joined, merge, rest", "|", 0)]
    public void AnEndedWeekJoinedHereAndNeverClaimedIsClaimedOnceAfterAMergeDropsIt(
        string steps,
        string happened,
        int given
    )
    {
        handler.Device = "phone";
        var (activation, progression) = Running(qualifying: 0, device: "phone");
        progression.ClaimQualificationRewards(Fake<IInventoryManager>.Of([]));
        if (!steps.StartsWith("never joined", StringComparison.Ordinal))
            activation.SetHasJoinedTournament("4712");
        var now = Clock.Provider.GetUtcNow().ToUnixTimeSeconds();
        // This device's copy as it was saved before the week ended, for the step that brings it back.
        var older = RoundTrip(game.State);
        game.At((int)(now + 49 * 3600));
        var (tiers, moves) = PromotingTiers();
        // The service presents a result once, to the device that asks first, and again to that device alone.
        string? presentedTo = null;
        var (device, offline, lost, kill) = ("phone", false, false, false);
        var runner = new ScriptedRunner();
        var service = new NotingRunner(
            runner,
            endpoint =>
            {
                Assert.Equal(Path + "present", endpoint);
                Note("present");
                runner.Replies[endpoint] =
                    offline || lost ? """{"returnCode":-1,"errorInfo":"offline"}"""
                    : presentedTo is null || presentedTo == device
                        ? Standings.Replace("\"returnCode\":0", "\"returnCode\":0,\"presentResult\":1")
                    : Standings.Replace("\"returnCode\":0", "\"returnCode\":0,\"presentResult\":2");
                if (!offline)
                    presentedTo ??= device;
            }
        );
        var gifts = 0;
        var empty = () => Enumerable.Empty<object>().GetEnumerator();
        TournamentUnclaimedInstanceClaim Claim(CollectionLeagueProgression owner) =>
            new(
                owner.Owed,
                service.Factory(),
                new TournamentLeaderboardFactory(new CollectionLeagueLeaderboardEntryFactory(), NamedUsers()),
                tiers,
                unclaimed => new TournamentRewards(
                    [
                        new()
                        {
                            MinimumRank = 1,
                            MaximumRank = 3,
                            Rewards = [new("Coin", 100 + unclaimed.Tier)],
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
                            return kill ? Forever() : empty();
                        },
                    }
                ),
                Fake<CorvaneModules.VisualTransactions.IInventoryTransactionFactory>.Of(
                    new()
                    {
                        ["CreateTransaction"] = _ =>
                            Fake<CorvaneModules.VisualTransactions.IInventoryItemTransaction>.Of(
                                new()
                                {
                                    ["Add"] = args =>
                                    {
                                        // The tier that the week was played in gives its rewards.
                                        Assert.Equal(
                                            ["Coin 100"],
                                            ((List<ItemAmount>)args![0]!).Select(item => $"{item.ItemId} {item.Amount}")
                                        );
                                        gifts++;
                                        return null;
                                    },
                                }
                            ),
                    }
                ),
                () => game.Manager.ServerTime,
                CollectionLeagueEndViewController.RankRewardTag
            );
        ICollectionLeagueControllerFactory factory = null!;
        LeagueParts parts = null!;
        factory = Fake<ICollectionLeagueControllerFactory>.Of(
            new()
            {
                ["BuildTierOutcomeViewController"] = _ =>
                    Fake<ICollectionLeagueTierOutcomeViewController>.Of(
                        new()
                        {
                            ["RunEnded"] = _ =>
                            {
                                Note("ended outcome");
                                parts.TierMove.EndedSeen();
                                return empty();
                            },
                        }
                    ),
            }
        );
        LeagueParts Parts(CollectionLeagueProgression owner) =>
            new(
                Getter(),
                activation,
                owner,
                Fake<ICollectionLeagueLeaderboardUpdater>.Of(),
                Fake<ICollectionLeagueAnalytics>.Of([]),
                new TournamentTextProvider(),
                ServicesWith(tiers, Fake<ITournamentRewardFlow>.Of([]))
            );
        parts = Parts(progression);
        CollectionLeagueLifecycleController Lifecycle() =>
            new(
                Getter(),
                activation,
                progression,
                Fake<ICollectionLeagueLeaderboardUpdater>.Of(),
                Fake<ICollectionLeagueShownProgressInfo>.Of(),
                factory,
                Fake<ITournamentInfoViewModel>.Of(new() { ["HasSeenInfoViewInCurrentFeatureInstance"] = _ => true })
            )
            {
                UnclaimedClaim = Claim(progression),
            };
        void Rest()
        {
            // A killed rest ends with its gift, which the kill keeps from closing.
            var (rest, shown) = (new Fiber(Lifecycle().Run(null!, new()), FiberBucket.Manual), gifts);
            while (rest.Step() && !(kill && gifts > shown)) { }
            (offline, lost, kill) = (false, false, false);
            events.Add("|");
        }
        // The other device's copy: it ended the week, or never ran it, and it runs the next week, which it joined.
        FeatureManagerPersistableState Tablets(bool ended = true, bool later = true) =>
            OtherDevicesCopy(now, ended, later);
        void Restart(string on)
        {
            Reload();
            (handler.Device, device) = (on, on);
            progression = ProgressionOn(activation, on);
            parts = Parts(progression);
        }

        foreach (var step in steps.Split(", "))
            switch (step)
            {
                case "merge" or "never joined":
                    game.State.MergeFromOther(Tablets(), null);
                    break;
                case "merge of the later week alone":
                    game.State.MergeFromOther(Tablets(ended: false), null);
                    break;
                case "merge of the end alone":
                    game.State.MergeFromOther(Tablets(later: false), null);
                    break;
                case "the tablet claimed it first":
                    presentedTo = "tablet";
                    break;
                case "rest":
                    Rest();
                    break;
                case "offline rest":
                    offline = true;
                    Rest();
                    break;
                case "answer lost rest":
                    lost = true;
                    Rest();
                    break;
                case "killed rest":
                    kill = true;
                    Rest();
                    break;
                case "restart":
                    Restart("phone");
                    break;
                case "the later week ends":
                    activation.DeactivateFeature();
                    break;
                case "the older copy":
                    game.State.MergeFromOther(RoundTrip(older), null);
                    break;
                case "the tablet reads it":
                    Restart("tablet");
                    break;
                default:
                    throw new ArgumentException(step);
            }

        Assert.Equal(happened, string.Join(", ", events).Replace(", |, ", " | ").Replace(", |", " |"));
        Assert.Equal((given, given), (gifts, moves()));
        Assert.DoesNotContain(game.Manager.GetActivatedFeatures(handler), instance => instance.Id == "week-5");
        if (device == "phone")
            Assert.Null(progression.Owed.UnclaimedInstance);
    }

    private static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    /// <summary>
    /// The other device's copy: it ended week 5, or never ran it, and it runs week 6, which it joined, if
    /// <paramref name="later"/>.
    /// </summary>
    private static FeatureManagerPersistableState OtherDevicesCopy(long now, bool ended, bool later)
    {
        var week = Feature(
            "week-6",
            start: now + 48 * 3600,
            end: now + 9 * 24 * 3600,
            type: CollectionLeagueFeatureHandler.Type,
            metaVersion: 4
        );
        var state = new FeatureManagerPersistableState { DeactivatedFeatures = ended ? ["week-5"] : [] };
        state.FeatureTypeDatas[CollectionLeagueFeatureHandler.Type] = new(new CollectionLeagueTypeCustomData())
        {
            ActivatedFeatureInstanceDatas = later
                ?
                [
                    new(
                        new CollectionLeagueInstanceCustomData
                        {
                            JoinedInstanceId = "week-6",
                            TournamentBucketId = "4713",
                        },
                        new() { ActivatedFeatureData = week, ActivationServerTimeStamp = (int)(now + 48 * 3600 + 60) }
                    ),
                ]
                : [],
        };
        return RoundTrip(state);
    }

    /// <summary>Five tiers whose every move promotes, and the number of moves made.</summary>
    private static (ITournamentLeagueTiers Tiers, Func<int> Moves) PromotingTiers()
    {
        var tier = 0;
        return (
            Fake<ITournamentLeagueTiers>.Of(
                new()
                {
                    ["NumberOfTiers"] = _ => 5,
                    ["GetSegmentForRank"] = _ => LeagueSegment.Promoted,
                    ["ResolveTier"] = _ => tier++,
                    ["CurrentTier"] = _ => tier,
                }
            ),
            () => tier
        );
    }

    // The boot names the collection league's preferences, runnable, button and rewards from its row, while the league's
    // classes keep the names that players' profiles and reports already hold, which the tests above build with: the
    // two must stay one.
    [Fact]
    public void TheCollectionLeaguesRowGivesTheNamesItsProfilesAndReportsHold()
    {
        var kind = CollectionLeagueKind.Collection;
        Assert.Equal(
            [
                CollectionLeagueFeatureHandler.Type,
                CollectionLeagueSystemBuilder.PreferenceDomain,
                CollectionLeagueLifecycleController.Id,
                "CollectionLeague",
                "CollectionLeague",
                "CollectionLeagueButtonTemplates",
                CollectionLeagueEndViewController.RankRewardTag,
                CollectionLeagueLeaderboardController.GroupGoalRewardTag,
                CollectionLeagueTournamentEndController.ParticipationTag,
                CollectionLeagueTournamentEndController.NotFoundTag,
                CollectionLeagueProgression.QualifyingRewardSource,
                CollectionLeagueLeaderboardUpdater.ProfilerSample,
                CorvaneModules.CollectionLeague.AssetModel.Folder,
            ],
            [
                kind.Type,
                kind.PreferenceDomain,
                kind.Runnable,
                kind.Category,
                kind.Button,
                kind.ButtonHolder,
                kind.RankRewardTag,
                kind.GroupGoalRewardTag,
                kind.ParticipationTag,
                kind.NotFoundTag,
                kind.QualifyingRewardSource,
                kind.ProfilerSample,
                kind.Assets,
            ]
        );
    }

    /// <summary>The league's progression as a start on <paramref name="device"/> makes it, its tier record the type's.</summary>
    private CollectionLeagueProgression ProgressionOn(CollectionLeagueActivation activation, string device) =>
        new(
            activation,
            Fake<ICollectionLeagueContextChecker>.Of(new() { ["IsBlockedByContext"] = _ => false }),
            game.Settings,
            Getter()
        )
        {
            Device = device,
            TierRecord = activation.GetTypeCustomData,
        };
}
