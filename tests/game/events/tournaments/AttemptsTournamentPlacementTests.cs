/*
 * Tests what the attempts tournaments do at a rest on the map: starting an instance, showing their
 * views in sequence, ending a week, and settling what a merged-away week still owes. Real
 * placement runnables, helpers and controllers run over fakes, and manual fibers step their
 * sequences frame by frame. As views open and gifts are given, the fakes note them in a list, with
 * a bar marking the rests, and the tests compare the joined list with an expected string. The
 * merge tests also use a real feature manager state, so that the carried debts come out of the
 * handler's own merge.
 */
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Events.Tournaments;

public sealed class AttemptsTournamentPlacementTests : FreshStaticState
{
    /// <summary>
    /// A start ends the rest's frame with input off, and its views are asked for in the next, whether or not they are
    /// in the cache: an instance whose views are not yet there is explained at a later rest.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AStartEndsTheRestsFrameAndItsViewsComeInTheNext(bool viewsCached)
    {
        // Captured by the fakes below, which both count calls and answer from the counts.
        var (activations, asked, infoShown) = (0, 0, 0);
        // The answers turn over with the activation: before it the feature should activate and is
        // not active, after it the reverse. That lets one run go through the start and on to the
        // views without the test stepping in.
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["ShouldActivateFeature"] = _ => activations == 0,
                ["ActivateFeature"] = _ => activations++,
                ["HasActiveFeature"] = _ => activations > 0,
                ["ShouldShowInfoView"] = _ => true,
            }
        );
        var assets = Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
            new()
            {
                ["GetCachedAssetBundleResult"] = _ =>
                {
                    // Counted whether or not the answer is null, so the test can tell views that
                    // were asked for and missing from views that were never asked for.
                    asked++;
                    return viewsCached ? new CorvaneModules.AssetBundles.Downloading.DownloadResult() : null;
                },
            }
        );
        var factory = Fake<IAttemptsTournamentMPControllerFactory>.Of(
            new()
            {
                ["CreateInfoViewController"] = _ =>
                    Fake<IAttemptsTournamentInfoViewController>.Of(
                        new() { ["ShowView"] = _ => Shown(() => infoShown++) }
                    ),
                ["CreateQualificationViewController"] = _ =>
                    Fake<IAttemptsTournamentQualificationViewController>.Of(
                        new() { ["ShowView"] = _ => Shown(() => { }) }
                    ),
            }
        );
        var runnable = new AttemptsTournamentMPPlacementRunnable(
            activation,
            factory,
            Fake<IFlowStack>.Of(new() { ["Top"] = _ => Fake<IMainMapState>.Of() }),
            Fake<IMainLevelsManager>.Of(),
            Fake<IAttemptsTournamentShownProgressInfo>.Of(),
            Fake<IAttemptsTournamentMapViewTimer>.Of(),
            Fake<IAttemptsTournamentQualificationProgression>.Of(),
            Fake<IAttemptsTournamentMapViewHelper>.Of(),
            Fake<IAttemptsTournamentEndViewHelper>.Of(),
            assets,
            new CorvaneModules.Tournaments.TournamentOwedShowings(() => null, () => { })
        );
        var fiber = new Fiber(FiberBucket.Manual);

        fiber.Start(runnable.Run(Fake<IPlacementViewMediator>.Of(), new EnumeratorResult<bool>()));
        // One step covers the rest's first frame: the instance is activated, but the cache is not
        // asked yet. The sequence must still be running with input off, or the player could tap
        // the map between the start and its views.
        fiber.Step();

        Assert.Equal((1, 0, 0), (activations, asked, infoShown));
        Assert.False(fiber.IsTerminated);
        Assert.True(UICamera.InputDisabled);
        // Running on asks the cache once in both rows. With the views there the info view shows
        // once; without them it is skipped and the sequence still ends, and input comes back on
        // either way.
        fiber.StepUntilTerminated();
        Assert.Equal((1, 1, viewsCached ? 1 : 0), (activations, asked, infoShown));
        Assert.False(UICamera.InputDisabled);
    }

    /// <summary>
    /// A view of the tournament's sequences that a change of the full screen releases ends its sequence, and the rest
    /// that ran it: the next view would open over the level or the other map. Closed by the player, the next follows.
    /// The board that joins, kept so from following the goal's reward, or by a kill after it, shows at the next rest,
    /// also after a restart from the saved record, and once.
    /// </summary>
    [Theory]
    [InlineData("rules", "rules", "rules | |")]
    [InlineData("rules", "", "rules, goal | |")]
    [InlineData("goal", "goal", "goal | board |")]
    [InlineData("goal", "goal", "goal | board |", true)]
    [InlineData("goal", "killed", "goal | board |", true)]
    [InlineData("goal", "", "goal, board | |")]
    [InlineData("start", "start", "start")]
    [InlineData("start", "", "start, rules, board")]
    [InlineData("rules and board", "rules", "rules")]
    public void AViewReleasedByAChangeOfScreenEndsItsSequence(
        string sequence,
        string released,
        string opened,
        bool restart = false
    )
    {
        // Stands for the saved record. The lambdas capture the variable, not the object, so after
        // the restart below they read the decoded record.
        var record = new EndOfContentTournamentInstanceCustomData();
        var (shown, claimed) = (new List<string>(), false);
        // Builds a view controller that notes its name when run, claims the reward if it is the
        // goal, and reports itself released when the row names it.
        T View<T>(string name)
            where T : class =>
            Fake<T>.Of(
                new()
                {
                    ["ShowView"] = _ =>
                        Shown(
                            () =>
                            {
                                shown.Add(name);
                                // Set before the view can hang, so a killed goal view has already
                                // given its reward; the next rest then finds nothing to claim and
                                // owes only the board.
                                claimed |= name == "goal";
                            },
                            // The game killed as the view plays on after its reward.
                            untilKilled: released == "killed" && !shown.Contains("|")
                        ),
                    // Only the first showing: the next rest's views are closed by the player.
                    ["Released"] = _ => released == name && !shown.Contains("|"),
                }
            );
        var factory = Fake<IAttemptsTournamentMPControllerFactory>.Of(
            new()
            {
                ["CreateStartViewController"] = _ => View<IAttemptsTournamentStartViewController>("start"),
                ["CreateInfoViewController"] = _ => View<IAttemptsTournamentInfoViewController>("rules"),
                ["CreateQualificationViewController"] = _ =>
                    View<IAttemptsTournamentQualificationViewController>("goal"),
                ["CreateMapViewController"] = _ => View<IAttemptsTournamentMapViewController>("board"),
            }
        );
        // The real helper, since the order of the views and the stop after a released one are what
        // is tested. Its info model says yes throughout, so an unbroken start runs start, rules,
        // board.
        var helper = new AttemptsTournamentMapViewHelper(
            Fake<IUIViewManager>.Of(),
            Fake<CorvaneModules.Tournaments.ITournamentInfoViewModel>.Of(new() { ["ShouldShowInfoView"] = _ => true }),
            factory,
            Fake<CorvaneModules.ProfileViews.IProfileCreationTutorialRunner>.Of(
                new() { ["Run"] = _ => Shown(() => { }) }
            )
        );
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                // Seen once it opens.
                ["ShouldShowInfoView"] = _ => sequence == "rules" && !shown.Contains("rules"),
            }
        );
        // A new runnable has no memory of its own and shares the fakes and the captured record, so
        // what it shows after a restart can only come from those.
        AttemptsTournamentMPPlacementRunnable Runnable() =>
            new(
                activation,
                factory,
                Fake<IFlowStack>.Of(new() { ["Top"] = _ => Fake<IMainMapState>.Of() }),
                Fake<IMainLevelsManager>.Of(),
                Fake<IAttemptsTournamentShownProgressInfo>.Of(),
                Fake<IAttemptsTournamentMapViewTimer>.Of(),
                Fake<IAttemptsTournamentQualificationProgression>.Of(
                    new()
                    {
                        ["CanClaimQualificationReward"] = _ => sequence == "goal" && !claimed,
                        ["HasClaimedQualificationReward"] = _ => claimed,
                    }
                ),
                helper,
                Fake<IAttemptsTournamentEndViewHelper>.Of(),
                Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                    new()
                    {
                        ["GetCachedAssetBundleResult"] =
                            _ => new CorvaneModules.AssetBundles.Downloading.DownloadResult(),
                    }
                ),
                new CorvaneModules.Tournaments.TournamentOwedShowings(() => record, () => { })
            );
        // Reassigned by the restart rows, while the others keep this one for the later rests.
        var runnable = Runnable();
        var broken = new EnumeratorResult<bool>();
        // The start and the rules with the board are run straight through the helper, with the
        // same result object that tells the caller whether to stop. The rules and goal rows go
        // through the whole rest.
        var run = sequence switch
        {
            "start" => helper.RunStartFlow(Fake<IViewPresenter>.Of(), broken),
            "rules and board" => helper.RunInfoAndMapViewFlow(Fake<IViewPresenter>.Of(), broken),
            _ => runnable.Run(Fake<IPlacementViewMediator>.Of(), broken),
        };
        var first = new Fiber(run, FiberBucket.Manual);
        // A killed view never ends, so stepping until the end would hang. Ten frames take the
        // sequence into the view, and the fiber is then simply left behind.
        if (released == "killed")
            for (var frame = 0; frame < 10; frame++)
                first.Step();
        else
            first.StepUntilTerminated();
        // The flag must be set in the rows with a released view, and stay unset both when the
        // player closed the views and when the game was killed.
        Assert.Equal(released is not ("" or "killed"), broken.value);
        // Two more rests: the first shows what the released view kept back, the second nothing more.
        for (var rest = 0; sequence is "rules" or "goal" && rest < 2; rest++)
        {
            shown.Add("|");
            // The game started again on what it saved: the record read back, and a runnable that knows nothing yet.
            if (restart)
                (record, runnable) = (
                    JsonSerializer.Decode<EndOfContentTournamentInstanceCustomData>(JsonSerializer.Encode(record))!,
                    Runnable()
                );
            new Fiber(
                runnable.Run(Fake<IPlacementViewMediator>.Of(), broken),
                FiberBucket.Manual
            ).StepUntilTerminated();
        }

        // Turns the joined list into the form of the rows: "goal, |, board, |" becomes "goal |
        // board |". The first replacement handles a bar between entries, the second one a bar that
        // is left with only a comma before it.
        Assert.Equal(opened, string.Join(", ", shown).Replace(", |, ", " | ").Replace(", |", " |"));
    }

    /// <summary>
    /// With every main level won, an unsettled week ends with the consolation; a week whose rank reward was claimed,
    /// which a kill or a change of the full screen left owing its tier's outcome, shows what it owes and ends instead,
    /// without a second reward.
    /// </summary>
    [Theory]
    [InlineData(false, false, "reached end")]
    [InlineData(true, true, "end")]
    [InlineData(true, false, "end")]
    public void AClaimedWeekEndsWithoutTheConsolationOnceEveryLevelIsWon(bool claimed, bool owed, string ran)
    {
        using var screen = new ViewRig();
        // Unclaimed, claimed with an outcome owed, and claimed with nothing owed are the three
        // states of the rows; the activation and the owed showings read this same record.
        var record = new EndOfContentTournamentInstanceCustomData
        {
            HasClaimedTournamentReward = claimed,
            OwedTierOutcome = owed
                ? new() { Segment = CorvaneModules.Tournaments.LeagueSegment.Promoted, Tier = 2 }
                : null,
        };
        var shown = new List<string>();
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                ["ShouldDeactivateFeature"] = _ => true,
                ["GetInstanceCustomData"] = _ => record,
            }
        );
        // The reached-end controller is real, because it is to decide for itself from the record
        // whether the consolation is due.
        var factory = Fake<IAttemptsTournamentMPControllerFactory>.Of(
            new()
            {
                ["CreateReachedEndViewController"] = call => new AttemptsTournamentReachedEndController(
                    (IViewPresenter)call[0]!,
                    activation,
                    Fake<CorvaneModules.LiveConfiguration.IConfigGetter<AttemptsTournamentMPConfig>>.Of(),
                    Fake<CorvaneModules.Tournaments.ITournamentRewardFlow>.Of(),
                    Fake<IAttemptsTournamentMPAssetBundleModelFactory>.Of(
                        new()
                        {
                            ["Build"] = _ =>
                            {
                                // Noted when the controller builds the assets for its view, so a
                                // controller that is created but returns early for a claimed week
                                // leaves no entry.
                                shown.Add("reached end");
                                return Fake<IAttemptsTournamentMPAssetBundleModel>.Of(
                                    new()
                                    {
                                        ["CreateAttemptsTournamentReachedEndView"] = _ =>
                                            ViewRig.Blank<AttemptsTournamentReachedEndView>(),
                                    }
                                );
                            },
                        }
                    )
                ),
            }
        );
        var runnable = new AttemptsTournamentMPPlacementRunnable(
            activation,
            factory,
            Fake<IFlowStack>.Of(new() { ["Top"] = _ => Fake<IMainMapState>.Of() }),
            Fake<IMainLevelsManager>.Of(new() { ["AllLevelsCompleted"] = _ => true }),
            Fake<IAttemptsTournamentShownProgressInfo>.Of(),
            Fake<IAttemptsTournamentMapViewTimer>.Of(),
            Fake<IAttemptsTournamentQualificationProgression>.Of(),
            Fake<IAttemptsTournamentMapViewHelper>.Of(),
            Fake<IAttemptsTournamentEndViewHelper>.Of(
                new() { ["RunEndViewFlow"] = _ => Shown(() => shown.Add("end")) }
            ),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                new()
                {
                    ["GetCachedAssetBundleResult"] = _ => new CorvaneModules.AssetBundles.Downloading.DownloadResult(),
                }
            ),
            new CorvaneModules.Tournaments.TournamentOwedShowings(() => record, () => { })
        );

        // The reached-end view waits for its close, which no one gives here.
        var fiber = new Fiber(runnable.Run(new PlacementViewMediator(screen.Views), new()), FiberBucket.Manual);
        // The bound of ten frames ends the row whose view stays open, and the other rows stop
        // earlier if their sequence finishes. The screen steps after the fiber so that a view
        // opened in this frame also gets its own frame.
        for (var frame = 0; frame < 10 && !fiber.IsTerminated; frame++)
        {
            fiber.Step();
            screen.Step();
        }

        Assert.Equal(ran, string.Join(", ", shown));
    }

    /// <summary>
    /// A week's tier outcome that this device still owed, whose week a cloud merge dropped for the other device's later
    /// week, is shown by the next rest before anything of the later week, and once: the claim made before moves the
    /// tier no further, and a rest after the player closed it shows nothing more of it. The other device, which reads
    /// the record whole, shows nothing of it, even of a claim made by a game that named no device. A merge that drops
    /// the week while its end shows the outcome leaves nothing to show again once the player closed it, and the end
    /// does not end the later week.
    /// </summary>
    [Theory]
    [InlineData("phone", "phone", false, "ended outcome | |")]
    [InlineData("phone", "tablet", false, "| |")]
    [InlineData(null, "phone", false, "ended outcome | |")]
    [InlineData(null, "tablet", false, "| |")]
    [InlineData("phone", "phone", true, "outcome | | |")]
    public void AnEndedWeeksOutcomeThatAMergeCarriedShowsAtTheNextRestOnce(
        string? claimedOn,
        string restsOn,
        bool mergeMeetsTheEnd,
        string happened
    )
    {
        using var game = new Orvelind.Game.Tests.LiveOps.FeatureRig();
        using var screen = new ViewRig();
        // The handler's device name is what the merge has for telling whose claim it carries; the
        // rests below may run under another name.
        var handler = new AttemptsTournamentMPFeatureHandler { Device = "phone" };
        game.Manager.RegisterFeatureHandlers([handler]);
        // Times are in seconds, with 86400 to the day. Week 5 starts 8 days before now and lasts
        // 7, so it ended a day ago, and week 6 started on that same day.
        var now = Orvelind.Game.Tests.LiveOps.FeatureRig.Start + 30 * 86400;
        game.At(now);
        game.State.FeatureTypeDatas[AttemptsTournamentMPFeatureHandler.Type]
            .ActivatedFeatureInstanceDatas.Add(
                Week(
                    "week-5",
                    now - 8 * 86400,
                    new()
                    {
                        InstanceId = "week-5",
                        JoinedInstanceId = "week-5",
                        HasClaimedTournamentReward = true,
                        OwedTierOutcome = new()
                        {
                            Segment = CorvaneModules.Tournaments.LeagueSegment.Promoted,
                            Tier = 2,
                            Device = claimedOn,
                        },
                    }
                )
            );
        // The other device has ended week 5 and already runs week 6, so merging this drops the
        // local week together with the record that holds the debt.
        var cloud = new FeatureManagerPersistableState { DeactivatedFeatures = ["week-5"] };
        cloud.FeatureTypeDatas[AttemptsTournamentMPFeatureHandler.Type] = new(new AttemptTournamentMPTypeCustomData())
        {
            ActivatedFeatureInstanceDatas =
            [
                Week("week-6", now - 86400, new() { InstanceId = "week-6", JoinedInstanceId = "week-6" }),
            ],
        };
        // Tells the presenter whether the merge is still to come; it decides both the label that
        // is noted and whether the merge happens inside the showing.
        var mergePending = true;
        void Merge()
        {
            game.State.MergeFromOther(Orvelind.Game.Tests.LiveOps.FeatureRig.RoundTrip(cloud), null);
            mergePending = false;
        }

        var shown = new List<string>();
        // Looked up anew at every call, so the activation reports week 5 before the merge and week
        // 6 after it. SingleOrDefault would throw if both weeks were left running.
        ActivatedFeatureInstanceData? Running() => game.Manager.GetActivatedFeatures(handler).SingleOrDefault();
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => Running() is not null,
                ["HasJoinedTournament"] = _ => Running() is not null,
                ["FeatureID"] = _ => Running()?.Id ?? "",
                ["GetInstanceCustomData"] = _ => Running()?.GetCustomInstanceData(),
                ["DeactivateFeature"] = _ =>
                {
                    // Noted before the deactivation, since afterwards there would be no running
                    // week to name. No row expects such an entry, so an end that goes on to close
                    // week 6 fails the test.
                    shown.Add($"{Running()?.Id} ended");
                    game.Manager.DeactivateFeature(handler);
                    return null;
                },
            }
        );
        // Takes the device that rests, not the one that claimed. A debt claimed on the phone is
        // therefore passed over when the tablet rests, although both read the same merged state.
        var owed = AttemptsTournamentOwedShowings.Of(
            activation,
            game.Settings,
            restsOn,
            () =>
                game.Manager.GetFeatureTypeCustomData(handler)
                as CorvaneModules.Tournaments.ITournamentTierTypeCustomData
        );
        var move = new AttemptsTournamentTierMove(
            Fake<CorvaneModules.Tournaments.ITournamentLeagueTiers>.Of(
                new() { ["ResolveTier"] = _ => throw new InvalidOperationException("The tier moved again.") }
            ),
            Fake<IAttemptsTournamentLeaderboardUpdater>.Of(),
            activation,
            owed
        );
        var presenter = Fake<IPlacementViewMediator>.Of(
            new()
            {
                ["ShowViewInstance"] = args =>
                {
                    // The label is fixed before the merge runs: "outcome" is the week's own
                    // showing, "ended outcome" the one that was carried over by the merge.
                    shown.Add(mergePending ? "outcome" : "ended outcome");
                    // Another device's copy comes in while the view shows, before the player closes it.
                    if (mergePending)
                        Merge();
                    ((IUIView)args![0]!).Close(0);
                    return Fake<UIViewManager.IUIViewStateGeneric<CorvaneModules.Tournaments.LeagueTierOutcomeView>>.Of(
                        new() { ["ClosingResult"] = _ => 0 }
                    );
                },
            }
        );
        var factory = TierOutcomeControllers(move);
        var runnable = RestOf(activation, factory, owed);

        // In this case the merge must not run beforehand: the end has to begin on week 5 and lose
        // it halfway.
        if (mergeMeetsTheEnd)
        {
            // The ended week's end, at a rest, which shows the outcome that its claim owes.
            var end = new AttemptsTournamentMPEndController(
                presenter,
                factory,
                new(
                    activation,
                    Fake<IAttemptsTournamentLeaderboardUpdater>.Of(),
                    Fake<CorvaneModules.LiveConfiguration.IConfigGetter<AttemptsTournamentConfig>>.Of(),
                    Fake<IAttemptsTournamentRewards>.Of(
                        new()
                        {
                            ["HasClaimedTournamentReward"] = _ =>
                                activation.GetInstanceCustomData()?.HasClaimedTournamentReward == true,
                        }
                    ),
                    Fake<CorvaneModules.Tournaments.ITournamentRewardFlow>.Of()
                )
            );
            // The bar after it stands for this rest, which is why its row has three bars where the
            // others have two.
            new Fiber(end.Run(), FiberBucket.Manual).StepUntilTerminated();
            shown.Add("|");
        }
        else
            Merge();
        // Checks the setup for both branches: week 5 must be gone and week 6 running before the
        // rests are judged.
        Assert.Equal("week-6", Assert.Single(game.Manager.GetActivatedFeatures(handler)).Id);
        // The first rest may pay the debt, and the second one proves that it was cleared and not
        // merely shown.
        for (var rest = 0; rest < 2; rest++)
        {
            new Fiber(runnable.Run(presenter, new()), FiberBucket.Manual).StepUntilTerminated();
            shown.Add("|");
        }

        Assert.Equal(happened, string.Join(", ", shown).Replace(", |, ", " | ").Replace(", |", " |"));
        // Week 6 has come through untouched: still running, with no outcome written into its own
        // record, and with nothing left carried over, also on the tablet, where nothing was shown.
        Assert.Equal("week-6", activation.FeatureID);
        Assert.Null(owed.EndedTierOutcome);
        Assert.Null(((EndOfContentTournamentInstanceCustomData)activation.GetInstanceCustomData()!).OwedTierOutcome);
    }

    /// <summary>
    /// A week that this device joined and never claimed, which a cloud merge dropped for the other device's later
    /// week, gives its rank reward at the next rest, before anything of the later week, and shows the tier's move: once,
    /// as the service presents it here; a week presented to the tablet first gives nothing here, and a rest without the
    /// service leaves it for the next.
    /// </summary>
    [Theory]
    [InlineData("answers", "present, gift 2, ended outcome | |", 1)]
    [InlineData("presented to the tablet", "present | |", 0)]
    [InlineData("offline once", "present | present, gift 2, ended outcome |", 1)]
    public void AnEndedWeekJoinedHereAndNeverClaimedIsClaimedAtTheNextRestAfterAMergeDropsIt(
        string service,
        string happened,
        int given
    )
    {
        using var game = new Orvelind.Game.Tests.LiveOps.FeatureRig();
        using var screen = new ViewRig();
        var handler = new AttemptsTournamentMPFeatureHandler { Device = "phone" };
        game.Manager.RegisterFeatureHandlers([handler]);
        var now = Orvelind.Game.Tests.LiveOps.FeatureRig.Start + 30 * 86400;
        game.At(now);
        game.State.FeatureTypeDatas[AttemptsTournamentMPFeatureHandler.Type]
            .ActivatedFeatureInstanceDatas.Add(
                Week("week-5", now - 8 * 86400, new() { InstanceId = "week-5", JoinedInstanceId = "week-5" })
            );
        // Unlike the claimed case, this copy lists no ended weeks; it is the later week 6 alone
        // that displaces week 5.
        var cloud = new FeatureManagerPersistableState();
        cloud.FeatureTypeDatas[AttemptsTournamentMPFeatureHandler.Type] = new(new AttemptTournamentMPTypeCustomData())
        {
            ActivatedFeatureInstanceDatas =
            [
                Week("week-6", now - 86400, new() { InstanceId = "week-6", JoinedInstanceId = "week-6" }),
            ],
        };
        game.State.MergeFromOther(Orvelind.Game.Tests.LiveOps.FeatureRig.RoundTrip(cloud), null);

        var shown = new List<string>();
        // Read once after the merge and kept, since no further merge follows; Assert.Single also
        // proves that week 5 was dropped.
        var week = Assert.Single(game.Manager.GetActivatedFeatures(handler));
        var activation = Fake<IAttemptsTournamentActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                ["HasJoinedTournament"] = _ => true,
                ["FeatureID"] = _ => week.Id,
                ["GetInstanceCustomData"] = _ => week.GetCustomInstanceData(),
            }
        );
        var owed = AttemptsTournamentOwedShowings.Of(
            activation,
            game.Settings,
            "phone",
            () =>
                game.Manager.GetFeatureTypeCustomData(handler)
                as CorvaneModules.Tournaments.ITournamentTierTypeCustomData
        );
        // Starts at 0 and goes up by one with each resolved move, so at the end it equals the
        // number of moves made and can be compared with the gifts.
        var tier = 0;
        var tiers = Fake<CorvaneModules.Tournaments.ITournamentLeagueTiers>.Of(
            new()
            {
                ["NumberOfTiers"] = _ => 5,
                ["GetSegmentForRank"] = _ => CorvaneModules.Tournaments.LeagueSegment.Promoted,
                ["ResolveTier"] = _ => tier++,
                ["CurrentTier"] = _ => tier,
            }
        );
        var move = new AttemptsTournamentTierMove(
            tiers,
            Fake<IAttemptsTournamentLeaderboardUpdater>.Of(),
            activation,
            owed
        );
        var presenter = Fake<IPlacementViewMediator>.Of(
            new()
            {
                ["ShowViewInstance"] = args =>
                {
                    shown.Add("ended outcome");
                    ((IUIView)args![0]!).Close(0);
                    return Fake<UIViewManager.IUIViewStateGeneric<CorvaneModules.Tournaments.LeagueTierOutcomeView>>.Of(
                        new() { ["ClosingResult"] = _ => 0 }
                    );
                },
            }
        );
        var factory = TierOutcomeControllers(move);
        // The service's reply for week 5 with a placeholder for the present result. The player's
        // 12 pieces stand behind the rival's 30, which makes second place, inside the prize range
        // of 1 to 3, and matches the 2 in the expected gift.
        const string standings = """
            {"returnCode":0,"featureId":"week-5","presentResult":PRESENTED,"entry":{"_id":"e1","profile":"me","score":{"pieces":12},"tournamentId":4711},
             "competitors":{"entries":[{"_id":"e1","profile":"me","score":{"pieces":12}},{"_id":"e2","profile":"ann","score":{"pieces":30}}],
                            "profiles":[{"_id":"ann","userName":"Ann"},{"_id":"me","userName":"Wren"}]}}
            """;
        var runner = new ScriptedRunner();
        // Becomes false after the first request, so that row fails once and then answers like the
        // first row.
        var offline = service == "offline once";
        // The callback notes the request and sets the reply for its endpoint, so the reply can
        // differ from one request to the next.
        var requests = new NotingRunner(
            runner,
            endpoint =>
            {
                shown.Add("present");
                // Result 1 is the reply that leads to the gift, and 2 is the one for a week
                // already presented to the tablet. The offline reply carries no standings at all,
                // and the debt has to outlast it.
                runner.Replies[endpoint] = offline
                    ? """{"returnCode":-1,"errorInfo":"offline"}"""
                    : standings.Replace("PRESENTED", service == "presented to the tablet" ? "2" : "1");
                offline = false;
            }
        );
        var gifts = 0;
        // The carried claim is the addition here: it runs inside the ordinary rest, ahead of the
        // running week's own showings.
        var runnable = RestOf(
            activation,
            factory,
            owed,
            UnclaimedClaimOverOnePrize(owed, requests, tiers, shown, () => gifts++, game)
        );

        // In the offline row the first rest only asks, and the second asks again and gives. In the
        // other rows the second rest must not even send a request, so no further "present"
        // appears.
        for (var rest = 0; rest < 2; rest++)
        {
            new Fiber(runnable.Run(presenter, new()), FiberBucket.Manual).StepUntilTerminated();
            shown.Add("|");
        }

        Assert.Equal(happened, string.Join(", ", shown).Replace(", |, ", " | ").Replace(", |", " |"));
        // One gift goes with one move of the tier, and a week presented elsewhere brings neither.
        Assert.Equal((given, given), (gifts, tier));
        // The week is settled in every row, also without a gift: the answer that it was presented
        // to the tablet ends the debt just as a claim does.
        Assert.Null(owed.UnclaimedInstance);
        Assert.Null(owed.EndedTierOutcome);
    }

    /// <summary>
    /// The end-of-content variant alike: a week joined here and never claimed, which a cloud merge dropped because the
    /// tablet ended it, gives its rank reward at the next rest once, as the service presents it here, and nothing when
    /// the service presented it to the tablet first.
    /// </summary>
    [Theory]
    [InlineData(1, "present, gift 2 | |", 1)]
    [InlineData(2, "present | |", 0)]
    public void AnEndOfContentWeekJoinedHereAndNeverClaimedIsClaimedOnceAfterAMergeDropsIt(
        int presentResult,
        string happened,
        int given
    )
    {
        using var game = new Orvelind.Game.Tests.LiveOps.FeatureRig();
        // This handler needs a level manager to be built; an unset fake is enough, since the merge
        // under test gets by without its answers.
        var handler = new AttemptsTournamentEOCFeatureHandler(Fake<IMainLevelsManager>.Of()) { Device = "phone" };
        game.Manager.RegisterFeatureHandlers([handler]);
        var now = Orvelind.Game.Tests.LiveOps.FeatureRig.Start + 30 * 86400;
        game.At(now);
        // Built by hand because the Week helper is bound to the main tournament's type and
        // metadata version. The dates are the same: from 8 days ago to 1 day ago.
        game.State.FeatureTypeDatas[AttemptsTournamentEOCFeatureHandler.Type]
            .ActivatedFeatureInstanceDatas.Add(
                new(
                    new EndOfContentTournamentInstanceCustomData { InstanceId = "week-5", JoinedInstanceId = "week-5" },
                    new()
                    {
                        ActivatedFeatureData = Orvelind.Game.Tests.LiveOps.FeatureRig.Feature(
                            "week-5",
                            start: now - 8 * 86400,
                            end: now - 86400,
                            type: AttemptsTournamentEOCFeatureHandler.Type,
                            metaVersion: 6
                        ),
                        ActivationServerTimeStamp = now - 8 * 86400 + 60,
                    }
                )
            );
        // The tablet ended week 5 and runs nothing after it. The type data is still needed, as the
        // common record in it is what the owed showings read after the merge.
        var tablets = new FeatureManagerPersistableState { DeactivatedFeatures = ["week-5"] };
        tablets.FeatureTypeDatas[AttemptsTournamentEOCFeatureHandler.Type] = new(
            new CorvaneModules.Tournaments.TournamentCommonTypeCustomData()
        );
        game.State.MergeFromOther(Orvelind.Game.Tests.LiveOps.FeatureRig.RoundTrip(tablets), null);
        // With no instance left running, whatever the rests do below comes from the carried week.
        Assert.Empty(game.Manager.GetActivatedFeatures(handler));

        var shown = new List<string>();
        // There is no running week, hence the record that is always null. The carried week is
        // found through the common type data, read anew each time, so the claim sees what the
        // merge wrote.
        var owed = new CorvaneModules.Tournaments.TournamentOwedShowings(
            () => null,
            game.Settings.SaveLocalSettings,
            "phone",
            common: () =>
                game.Manager.GetFeatureTypeCustomData(handler)
                as CorvaneModules.Tournaments.TournamentCommonTypeCustomData
        );
        var runner = new ScriptedRunner();
        var requests = new NotingRunner(
            runner,
            endpoint =>
            {
                shown.Add("present");
                // Three dollar signs make three braces the mark of an inserted value, because the
                // reply itself contains runs of two closing braces that must stay plain text.
                runner.Replies[endpoint] = $$$"""
                    {"returnCode":0,"featureId":"week-5","presentResult":{{{presentResult}}},"entry":{"_id":"e1","profile":"me","score":{"pieces":12},"tournamentId":4711},
                     "competitors":{"entries":[{"_id":"e1","profile":"me","score":{"pieces":12}},{"_id":"e2","profile":"ann","score":{"pieces":30}}],
                                    "profiles":[{"_id":"ann","userName":"Ann"},{"_id":"me","userName":"Wren"}]}}
                    """;
            }
        );
        var gifts = 0;
        // Only the enabled switch is answered and no active instance is set up, so the rest has to
        // reach the carried claim without one.
        var runnable = new AttemptsTournamentEOCPlacementRunnable(
            Fake<IAttemptsTournamentEOCActivation>.Of(new() { ["FeatureEnabled"] = _ => true }),
            Fake<IFlowStack>.Of(new() { ["Top"] = _ => Fake<IMainMapState>.Of() }),
            Fake<IAttemptsTournamentEOCLevelFlowFactory>.Of(),
            Fake<IAttemptsTournamentMapViewHelper>.Of(),
            Fake<IAttemptsTournamentEndViewHelper>.Of(),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of()
        )
        {
            // Passes no league tiers, so the claim gives its gift without a tier move, and the
            // rows expect no outcome after it.
            UnclaimedClaim = UnclaimedClaimOverOnePrize(owed, requests, null, shown, () => gifts++, game),
        };

        for (var rest = 0; rest < 2; rest++)
        {
            new Fiber(runnable.Run(Fake<IPlacementViewMediator>.Of(), new()), FiberBucket.Manual).StepUntilTerminated();
            shown.Add("|");
        }

        Assert.Equal(happened, string.Join(", ", shown).Replace(", |, ", " | ").Replace(", |", " |"));
        // The list shows the gift's display, this the items handed out: both must happen once, or
        // not at all when the tablet was first.
        Assert.Equal(given, gifts);
        Assert.Null(owed.UnclaimedInstance);
    }

    /// <summary>
    /// A stand-alone sequence for faked views: the action runs at the first step, so views that are
    /// created but never run leave no note. By default it ends at once, as if the player closed the
    /// view; with untilKilled it yields forever, and the caller has to limit its steps.
    /// </summary>
    private static IEnumerator Shown(Action shown, bool untilKilled = false)
    {
        shown();
        while (untilKilled)
            yield return null;
    }

    /// <summary>
    /// The claim of a week carried here unclaimed, over a board whose first three win 100 coins: each showing of its
    /// gift is noted in <paramref name="shown"/>, each item handed out counted by <paramref name="gift"/>.
    /// </summary>
    private static CorvaneModules.Tournaments.TournamentUnclaimedInstanceClaim UnclaimedClaimOverOnePrize(
        CorvaneModules.Tournaments.TournamentOwedShowings owed,
        NotingRunner requests,
        CorvaneModules.Tournaments.ITournamentLeagueTiers? tiers,
        List<string> shown,
        Action gift,
        Orvelind.Game.Tests.LiveOps.FeatureRig game
    ) =>
        new(
            owed,
            requests.Factory(),
            new CorvaneModules.Tournaments.TournamentLeaderboardFactory(
                new AttemptsTournamentLeaderboardEntryFactory(),
                Fake<CorvaneModules.Tournaments.ILeaderboardUserFactory>.Of()
            ),
            tiers,
            _ => new CorvaneModules.Tournaments.TournamentRewards(
                [
                    new()
                    {
                        // A single range covers ranks 1 to 3 with one reward, so a successful
                        // claim in these tests adds exactly one item to the transaction.
                        MinimumRank = 1,
                        MaximumRank = 3,
                        Rewards = [new("Coin", 100)],
                    },
                ],
                []
            ),
            Fake<CorvaneModules.Tournaments.IRewardVisualizer>.Of(
                new()
                {
                    ["ShowRewards"] = args =>
                    {
                        // The second argument goes into the note, so the expected text also pins
                        // the value that the claim hands to the visualizer. The empty enumerator
                        // ends the display at once and lets the claim go on.
                        shown.Add($"gift {args![1]}");
                        return Enumerable.Empty<object>().GetEnumerator();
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
                                ["Add"] = _ =>
                                {
                                    // Counts at the moment an item is added to a transaction,
                                    // apart from the display above, so a gift shown but not given,
                                    // or given twice, is caught.
                                    gift();
                                    return null;
                                },
                            }
                        ),
                }
            ),
            () => game.Manager.ServerTime,
            AttemptsTournamentEndViewController.RewardTag
        );

    /// <summary>A week of the main attempts tournament from <paramref name="start"/>, seven days long, with its record.</summary>
    private static ActivatedFeatureInstanceData Week(
        string id,
        int start,
        EndOfContentTournamentInstanceCustomData record
    ) =>
        new(
            record,
            new()
            {
                ActivatedFeatureData = Orvelind.Game.Tests.LiveOps.FeatureRig.Feature(
                    id,
                    start: start,
                    end: start + 7 * 86400,
                    type: AttemptsTournamentMPFeatureHandler.Type,
                    metaVersion: 3
                ),
                ActivationServerTimeStamp = start + 60,
            }
        );

    /// <summary>Controllers whose only one, the tier outcome's, shows the move's view over a blank template.</summary>
    private static IAttemptsTournamentMPControllerFactory TierOutcomeControllers(AttemptsTournamentTierMove move) =>
        Fake<IAttemptsTournamentMPControllerFactory>.Of(
            new()
            {
                ["CreateTierOutcomeController"] = call => new AttemptsTournamentTierOutcomeController(
                    move,
                    (IViewPresenter)call[0]!,
                    Fake<IAttemptsTournamentMPAssetBundleModelFactory>.Of(
                        new()
                        {
                            ["Build"] = _ =>
                                Fake<IAttemptsTournamentMPAssetBundleModel>.Of(
                                    new()
                                    {
                                        ["CreateLeagueTierOutcomeView"] = _ =>
                                            ViewRig.Blank<CorvaneModules.Tournaments.LeagueTierOutcomeView>(),
                                    }
                                ),
                        }
                    ),
                    new CorvaneModules.Tournaments.TournamentTextProvider()
                ),
            }
        );

    /// <summary>The main tournament's rest over a garden on top, with nothing but the given activation, controllers
    /// and owed showings of its own.</summary>
    private static AttemptsTournamentMPPlacementRunnable RestOf(
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentMPControllerFactory factory,
        CorvaneModules.Tournaments.TournamentOwedShowings owed,
        CorvaneModules.Tournaments.TournamentUnclaimedInstanceClaim? unclaimed = null
    ) =>
        new AttemptsTournamentMPPlacementRunnable(
            activation,
            factory,
            Fake<IFlowStack>.Of(new() { ["Top"] = _ => Fake<IMainMapState>.Of() }),
            Fake<IMainLevelsManager>.Of(),
            Fake<IAttemptsTournamentShownProgressInfo>.Of(),
            Fake<IAttemptsTournamentMapViewTimer>.Of(),
            Fake<IAttemptsTournamentQualificationProgression>.Of(),
            Fake<IAttemptsTournamentMapViewHelper>.Of(),
            Fake<IAttemptsTournamentEndViewHelper>.Of(),
            Fake<IAttemptsTournamentAssetBundleModelFactory>.Of(
                new()
                {
                    ["GetCachedAssetBundleResult"] = _ => new CorvaneModules.AssetBundles.Downloading.DownloadResult(),
                }
            ),
            owed
        )
        {
            // Left null by the tier outcome test, whose week was already claimed and owes just a
            // showing; the unclaimed week's test passes a real claim.
            UnclaimedClaim = unclaimed,
        };
}
