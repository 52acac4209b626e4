/*
 * Runs the season pass's main view placement and its show conditions against faked services and
 * records what opens, in order. The tests change captured locals such as the season's id between
 * runs, and the fakes read them at each call, so one runnable or condition lives through several
 * seasons. MainViewRunnable builds the runnable for the tests on released views and for the second
 * class, which replaces the faked spinner with the real one on a view rig. A run's
 * EnumeratorResult turns true when the placement's later runnables must be left out.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.Placements;
using CorvaneModules.SeasonPass;
using CorvaneModules.UserAccounts;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>What the garden's rest shows of the season pass from one season to the next.</summary>
public sealed class SeasonPassPlacementTests : FreshStaticState
{
    public SeasonPassPlacementTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    [Fact]
    public void AnEndingSeasonShowsNothingMoreButTheNextSeasonShowsItsMainView()
    {
        // Read by the fakes at each call: assigning it later moves the same runnable on to another
        // season.
        var instance = "spring";
        Action? aboutToDeactivate = null;
        var activation = Fake<ISeasonPassActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => true,
                ["FeatureID"] = _ => instance,
                ["add_AboutToDeactivateFeature"] = args =>
                {
                    // The event's add accessor hands over the runnable's handler, which the test
                    // then calls itself in place of the feature manager.
                    aboutToDeactivate = (Action)args![0]!;
                    return null;
                },
            }
        );
        var shown = new List<string>();
        var mainView = Fake<ISeasonPassMainViewController>.Of(
            new()
            {
                ["ShowView"] = _ =>
                {
                    shown.Add(instance);
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        // The activation keeps reporting an active, enabled feature throughout, so the silence
        // after the notice must come from what the runnable itself remembers of the ending season.
        var runnable = new SeasonPassMainViewPlacementRunnable(
            activation,
            Fake<ISeasonPassMainViewShowCondition>.Of(new() { ["CanShowMainView"] = _ => true }),
            Fake<ISeasonPassReminderViewConditionsResolver>.Of(
                new() { ["ResolveReminderViewConditions"] = _ => Enumerable.Empty<object>().GetEnumerator() }
            ),
            Fake<ISeasonPassViewControllersFactory>.Of(new() { ["CreateMainViewController"] = _ => mainView }),
            Fake<ISeasonPassIntroViewShowCondition>.Of([]),
            Fake<ISpinnerViewController>.Of([]),
            Fake<IAccount>.Of(new() { ["HasValidProfile"] = _ => true })
        );

        Run(runnable);
        // Spring is still the current id after this notice: the next run must show nothing, and
        // the run after it, under "summer", must show the view again. A plain flag that is never
        // tied to the season or cleared would lose summer.
        aboutToDeactivate!();
        Run(runnable);
        instance = "summer";
        Run(runnable);

        Assert.Equal(["spring", "summer"], shown);
    }

    /// <summary>
    /// A main view that a change of the full screen released ends the placement's run: the reminders after it would
    /// open over the level or the other map, as would the placement's later runnables; the garden's next rest plays
    /// them again. A main view that the player closed goes on to the reminders.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMainViewReleasedByAChangeOfScreenLeavesTheRemindersForTheNextRest(bool released)
    {
        // The main view and the reminders write to this one list, so it proves both what opened
        // and in which order.
        var opened = new List<string>();
        var mainView = Fake<ISeasonPassMainViewController>.Of(
            new()
            {
                ["ShowView"] = _ =>
                {
                    opened.Add("main view");
                    return Enumerable.Empty<object>().GetEnumerator();
                },
                ["Released"] = _ => released,
            }
        );
        var runnable = MainViewRunnable(
            opened,
            mainView,
            Fake<ISpinnerViewController>.Of([]),
            Fake<IAccount>.Of(new() { ["HasValidProfile"] = _ => true })
        );
        // Receives the run's verdict beside the list: true asks the placement to stop, false lets
        // its later runnables go on.
        var broken = new EnumeratorResult<bool>();
        new Fiber(runnable.Run(Fake<IPlacementViewMediator>.Of([]), broken), FiberBucket.Manual).StepUntilTerminated();

        Assert.Equal(released ? ["main view"] : ["main view", "reminders"], opened);
        Assert.Equal(released, broken.value);
    }

    /// <summary>
    /// Whole days are rounded down: 200000 seconds are 2 days and 27200 seconds, shown as "2 days".
    /// Below a day the text changes to hours, minutes and seconds, so 3661 gives "01:01:01", and
    /// zero gives a word in place of a clock.
    /// </summary>
    [Theory]
    [InlineData(90061, "1 day")]
    [InlineData(200000, "2 days")]
    [InlineData(3661, "01:01:01")]
    [InlineData(0, "Ended")]
    public void TheIntroductionCountsTheSeasonDown(int secondsLeft, string text) =>
        Assert.Equal(text, SeasonPassIntroView.Text(secondsLeft));

    [Fact]
    public void TheIntroductionIsSeenOnceASeason()
    {
        // The fake returns this same object at each call, so the mark set through the condition is
        // still there when the condition asks again.
        var custom = new SeasonPassInstanceCustomData();
        var condition = new SeasonPassIntroViewShowCondition(
            Fake<ISeasonPassActivation>.Of(
                new() { ["HasActiveFeature"] = _ => true, ["GetInstanceCustomData"] = _ => custom }
            )
        );
        Assert.True(condition.CanShowIntroViewThisSeason());
        condition.MarkIntroViewAsShownThisSeason();
        Assert.False(condition.CanShowIntroViewThisSeason());
        Assert.True(custom.HasSeenIntroView);
    }

    [Fact]
    public void ASeasonThatNeedsANewerGameNeverOpensItsMainViewAlsoWhenItFollowsAnotherInOneRun()
    {
        // "spring" gives coins and runs at the start; "summer", which follows it in the same run, gives an outfit
        // that this build does not know.
        var season = "spring";
        // Its metadata is replaced together with the season's id below, as the conditions read
        // both.
        var data = new MemoryData();
        var activation = Fake<ISeasonPassActivation>.Of(
            new()
            {
                ["FeatureEnabled"] = _ => true,
                ["HasActiveFeature"] = _ => season.Length > 0,
                ["FeatureID"] = _ => season,
                ["GetInstanceCustomData"] = _ => season.Length > 0 ? new SeasonPassInstanceCustomData() : null,
            }
        );
        // Knows special items in two ways: "Wardrobe.Known" through the supported items and
        // "Pet.Known" through the list of the last argument. An id that neither knows asks for a
        // newer game, apart from the preview card of the first season.
        var updateToPlay = new SeasonPassUpdateToPlayShowCondition(
            data,
            activation,
            Fake<CorvaneModules.GameItems.ISupportedGameItems>.Of(
                new()
                {
                    ["IsItemSupported"] = args =>
                        ((CorvaneModules.GameItems.GameItem)args![0]!).ItemId == "Wardrobe.Known",
                }
            ),
            () => ["Pet.Known"]
        );
        // Takes the update condition above as its last argument, which is how a season that needs
        // a newer game closes the main view although its assets are ready.
        var mainView = new SeasonPassMainViewShowCondition(
            data,
            Fake<ISeasonPassProgression>.Of([]),
            Fake<ISeasonPassAssetFactory>.Of(new() { ["AreAssetsReady"] = _ => true }),
            activation,
            Fake<ISeasonPassUnclaimedRewardsPersister>.Of([]),
            Fake<CorvaneModules.PuzzleCore.LevelPlaying.IPlayFlowEvents>.Of([]),
            updateToPlay
        );
        var seen = new List<(string, bool, bool)>();
        // Notes both verdicts for the season of the moment, so the final list compares the whole
        // sequence at once.
        void Look() => seen.Add((season, updateToPlay.SeasonPassRequiresClientUpdate, mainView.CanShowMainView));

        // One id known through the supported items, one through the list and the preview card,
        // which is in neither: together they must not ask for an update.
        data.SeasonPassMetadata = Season("Wardrobe.Known", "Pet.Known", "seasonPassRewardsPreview");
        // Before the boot has registered the feature handlers, nothing is asked of the feature manager.
        Assert.False(updateToPlay.SeasonPassRequiresClientUpdate);
        // Called just once in the test: the changes of season below must be noticed without
        // another fetch.
        updateToPlay.FetchSeasonPassData();
        Look();
        // Between seasons the activation reports no feature and null custom data; neither an
        // update nor a main view may follow from that.
        season = "";
        Look();
        season = "summer";
        data.SeasonPassMetadata = Season("Pet.Known", "Wardrobe.Newer");
        Look();
        // A playable season after the refused one shows that summer's verdict is not kept for the
        // rest of the run.
        season = "autumn";
        data.SeasonPassMetadata = Season("Pet.Known");
        Look();

        Assert.Equal(
            [("spring", false, true), ("", false, false), ("summer", true, false), ("autumn", false, true)],
            seen
        );
    }

    /// <summary>
    /// Steps the run by hand and drains an enumerator that it yields, one level deep. The 100 steps
    /// bound the outer loop against a run that never ends; the inner loop has no bound, so it suits
    /// fakes that finish. The result is dropped, as the caller looks at what was shown.
    /// </summary>
    private static void Run(IPlacementRunnableCanBreak runnable)
    {
        var steps = runnable.Run(Fake<IPlacementViewMediator>.Of([]), new EnumeratorResult<bool>());
        for (var step = 0; step < 100 && steps.MoveNext(); step++)
            if (steps.Current is IEnumerator inner)
                while (inner.MoveNext()) { }
    }

    /// <summary>
    /// Gives one stage for each id, the first at 0 points, the second at 100 and so on. The ids go
    /// into the premium list while the free list holds coins, so a check that reads free rewards
    /// alone would miss an unknown outfit.
    /// </summary>
    private static SeasonPassMetadata Season(params string[] specialRewards) =>
        new()
        {
            Rewards =
            [
                .. specialRewards.Select(
                    (id, index) =>
                        new SeasonPassRewardsConfig
                        {
                            Stage = index + 1,
                            Points = index * 100,
                            FreeRewards = [new() { ItemId = "Coin", Amount = 50 }],
                            PremiumRewards = [new() { SpecialItemId = id, Amount = 1 }],
                        }
                ),
            ],
        };

    /// <summary>The main view's runnable of an active season whose main view may show, noting the reminders it opens.</summary>
    internal static SeasonPassMainViewPlacementRunnable MainViewRunnable(
        List<string> opened,
        ISeasonPassMainViewController mainView,
        ISpinnerViewController spinner,
        IAccount account
    ) =>
        new(
            Fake<ISeasonPassActivation>.Of(
                new()
                {
                    ["FeatureEnabled"] = _ => true,
                    ["HasActiveFeature"] = _ => true,
                    ["FeatureID"] = _ => "spring",
                }
            ),
            Fake<ISeasonPassMainViewShowCondition>.Of(new() { ["CanShowMainView"] = _ => true }),
            Fake<ISeasonPassReminderViewConditionsResolver>.Of(
                new()
                {
                    ["ResolveReminderViewConditions"] = _ =>
                    {
                        // Noted when the runnable asks for the reminders, not when it steps
                        // through them, as the returned enumerator is empty.
                        opened.Add("reminders");
                        return Enumerable.Empty<object>().GetEnumerator();
                    },
                }
            ),
            Fake<ISeasonPassViewControllersFactory>.Of(new() { ["CreateMainViewController"] = _ => mainView }),
            Fake<ISeasonPassIntroViewShowCondition>.Of([]),
            spinner,
            account
        );

    private sealed class MemoryData : ISeasonPassFeatureDataProvider
    {
        public SeasonPassMetadata? SeasonPassMetadata { get; set; }
        public SeasonPassTypeCustomData? SeasonPassTypeCustomData { get; set; }
    }
}

/// <summary>The season pass's wait for a profile, on the real views.</summary>
public sealed class SeasonPassProfileWaitTests : IDisposable
{
    /// <summary>
    /// Created for each case and disposed after it, so views left open by one case do not reach the
    /// next.
    /// </summary>
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    // The spinner that shows while a profile is made closes with the profile's answer, and the main view follows; a
    // spinner gone with every view before the answer, as a level's start or a switch of the map closes them, ends the
    // run, and nothing opens over the new screen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMainViewFollowsTheProfileOnlyWhileItsSpinnerShows(bool everyViewClosed)
    {
        // Captured by MakeProfile, which waits frame by frame until the test sets it; this lets
        // the test choose what happens before the answer.
        var answered = false;
        IEnumerator MakeProfile(EnumeratorResult<CorvaneModules.ProfileSynchronization.IProfile> result)
        {
            while (!answered)
                yield return null;
            result.value = Fake<CorvaneModules.ProfileSynchronization.IProfile>.Of();
        }
        var opened = new List<string>();
        var mainView = Fake<ISeasonPassMainViewController>.Of(
            new()
            {
                ["ShowView"] = _ =>
                {
                    opened.Add("main view");
                    return Enumerable.Empty<object>().GetEnumerator();
                },
            }
        );
        // The spinner is the real controller here, since the test turns on whether its view is
        // still open; the main view and the reminders remain fakes that write to the list.
        var runnable = SeasonPassPlacementTests.MainViewRunnable(
            opened,
            mainView,
            new SpinnerViewController(),
            Fake<IAccount>.Of(
                new()
                {
                    ["HasValidProfile"] = _ => false,
                    ["EnsureProfileExists"] = args =>
                        MakeProfile((EnumeratorResult<CorvaneModules.ProfileSynchronization.IProfile>)args[0]!),
                }
            )
        );
        // No line of the test steps this fiber itself; it advances while the rig waits.
        var run = new Fiber();
        var broken = new EnumeratorResult<bool>();
        run.Start(runnable.Run(Fake<IPlacementViewMediator>.Of([]), broken));
        screen.Wait();
        // Makes sure that the spinner is up before the cases part, or closing every view would
        // prove nothing.
        Assert.NotNull(screen.Views.FindView<ProgressView>());

        if (everyViewClosed)
        {
            screen.Views.CloseAll();
            screen.Wait();
        }
        // The answer arrives in both cases. After the views were closed it comes too late, and
        // must neither open the main view nor the reminders.
        answered = true;
        screen.Wait();

        // The run must end in both cases; one that still waited for a closed spinner would hold up
        // the placement.
        Assert.True(run.IsTerminated);
        Assert.Null(screen.Views.FindView<ProgressView>());
        Assert.Equal(everyViewClosed ? [] : ["main view", "reminders"], opened);
        // The placement's later runnables, which would open over the new screen too, are not run either.
        Assert.Equal(everyViewClosed, broken.value);
    }
}
