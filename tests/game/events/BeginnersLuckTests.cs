/*
 * Drives the medal event's classes over fakes and checks what they show, grant, store and report.
 * The two screen tests run a real placement runnable in a fiber stepped by hand; the fakes'
 * lambdas read captured locals, so changing a local between steps plays a screen change, and
 * calling a captured handler plays a tap. The tests of counting and chests use the nested Rig,
 * which joins real progression and rewards over one instance's data and records the last grant tag
 * and the last analytics call. The merge, quit warning and level band tests build the class under
 * test directly.
 */
using CorvaneModules.BeginnersLuck;
using CorvaneModules.FeatureManager;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// The medals fill tiers of [3, 5, 7]: a first-try win gives one, a hard one two, a loss bars the level and those before
/// it in its collection, a completed tier grants its chest with its tag; merges keep the furthest of both copies, the
/// instance's own chests replace the configuration's, and an instance starts only within its band of levels.
/// </summary>
public sealed class BeginnersLuckTests
{
    /// <summary>
    /// The event's info and progress views end their showing when a change of the full screen releases them, where they
    /// waited for ever for a close of their own, and with them the garden's rest that opened them: the rest stops there
    /// rather than opening the progress over the new screen. Closed by the player, the info leads to the progress.
    /// </summary>
    [Theory]
    [InlineData("", "info, progress", false)]
    [InlineData("info", "info", true)]
    [InlineData("progress", "info, progress", true)]
    public void TheViewsEndWhenAChangeOfScreenReleasesThemAndTheRestStops(string release, string opened, bool broken)
    {
        using var rig = new ViewRig();
        var shown = new List<string>();
        // Null means that the view is still open. A boxed 0 is enough to release it, since what
        // counts is that the closing result is no longer null.
        object? released = null;
        // Filled when a controller subscribes to a view's close event, so a missing key means that
        // the view never got that far and there is nothing to tap.
        var close = new Dictionary<string, Action>();
        // The type of the view passed in decides both the name recorded and the generic state
        // returned, which has to match what the calling controller expects.
        var presenter = Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(
            new()
            {
                ["ShowViewInstance"] = args =>
                {
                    var info = args![0] is IBeginnersLuckInfoView;
                    shown.Add(info ? "info" : "progress");
                    // The lambda reads the shared local at the time of the call, so a state
                    // already handed to a controller changes its answer when the test sets a
                    // release later.
                    Dictionary<string, Func<object?[], object?>> result = new() { ["ClosingResult"] = _ => released };
                    return info
                        ? Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<IBeginnersLuckInfoView>>.Of(
                            result
                        )
                        : Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<IBeginnersLuckProgressView>>.Of(
                            result
                        );
                },
            }
        );
        var factory = Fake<IBeginnersLuckViewFactory>.Of(
            new()
            {
                ["ReadyInfoView"] = _ => Enumerable.Empty<object>().GetEnumerator(),
                ["CreateInfoView"] = _ =>
                    Fake<IBeginnersLuckInfoView>.Of(
                        new()
                        {
                            ["SceneObject"] = _ => new SceneObject("Info"),
                            ["add_CloseClicked"] = args => close["info"] = (Action)args![0]!,
                        }
                    ),
                ["CreateProgressView"] = _ =>
                    Fake<IBeginnersLuckProgressView>.Of(
                        new() { ["add_CloseClicked"] = args => close["progress"] = (Action)args![0]! }
                    ),
            }
        );
        // These answers lead the run to the info view first; without the wish to show it, the
        // expected order of info and then progress would not be put to the test.
        var activation = Fake<IBeginnersLuckActivation>.Of(
            new()
            {
                ["ShouldActivateFeature"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                ["ShouldShowInfoView"] = _ => true,
            }
        );
        var progression = Fake<IBeginnersLuckProgression>.Of();
        var levels = Fake<IMainLevelsManager>.Of();
        var config = Fake<IConfigGetter<BeginnersLuckConfig>>.Of(new() { ["Get"] = _ => new BeginnersLuckConfig() });
        // The factory is fake but the controllers it builds are the real ones, so their waiting
        // and closing is what the test observes.
        var controllers = Fake<IBeginnersLuckControllerFactory>.Of(
            new()
            {
                ["CreateInfoViewController"] = _ => new BeginnersLuckInfoViewController(
                    presenter,
                    factory,
                    activation,
                    config,
                    Fake<Corvane.IInventoryManager>.Of(),
                    Fake<IBeginnersLuckRewards>.Of(
                        new() { ["GetRewards"] = _ => new List<BeginnersLuckConfig.Reward>() }
                    )
                ),
                ["CreateProgressViewController"] = _ => new BeginnersLuckProgressViewController(
                    presenter,
                    factory,
                    activation,
                    Fake<IBeginnersLuckRewards>.Of(),
                    Fake<Corvane.IInventoryManager>.Of(),
                    progression,
                    levels,
                    null!
                ),
            }
        );
        var runnable = new BeginnersLuckPlacementRunnable(
            activation,
            controllers,
            progression,
            levels,
            Fake<IBeginnersLuckRewards>.Of()
        );
        // The run reports through this whether the flow that called it must stop: true after a
        // release, false when the player closed both views.
        var breakFlow = new EnumeratorResult<bool>();
        var rest = new Fiber(
            runnable.Run(Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of(), breakFlow),
            FiberBucket.Manual
        );
        // Ten steps are a margin and not an exact frame count. Nothing has been closed or released
        // yet, so the run must sit waiting on the info however often it is stepped.
        for (var frame = 0; frame < 10; frame++)
            rest.Step();
        Assert.Equal(["info"], shown);
        // Each turn ends one view, by release or by tap, then lets the run react. With a release
        // of "info", the second turn finds no "progress" handler and does nothing, as that view
        // was never opened.
        foreach (var view in new[] { "info", "progress" })
        {
            if (release == view)
                released = 0;
            else if (close.TryGetValue(view, out var tap))
                tap();
            for (var frame = 0; frame < 10; frame++)
                rest.Step();
            // Both views' states read this one local, so it goes back to null to keep a release
            // from reaching a view opened in a later turn.
            released = null;
        }

        // A view still waiting for a close would leave the fiber alive here, so this is the check
        // that the wait really ended.
        Assert.True(rest.IsTerminated);
        Assert.Equal((opened, broken), (string.Join(", ", shown), breakFlow.value));
    }

    /// <summary>
    /// The end-of-levels screen and the chest after it end when a change of the full screen releases them, where they
    /// waited for ever for a tap, and with them the garden's rest that opened them. The prize, given before they show,
    /// stays given once; its items do not fly over the new screen, yet the counters that it held back catch up at once.
    /// Released while it opens, the chest flies nothing either.
    /// </summary>
    [Theory]
    [InlineData("", "end, chest", 1, false, true)]
    [InlineData("end", "end", 0, true, false)]
    [InlineData("chest", "end, chest", 0, true, true)]
    [InlineData("opening", "end, chest", 0, true, true)]
    public void TheConsolationEndsWhenAChangeOfScreenReleasesItAndTheCountersCatchUp(
        string release,
        string opened,
        int flights,
        bool broken,
        bool ended
    )
    {
        var shown = new List<string>();
        // Pauses is a balance, up on a pause and down on an unpause, so a final 0 means that no
        // counter is left held back. The other three record grants, reward flows actually run, and
        // the feature's deactivation.
        var (given, pauses, flown, deactivated) = (0, 0, 0, false);
        // Holds the name of the released view. A state answers only to its own name, so unlike a
        // plain flag it can stay set without releasing the other view.
        string? released = null;
        var claim = new Dictionary<string, Action>();
        var visualInventory = Fake<CorvaneModules.GameCore.Inventory.IVisualInventory>.Of(
            new() { ["PauseUpdates"] = _ => pauses++, ["UnpauseUpdates"] = _ => pauses-- }
        );
        var inventory = Fake<Corvane.IInventoryManager>.Of(new() { ["Add"] = _ => given++ });
        // The claim makes a real transaction over the counting fakes, so the grant and the pausing
        // and unpausing of the counters come from the transaction's own behaviour and not from the
        // test.
        var rewards = Fake<IBeginnersLuckRewards>.Of(
            new()
            {
                ["ClaimConsolationReward"] = _ =>
                {
                    var transaction = new InventoryTransaction(inventory, visualInventory);
                    transaction.Add([new ItemAmount("Coin", 50)], "BeginnersLuckEndOfContent_01");
                    return transaction;
                },
            }
        );
        // Builds the state for one named view: a null closing result until the released name
        // equals its own, then 0.
        Dictionary<string, Func<object?[], object?>> State(string view) =>
            new() { ["ClosingResult"] = _ => released == view ? 0 : null };
        var mediator = Fake<CorvaneModules.Placements.IPlacementViewMediator>.Of(
            new()
            {
                ["ShowViewInstance"] = args =>
                {
                    if (args[0] is IBeginnersLuckReachedEndOfContentView)
                    {
                        shown.Add("end");
                        return Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<IBeginnersLuckReachedEndOfContentView>>.Of(
                            State("end")
                        );
                    }
                    shown.Add("chest");
                    return Fake<CorvaneModules.BriskUi.UIViewManager.IUIViewStateGeneric<IBeginnersLuckRewardView>>.Of(
                        State("chest")
                    );
                },
            }
        );
        // Stands for the chest's opening animation and lasts one frame. Being an iterator, its
        // body runs only once the flow steps into it, so the release in the "opening" case falls
        // after the chest is shown and before its opening has ended.
        IEnumerator Opening()
        {
            // The name set is "chest" because that is the one the chest's state compares with;
            // "opening" only tells when the release happens.
            if (release == "opening")
                released = "chest";
            yield return null;
        }
        var views = Fake<IBeginnersLuckViewFactory>.Of(
            new()
            {
                ["CreateReachedEndOfContentView"] = _ =>
                    Fake<IBeginnersLuckReachedEndOfContentView>.Of(
                        new() { ["add_ClaimClicked"] = args => claim["end"] = (Action)args[0]! }
                    ),
                ["CreateRewardView"] = _ =>
                    Fake<IBeginnersLuckRewardView>.Of(
                        new()
                        {
                            ["add_ClaimClicked"] = args => claim["chest"] = (Action)args[0]!,
                            ["AnimateOpen"] = _ => Opening(),
                        }
                    ),
            }
        );
        // The count goes up when the flow is first stepped, not when it is created, so a flow made
        // but never run counts as no flight. Animating the transaction is what the undisturbed
        // case relies on to bring the pauses back to 0.
        IEnumerator Flight(IInventoryItemTransaction transaction)
        {
            flown++;
            yield return transaction.Animate(_ => default);
        }
        // Takes the transaction out of the reward data it is given, so the flight animates the
        // same transaction that the claim made.
        var flows = Fake<CorvaneModules.CommonRewardFlows.IRewardFlowFactory>.Of(
            new()
            {
                ["CreateRewardFlow"] = args =>
                    Fake<CorvaneModules.CommonRewardFlows.IRewardFlow>.Of(
                        new()
                        {
                            ["Run"] = _ =>
                                Flight(
                                    (IInventoryItemTransaction)
                                        ((CorvaneModules.CommonRewardFlows.DefaultRewardData)args[0]!).Transaction!
                                ),
                        }
                    ),
            }
        );
        var activation = Fake<IBeginnersLuckActivation>.Of(
            new() { ["HasActiveFeature"] = _ => true, ["DeactivateFeature"] = _ => deactivated = true }
        );
        var progression = Fake<IBeginnersLuckProgression>.Of(new() { ["GetTier"] = _ => 0 });
        // An active feature with all levels completed is the state from which the run here opens
        // the end screen.
        var levels = Fake<IMainLevelsManager>.Of(new() { ["AllLevelsCompleted"] = _ => true });
        // Declared before it is assigned because the factory's own lambda passes the factory on to
        // the end screen's controller. The lambda runs only during the run, when the variable is
        // already set.
        IBeginnersLuckControllerFactory? controllers = null;
        controllers = Fake<IBeginnersLuckControllerFactory>.Of(
            new()
            {
                ["CreateReachedEndOfContentController"] = args => new BeginnersLuckReachedEndOfContentController(
                    (CorvaneModules.Placements.IPlacementViewMediator)args[0]!,
                    progression,
                    rewards,
                    views,
                    controllers!
                ),
                ["CreateRewardFlow"] = args => new BeginnersLuckRewardFlow(
                    mediator,
                    activation,
                    progression,
                    views,
                    levels,
                    (IInventoryItemTransaction)args[0]!,
                    flows
                ),
            }
        );
        var breakFlow = new EnumeratorResult<bool>();
        var rest = new Fiber(
            new BeginnersLuckPlacementRunnable(activation, controllers, progression, levels, rewards).Run(
                mediator,
                breakFlow
            ),
            FiberBucket.Manual
        );
        // The steps come before the tap or release, since a view must be open and subscribed
        // before it can be ended. In the "opening" case neither name matches, and the release
        // comes from the animation during the second turn's steps.
        foreach (var view in new[] { "end", "chest" })
        {
            for (var frame = 0; frame < 10; frame++)
                rest.Step();
            if (release == view)
                released = view;
            else if (claim.TryGetValue(view, out var tap))
                tap();
        }
        // The last tap or release of the loop has not been acted on yet; these steps let the flow
        // finish.
        for (var frame = 0; frame < 10; frame++)
            rest.Step();

        Assert.True(rest.IsTerminated);
        // The grant is 1 in every case, whichever view is released. Releasing the end screen
        // leaves the feature active, while a run that reached the chest deactivates it even when
        // the chest was cut short.
        Assert.Equal(
            (opened, 1, flights, 0, broken, ended),
            (string.Join(", ", shown), given, flown, pauses, breakFlow.value, deactivated)
        );
    }

    /// <summary>
    /// The tiers add up to thresholds of 3, 8 and 15 medals. 7 medals leave 4 of the 5 in the
    /// second tier, so the index is 1, and 8 complete it and give 2. At 15 the index stays at 2
    /// rather than pointing past the list, and only the reached end tells the difference.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(14, 2)]
    [InlineData(15, 2)]
    [InlineData(20, 2)]
    public void TheTierIsTheNumberOfCompleteTiersUpToTheLast(int medals, int tier)
    {
        var rig = new Rig(medals);
        Assert.Equal(tier, rig.Progression.GetTier());
        Assert.Equal(medals >= 15, rig.Progression.HasReachedEnd());
        // Progress in the last tier is not capped at its 7 medals: 20 less the 8 of the earlier
        // tiers gives 12.
        if (medals == 20)
            Assert.Equal(12, rig.Progression.GetProgressInTier(2));
    }

    /// <summary>
    /// The tier reported is the one the win started in, even if the win completes it. From 7 medals
    /// a hard win goes to 9, so the second tier moves from 4 to 6, one past its 5, and that extra
    /// medal already counts towards the third. An unspecified difficulty earns one medal, like a
    /// normal one.
    /// </summary>
    [Theory]
    [InlineData(2, LevelDifficulty.Normal, 3, "BeginnersLuckReward_01", 1, 2, 3)]
    [InlineData(7, LevelDifficulty.Hard, 9, "BeginnersLuckReward_11", 2, 4, 6)]
    [InlineData(14, LevelDifficulty.Normal, 15, "BeginnersLuckReward_21", 3, 6, 7)]
    [InlineData(4, LevelDifficulty.Unspecified, 5, null, 2, 1, 2)]
    public void AWinAddsItsMedalsAndACompletedTierGrantsItsChest(
        int before,
        LevelDifficulty difficulty,
        int after,
        string? tag,
        int tierNumberBefore,
        int previousInTier,
        int progressInTier
    )
    {
        var rig = new Rig(before);
        (int, int)? progressed = null;
        // Subscribed before the win because the event is raised during that call; left null, the
        // last assertion would fail.
        rig.Progression.Progressed += (previous, now) => progressed = (previous, now);

        rig.Progression.LevelCompleted("Main", 20, difficulty);

        Assert.Equal(after, rig.Progression.Progression);
        // A null tag means that no transaction was filled, which is expected when 4 medals become
        // 5 and the second tier is still open.
        Assert.Equal(tag, rig.Transactions.LastTag);
        // The medals gained, the new total and the tier before the win, counted from 1: with 7
        // medals the index is 1 and the number sent is 2.
        Assert.Equal((after - before, after, tierNumberBefore), rig.Analytics.Last);
        Assert.Equal((previousInTier, progressInTier), progressed);
    }

    [Fact]
    public void ALossWithMovesBarsThatLevelAndThoseBeforeItInItsCollectionOnly()
    {
        var rig = new Rig(0);
        var ended = new List<bool>();
        rig.Progression.LevelEnded += ended.Add;

        rig.Progression.LevelAttempted("Main", 12);
        rig.Progression.LevelCompleted("Main", 12, LevelDifficulty.Normal);
        rig.Progression.LevelCompleted("Main", 9, LevelDifficulty.Hard);
        // The loss at 12 bars 12 itself and also 9, so even the hard win adds nothing.
        Assert.Equal(0, rig.Progression.Progression);
        rig.Progression.LevelCompleted("Main", 13, LevelDifficulty.Normal);
        rig.Progression.LevelCompleted("Bonus", 5, LevelDifficulty.Normal);

        // One medal comes from level 13, above the bar, and one from "Bonus", whose levels are
        // compared only with losses in that same collection.
        Assert.Equal(2, rig.Progression.Progression);
        // The event tells a win from a loss, not whether a medal was earned: the barred wins at 12
        // and 9 report true as well.
        Assert.Equal([false, true, true, true, true], ended);
        // A lower loss does not lower the bar.
        rig.Progression.LevelAttempted("Main", 4);
        Assert.Equal(12, rig.Progression.GetFurthestAttemptedLevel("Main"));
    }

    [Fact]
    public void WithoutAnInstanceNothingIsCountedOrStored()
    {
        // The initialiser clears the instance after the constructor has filled it. This works
        // because the rig's handler fake reads the property at each call.
        var rig = new Rig(0) { Instance = null };
        rig.Progression.LevelCompleted("Main", 3, LevelDifficulty.Hard);
        rig.Progression.LevelAttempted("Main", 4);
        // With no instance to hold it, the value set is dropped without an exception and reads
        // back as false.
        rig.Rewards.HasClaimedConsolationPrize = true;
        // The furthest attempted level is -1 when nothing is stored, which keeps it below a level
        // numbered 0.
        Assert.Equal(
            (0, -1, false),
            (
                rig.Progression.Progression,
                rig.Progression.GetFurthestAttemptedLevel("Main"),
                rig.Rewards.HasClaimedConsolationPrize
            )
        );
    }

    [Fact]
    public void TheInstancesOwnChestsReplaceTheConfigurationsAndATierPastTheListTakesTheLast()
    {
        var rig = new Rig(0);
        Assert.Equal("Coin", rig.Rewards.GetReward(1).Items[0].ItemId);
        // The instance lists a chest for tier 0 only, to show that the two lists are not mixed
        // tier by tier.
        rig.MetaData = new() { Rewards = [Reward(0, "Gem")] };
        Assert.Equal(["Gem"], rig.Rewards.GetRewards().Select(reward => reward.Items[0].ItemId));
        // A tier missing from the instance's list gives a reward without items, not null and not
        // the configuration's "Coin" for that tier.
        Assert.Empty(rig.Rewards.GetReward(1).Items);
        // Metadata that names no chests counts as having none of its own, so the configuration's
        // three come back.
        rig.MetaData = new();
        Assert.Equal(3, rig.Rewards.GetRewards().Count);

        // Tier 9 is past the three chests, so the claim falls to index 2, and that index, not 9,
        // is stored and used in the tag.
        rig.Rewards.ClaimReward(9);
        Assert.Equal((2, "BeginnersLuckReward_21"), (rig.Rewards.LastClaimedRewardTier, rig.Transactions.LastTag));

        // The consolation prize has its own tag and its own flag, and leaves the last claimed tier
        // at 2.
        rig.Rewards.ClaimConsolationReward(1);
        Assert.Equal("BeginnersLuckEndOfContent_11", rig.Transactions.LastTag);
        Assert.True(rig.Rewards.HasClaimedConsolationPrize);
        Assert.Equal(2, rig.Rewards.LastClaimedRewardTier);
    }

    [Fact]
    public void AMergeKeepsTheMoreMedalsTheFurtherLossesAndAPrizeTakenOnEither()
    {
        // Neither merging nor the refused upgrade touches the handler's dependencies, so nulls
        // will do here.
        var handler = new BeginnersLuckFeatureHandler(null!, null!);
        var merged = new BeginnersLuckInstanceCustomData();
        // The result is written into the first argument. Each collection is compared by itself:
        // "Main" takes the larger of 5 and 7, and "Bonus", present in one copy only, is carried
        // over.
        handler.MergeFeatureInstanceStates(
            merged,
            new() { Progress = 3, FurthestAttemptedLevel = { ["Main"] = 5 } },
            new()
            {
                Progress = 4,
                FurthestAttemptedLevel = { ["Main"] = 7, ["Bonus"] = 2 },
                HasClaimedConsolationPrize = true,
            }
        );
        Assert.Equal(
            (4, 7, 2, true),
            (
                merged.Progress,
                merged.FurthestAttemptedLevel["Main"],
                merged.FurthestAttemptedLevel["Bonus"],
                merged.HasClaimedConsolationPrize
            )
        );
        var type = new BeginnersLuckTypeCustomData();
        // Here the larger number is in the first copy, whereas the instance states above had it in
        // the second, so simply taking one side would fail one of the two checks.
        handler.MergeFeatureTypeState(type, new() { TimesSeenInfoView = 2 }, new() { TimesSeenInfoView = 1 });
        Assert.Equal(2, type.TimesSeenInfoView);
        Assert.Throws<NotSupportedException>(() => handler.UpgradeMetaData(new Hashtable(), 1, 2));
    }

    [Fact]
    public void TheQuitWarningIsReportedUnderThePluginsFullNameOnlyWhileTheLevelCanEarnItsMedal()
    {
        // Captured by the fake, so the same controller and plugin can be asked again after the
        // answer changes.
        var canEarn = true;
        var plugin = new BeginnersLuckConsequencePlugin(
            Fake<IBeginnersLuckProgression>.Of(
                new() { ["CanEarnMedalForLastLevelStarted"] = _ => canEarn, ["GetProgressInCurrentTier"] = _ => 3 }
            ),
            Fake<IBeginnersLuckViewFactory>.Of(new() { ["IsAvailable"] = _ => true }),
            Fake<IBeginnersLuckActivation>.Of(new() { ["HasActiveFeature"] = _ => true }),
            Fake<IBeginnersLuckContextChecker>.Of()
        );
        var controller = new QuitConsequencesController();
        controller.RegisterPlugin(plugin);

        // The type is written out as a literal, so renaming the plugin or moving its namespace
        // changes the reported value and fails here.
        Assert.Equal(
            (
                "CorvaneModules.BeginnersLuck.BeginnersLuckConsequencePlugin",
                "Beginners Luck progress in current tier: 3"
            ),
            (controller.GetShownConsequenceTypeForAnalytics(), controller.GetShownConsequenceInfoForAnalytics())
        );
        // No new registration is needed: the controller asks the plugin again, and both strings
        // come back empty rather than null.
        canEarn = false;
        Assert.Equal(
            ("", ""),
            (controller.GetShownConsequenceTypeForAnalytics(), controller.GetShownConsequenceInfoForAnalytics())
        );
    }

    /// <summary>
    /// The band holds at both edges. Level 10 is the first allowed, and with 99 levels, 79 leaves
    /// exactly the 20 required while 80 leaves 19. Level 40 is well inside, so only the disabled
    /// configuration stops it.
    /// </summary>
    [Theory]
    [InlineData(9, true, false)]
    [InlineData(10, true, true)]
    [InlineData(79, true, true)]
    [InlineData(80, true, false)]
    [InlineData(40, false, false)]
    public void AnInstanceStartsOnlyWithinItsBandOfLevels(int humanNumber, bool enabled, bool starts)
    {
        // The manager permits activation and has a feature to offer in every case, which leaves
        // the level band and the enabled setting to decide the result.
        var manager = Fake<IFeatureManager>.Of(
            new()
            {
                ["CanActivateFeature"] = _ => true,
                ["GetAvailableFeature"] = _ => new CorvaneModules.FeatureManager.DataClasses.FeatureData(),
            }
        );
        // Level indexes start at 0 and human numbers at 1, so the two lambdas undo each other and
        // the activation sees the number given by the test case.
        var levels = Fake<IMainLevels>.Of(
            new()
            {
                ["MaxAvailableLevel"] = _ => 99,
                ["GetFarthestUnlockedLevelIndex"] = _ => humanNumber - 1,
                ["GetHumanNumberFromLevelIndex"] = args => (int)args[0]! + 1,
            }
        );
        var config = new BeginnersLuckConfig
        {
            Enabled = enabled,
            LevelRequired = 10,
            MinimumLevelsRemaining = 20,
        };
        var activation = new BeginnersLuckActivation(
            new ConfigOf(config),
            levels,
            Fake<IUserSettings>.Of(),
            manager,
            new BeginnersLuckFeatureHandler(manager, Fake<IUserSettings>.Of())
        );
        Assert.Equal(starts, activation.ShouldActivateFeature());
    }

    private static BeginnersLuckConfig.Reward Reward(int tier, string item) =>
        new() { Tier = tier, Items = [new(item, 1)] };

    private sealed class ConfigOf(BeginnersLuckConfig config) : IConfigGetter<BeginnersLuckConfig>
    {
        public BeginnersLuckConfig Get() => config;
    }

    /// <summary>A progression and its rewards over one instance's data, with the grants and analytics recorded.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The order matters: the progression takes the rewards as an argument, so they are built
        /// first. The recorders are ready by then, since property initialisers run before the
        /// constructor's body.
        /// </summary>
        public Rig(int medals)
        {
            Instance = new() { Progress = medals };
            var config = new BeginnersLuckConfig
            {
                Enabled = true,
                MedalsRequiredPerTier = [3, 5, 7],
                Rewards = [Reward(0, "Coin"), Reward(1, "Coin"), Reward(2, "Coin")],
                ConsolationPrize = [Reward(0, "Coin"), Reward(1, "Coin"), Reward(2, "Coin")],
            };
            // The lambdas here and below read the rig's properties when called instead of
            // capturing their values, so a test can swap the instance or its metadata after
            // construction.
            var handler = Fake<IBeginnersLuckFeatureHandler>.Of(new() { ["InstanceCustomData"] = _ => Instance });
            var activation = Fake<IBeginnersLuckActivation>.Of(new() { ["GetMetaData"] = _ => MetaData });
            var settings = Fake<IUserSettings>.Of();
            Rewards = new BeginnersLuckRewards(new ConfigOf(config), handler, settings, activation, Transactions);
            Progression = new BeginnersLuckProgression(
                new ConfigOf(config),
                handler,
                Rewards,
                settings,
                Analytics,
                new PlayFlowEvents(),
                new BeginnersLuckContextProvider()
            );
        }

        /// <summary>
        /// Null plays the case of no running instance.
        /// </summary>
        public BeginnersLuckInstanceCustomData? Instance { get; set; }

        /// <summary>
        /// Null unless a test sets it, which leaves the configuration's chests in force.
        /// </summary>
        public BeginnersLuckMetaData? MetaData { get; set; }

        public Transactions Transactions { get; } = new();

        public Analytics Analytics { get; } = new();

        public BeginnersLuckRewards Rewards { get; }

        public BeginnersLuckProgression Progression { get; }
    }

    private sealed class Transactions : IInventoryTransactionFactory
    {
        /// <summary>
        /// Shared by the transactions made here and overwritten by each add, so it must be read
        /// before the next grant. It stays null until the first.
        /// </summary>
        public string? LastTag { get; private set; }

        /// <summary>
        /// The tag is taken from the second argument of the add; the items themselves are not
        /// recorded.
        /// </summary>
        public IInventoryItemTransaction CreateTransaction() =>
            Fake<IInventoryItemTransaction>.Of(new() { ["Add"] = args => LastTag = args[1] as string });
    }

    private sealed class Analytics : IBeginnersLuckAnalytics
    {
        /// <summary>
        /// Nullable so that a call never made differs from one made with zeros.
        /// </summary>
        public (int, int, int)? Last { get; private set; }

        public void SendFeatureProgressed(int progressRecieved, int progress, int tier) =>
            Last = (progressRecieved, progress, tier);
    }
}
