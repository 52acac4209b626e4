/*
 * Checks the fair's zone and its festival stars: whether the zone may be entered, whether a win
 * earns a star, and what leftover stars become at the end. The first two tests build the real
 * class from fakes whose answers follow the row. The end flow tests mostly share Build, which
 * keeps the inventory in a dictionary and counts deactivations, so results are read from there.
 * The flow is either stepped by hand in a Fiber or has its granting step called directly, which
 * needs no view.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Data;
using CorvaneModules.ThemedStoryEvent.Story;
using CorvaneModules.ThemedStoryEvent.Views;
using CorvaneModules.VisualTransactions;
using Orvelind.Testing;
using static CorvaneModules.BriskUi.UIViewManager;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>When the fair's zone may be entered, and when a won level earns a festival star.</summary>
public sealed class ThemedStoryZoneTests
{
    /// <summary>
    /// Each row departs from "ready" in the one condition it names, except "finished, not offered",
    /// which changes two: a completed storyline opens the zone even though the event no longer
    /// offers it.
    /// </summary>
    [Theory]
    [InlineData("none", ThemedStoryAvailabilityState.Unavailable)]
    [InlineData("not offered", ThemedStoryAvailabilityState.Unavailable)]
    [InlineData("no configuration entry", ThemedStoryAvailabilityState.Unavailable)]
    [InlineData("main day 1", ThemedStoryAvailabilityState.RequiresStoryProgress)]
    [InlineData("configuration waits for day 3", ThemedStoryAvailabilityState.RequiresStoryProgress)]
    [InlineData("not downloaded", ThemedStoryAvailabilityState.RequiresAssetDownload)]
    [InlineData("finished, not offered", ThemedStoryAvailabilityState.Available)]
    [InlineData("ready", ThemedStoryAvailabilityState.Available)]
    public void TheZoneOpensOnlyWhenOfferedConfiguredFarEnoughAndDownloaded(
        string situation,
        ThemedStoryAvailabilityState expected
    )
    {
        var storylines = new FakeStorylines();
        // Day 2 meets both the setup's mainChapter of 2 and the configuration's minimum of 2. Day
        // 1 falls short of both, while a minimum of 3 lets only the configuration hold the zone
        // back.
        storylines.States["Main"] = (situation == "main day 1" ? 1 : 2, 0f, true);
        var completion = new FakeCompletion();
        if (situation == "finished, not offered")
            completion.Completed.Add("Christmas");
        var offered = situation is not ("not offered" or "finished, not offered") ? "Christmas" : null;
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new() { ["GetActiveOrPendingStorylineId"] = _ => offered }
        );
        var config = new ThemedStoryFeatureConfig
        {
            StoryConfigs =
                situation == "no configuration entry"
                    ? []
                    :
                    [
                        new()
                        {
                            StorylineId = "Christmas",
                            MinimumChapter = situation == "configuration waits for day 3" ? 3 : 2,
                        },
                    ],
        };
        var downloads = Fake<IThemeFeatureAssetsDownloader>.Of(
            new() { ["AreAllAssetsDownloadedForFeature"] = _ => situation != "not downloaded" }
        );
        var availability = new ThemedStoryAvailability(
            orchestrator,
            completion,
            new ThemedStoryConfigGetter(new ThemedStoryStateTests.Config(config)),
            downloads,
            storylines.Progression("Main")
        );
        // Without a setup the answer must be Unavailable, not an exception.
        var setup = situation == "none" ? null : ThemedStoryStateTests.Setup("Christmas", mainChapter: 2);
        Assert.Equal(expected, availability.GetAvailabilityState(setup));
    }

    /// <summary>
    /// The need is the current day's open tasks plus the stars of the later released days. With
    /// maxChapter 0, which sets no limit, that is 4 + 6 + 15 + 20 = 45; with maxChapter 2 it is 4 +
    /// 6 + 15 = 25. A star is earned only while fewer are held, so 44 and 24 earn one and 45 and 25
    /// do not.
    /// </summary>
    [Theory]
    [InlineData(44, 0, true)]
    [InlineData(45, 0, false)]
    [InlineData(24, 2, true)]
    [InlineData(25, 2, false)]
    [InlineData(0, 0, false)]
    public void AWinEarnsAStarOnlyWhileTheReleasedRestOfTheStorylineCostsMoreThanIsHeld(
        int held,
        int maxChapter,
        bool awarded
    )
    {
        // Day 1 of 10, 15 and 20 stars: its open tasks cost 4 and 6, the one bought no longer counts.
        var tasks = new[] { Task("a", 4), Task("b", 6), Task("c", 7) };
        var completed = new HashSet<ITaskInfo> { tasks[2] };
        // The row that holds no stars doubles as the finished storyline: it stands on the third
        // and last day with every task done. Nothing is left to pay for, so the need is 0 and
        // holding 0 is already enough.
        var finished = held == 0;
        var progression = Fake<IStorylineProgression>.Of(
            new()
            {
                ["StorylineId"] = _ => "Christmas",
                ["CurrentChapter"] = _ => finished ? 3 : 1,
                ["AllTasks"] = _ => tasks.ToList(),
                ["IsTaskCompleted"] = args => finished || (args![0] is ITaskInfo task && completed.Contains(task)),
            }
        );
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new()
            {
                ["GetActiveStorylineProgression"] = _ => progression,
                ["GetActiveFeatureSetup"] = _ => ThemedStoryStateTests.Setup("Christmas", [10, 15, 20]),
            }
        );
        var inventory = Fake<IInventoryManager>.Of(new() { ["GetAmount"] = _ => held });
        var chapters = Fake<IAvailableChapters>.Of(new() { ["GetMaxAvailableChapter"] = _ => maxChapter });

        Assert.Equal(
            awarded,
            new ThemedStarAwardPrerequisites(orchestrator, inventory, chapters).ShouldAwardThemedStar()
        );
        // An orchestrator with no answers set up must give no star, whatever the row holds.
        Assert.False(
            new ThemedStarAwardPrerequisites(
                Fake<IThemedStoryOrchestrator>.Of([]),
                inventory,
                chapters
            ).ShouldAwardThemedStar()
        );
    }

    private static ITaskInfo Task(string id, int stars) =>
        Fake<ITaskInfo>.Of(new() { ["ID"] = _ => id, ["StarsRequired"] = _ => stars });
}

/// <summary>What the festival stars left at the fair's end become, and that the event then ends.</summary>
public sealed class ThemedStoryEndFlowTests
{
    /// <summary>
    /// Both ends of a bracket belong to it, and the brackets join without a gap: 5 stars still give
    /// 50 coins and 6 give 150.
    /// </summary>
    private static readonly ThemedStoryFeatureConfig FairBrackets = new()
    {
        StarRewards =
        [
            new()
            {
                From = 1,
                To = 5,
                Rewards = [new("Coin", 50)],
            },
            new()
            {
                From = 6,
                To = 15,
                Rewards = [new("Coin", 150)],
            },
            new()
            {
                From = 16,
                To = 9999,
                Rewards = [new("Coin", 300)],
            },
        ],
    };

    [Theory]
    [InlineData(1, 50)]
    [InlineData(5, 50)]
    [InlineData(6, 150)]
    [InlineData(40, 300)]
    public void LeftoverStarsAreTakenBeforeTheirBracketsGiftIsGiven(int left, int coins)
    {
        var (flow, held, _) = Build(left, finished: false);
        // The count is passed in and not read from the inventory by the test's flow run, so it has
        // to equal what Build put there.
        var transaction = flow.TakeStarsAndGrant(left);

        Assert.Equal(coins, held["Coin"]);
        Assert.Equal(0, held[Star]);
        // No third id may appear: the step touches the stars and the gift, nothing else.
        Assert.Equal([Star, "Coin"], held.Keys);
        // The transaction holds the gift alone; the taking of the stars is not an item in it.
        Assert.Equal(coins, Assert.Single(transaction.GetItems()).Amount);
    }

    [Fact]
    public void AFinishedStorylineOutsideItsZoneEndsWithoutAViewAndKeepsItsStars()
    {
        var (flow, held, ended) = Build(7, finished: true);
        // This runs the flow to its end in one call. Build was given neither resources nor a
        // presenter, so the flow has to get there without showing a view.
        new Fiber(flow.Run(), FiberBucket.Manual).StepUntilTerminated();

        Assert.Equal(7, held[Star]);
        Assert.False(held.ContainsKey("Coin"));
        Assert.Equal(1, ended());
    }

    /// <summary>
    /// A change of the full screen releases the end's view before its click, where the end waited for ever: leftover
    /// stars stay, and the end with them for the next rest to give their gift; a goodbye so released has been said.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(0, 1)]
    public void AnEndViewReleasedByAChangeOfScreenEndsItsShowingAndKeepsTheStars(int left, int endings)
    {
        // The faked view states read this variable whenever ClosingResult is asked, so setting it
        // later releases a view that is already being waited for. While it is null the view counts
        // as open.
        object? released = null;
        IUIViewStateGeneric<T> Showing<T>() =>
            Fake<IUIViewStateGeneric<T>>.Of(new() { ["ClosingResult"] = _ => released });
        var resources = Fake<IThemedStoryResourcesModel>.Of(
            new()
            {
                ["CreateThemedStoryConvertStarsView"] = _ => new SceneObject().Add<ThemedStoryConvertStarsView>(),
                ["CreateThemedStoryEndView"] = _ => new SceneObject().Add<ThemedStoryEndView>(),
            }
        );
        // The state handed back is typed for the view that was passed in, the goodbye or the
        // conversion of stars.
        var presenter = Fake<CorvaneModules.BriskUi.IViewPresenter>.Of(
            new()
            {
                ["ShowViewInstance"] = args =>
                    args[0] is ThemedStoryEndView
                        ? Showing<ThemedStoryEndView>()
                        : Showing<ThemedStoryConvertStarsView>(),
            }
        );
        var (flow, held, ended) = Build(left, finished: false, resources, presenter);

        var run = new Fiber(flow.Run(), FiberBucket.Manual);
        // Five steps bring the flow to its wait on the open view, and five more after the release
        // must be enough to finish it.
        for (var frame = 0; frame < 5; frame++)
            run.Step();
        // A boxed 0 is not null, so the view now counts as closed though nothing was clicked.
        released = 0;
        for (var frame = 0; frame < 5; frame++)
            run.Step();

        Assert.True(run.IsTerminated);
        Assert.Equal((left, false, endings), (held[Star], held.ContainsKey("Coin"), ended()));
    }

    /// <summary>
    /// Distance is measured to the nearer end of a bracket. 25 lies 5 above 20 and 5 below 30, a
    /// tie that goes to the lower bracket; 26 lies 6 above 20 but 4 below 30 and takes the upper
    /// one. 0 and 100 lie outside the whole range and take the first and the last.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(15, 2)]
    [InlineData(25, 2)]
    [InlineData(26, 3)]
    [InlineData(0, 1)]
    [InlineData(100, 3)]
    public void ACountOutsideEveryBracketTakesTheNearestTheLowestOfEquallyNearOnes(int stars, int bracket)
    {
        // The highest bracket is listed first, so a tie settled by list order would give 25 stars
        // the wrong gift.
        var config = new ThemedStoryFeatureConfig
        {
            StarRewards =
            [
                new()
                {
                    From = 30,
                    To = 40,
                    Rewards = [new("Coin", 3)],
                },
                new()
                {
                    From = 1,
                    To = 10,
                    Rewards = [new("Coin", 1)],
                },
                new()
                {
                    From = 11,
                    To = 20,
                    Rewards = [new("Coin", 2)],
                },
            ],
        };
        var converter = new StarRewardsConverter(new ThemedStoryStateTests.Config(config));

        Assert.Equal(bracket, Assert.Single(converter.GetRewardsForStarCount(stars)).Amount);
        // With no brackets configured the result is an empty list, whatever the count.
        Assert.Empty(new StarRewardsConverter(new ThemedStoryStateTests.Config(new())).GetRewardsForStarCount(stars));
    }

    private const string Star = Corvane.InventoryItem.ThemedStar;

    /// <summary>
    /// Held is the live inventory, not a snapshot. Ended is a function because the count goes up
    /// only after Build has returned; a plain number would stay at 0.
    /// </summary>
    private static (ThemedStoryFeatureEndFlow Flow, Dictionary<string, int> Held, Func<int> Ended) Build(
        int left,
        bool finished,
        IThemedStoryResourcesModel? resources = null,
        CorvaneModules.BriskUi.IViewPresenter? presenter = null
    )
    {
        Dictionary<string, int> held = new() { [Star] = left };
        // Add is the one member that writes to held, and it sums signed amounts, so stars leave as
        // a negative Add: 6 held and -6 added leaves an entry of 0, not a missing key.
        var inventory = Fake<IInventoryManager>.Of(
            new()
            {
                ["GetAmount"] = args => held.GetValueOrDefault(args![0]!.ToString()!),
                ["Add"] = args =>
                    held[args![0]!.ToString()!] = held.GetValueOrDefault(args[0]!.ToString()!) + (int)args[1]!,
            }
        );
        var ended = 0;
        var orchestrator = Fake<IThemedStoryOrchestrator>.Of(
            new() { ["GetActiveStorylineId"] = _ => "Christmas", ["DeactivateStorylineAndFeature"] = _ => ended++ }
        );
        var completion = new FakeCompletion();
        if (finished)
            completion.Completed.Add("Christmas");
        // Each transaction writes to the same faked inventory, so a gift shows up in held as soon
        // as it is added.
        var transactions = Fake<IInventoryTransactionFactory>.Of(
            new() { ["CreateTransaction"] = _ => new GrantingTransaction(inventory) }
        );
        var flow = new ThemedStoryFeatureEndFlow(
            orchestrator,
            Fake<IVisualInventory>.Of([]),
            resources ?? Fake<IThemedStoryResourcesModel>.Of([]),
            presenter ?? Fake<CorvaneModules.BriskUi.IViewPresenter>.Of([]),
            completion,
            Fake<CorvaneModules.PuzzleGames.GameCore.IFlowStack>.Of([]),
            new StarRewardsConverter(new ThemedStoryStateTests.Config(FairBrackets)),
            Fake<IThemedStoryFeatureSetupCollection>.Of(
                new() { ["GetFeatureSetupForStorylineId"] = _ => Fake<IThemedStoryFeatureSetup>.Of([]) }
            ),
            inventory,
            transactions,
            Fake<CorvaneModules.CommonRewardFlows.IRewardFlowFactory>.Of([])
        );
        return (flow, held, () => ended);
    }

    /// <summary>Gives what it is handed at once, as the game's transaction does.</summary>
    private sealed class GrantingTransaction(IInventoryManager inventory) : InventoryItemTransaction
    {
        /// <summary>
        /// The inventory is credited first, then the base class gets the item too, because the gift
        /// test reads it back through GetItems.
        /// </summary>
        public override void Add(ItemAmount item, string? analyticsTag)
        {
            inventory.Add(item.ItemId, item.Amount, analyticsTag);
            base.Add(item, analyticsTag);
        }

        /// <summary>
        /// Nothing is yielded, so whoever waits for the animation goes on at once.
        /// </summary>
        public override IEnumerator Animate(Func<InventoryItem, Vector3> itemPositions)
        {
            yield break;
        }
    }
}
