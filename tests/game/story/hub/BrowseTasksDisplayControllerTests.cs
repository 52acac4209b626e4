/*
 * Drives a BrowseTasksDisplayController through a fake display, whose Tap raises the same event as
 * a click on a task. Build wires the controller to fakes that answer from this class's fields and
 * returns it with a log of the events it raises. Purchases reported to the story notifier land in
 * bought, and star animations land in flights. A test sets stars before it taps, since the fake
 * inventory reads that field when asked.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Story;

/// <summary>A tap on a task, with the stars that the player holds: a purchase that shows the stars leaving, or a level.</summary>
public sealed class BrowseTasksDisplayControllerTests
{
    private readonly List<ITaskCompletedByStarsInfo> bought = [];
    /// <summary>
    /// Shared with the FakeAnimator that Build creates, which writes each start and end amount
    /// here.
    /// </summary>
    private readonly List<(int From, int To)> flights = [];
    private readonly FakeDisplay display = new();
    private int stars;

    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(0, 0, true)]
    [InlineData(4, 5, false)]
    public void ATaskIsBoughtWhenTheStarsCoverItsPriceAndPaidOnlyWhenItHasPlayed(int held, int price, bool buys)
    {
        stars = held;
        var (controller, events) = Build();
        var task = Task("t1", price);
        display.Tap(task);

        // Equal amounts are enough, so 5 stars buy a price of 5 and a free task is bought with
        // none; 4 stars against 5 ask for a level instead.
        Assert.Equal(buys ? ["started"] : ["play level"], events);
        if (!buys)
            return;
        var info = Assert.Single(bought);
        Assert.Equal("CompleteTask 't1'", info.ConsumeInfo!.Value.ProductOrCause);
        Assert.Equal(price, info.ConsumeInfo.Value.ChangeByAmount);
        Assert.Equal(InventoryItem.Star, info.ConsumeInfo.Value.Item);
        // The flight shows the amount after payment, such as 5 to 0, although the inventory itself
        // still holds 5.
        Assert.Equal([(held, held - price)], flights);
        // Nothing is taken here: the completion handler consumes the price when the task has played.
        Assert.Equal(held, stars);
        Assert.False(controller.HasPendingProgressToClaim());
    }

    [Fact]
    public void AfterAPurchaseFurtherTapsAreNotTaken()
    {
        stars = 10;
        // The result can be dropped because the display's event keeps the controller reachable.
        Build();
        display.Tap(Task("a", 1));
        display.Tap(Task("b", 1));
        // Ten stars would cover both tasks, so the second tap is refused because of the first
        // purchase and not for want of stars.
        Assert.Equal(["a"], bought.Select(info => info.Task.ID));
    }

    [Fact]
    public void TooFewStarsLeaveTheListReadyForAnotherTap()
    {
        stars = 1;
        var (_, events) = Build();
        display.Tap(Task("dear", 3));
        display.Tap(Task("cheap", 1));
        // With one star the price of 3 fails and the price of 1 succeeds, which shows that a
        // refused tap doesn't block the next one.
        Assert.Equal(["play level", "started"], events);
        Assert.Equal(["cheap"], bought.Select(info => info.Task.ID));
    }

    private (BrowseTasksDisplayController, List<string>) Build()
    {
        var storyline = Fake<IStorylineProgression>.Of();
        // Fake handlers are keyed by member name and hand back plain objects, so a renamed member
        // has to be renamed here too. The cast makes the currency an InventoryItem before it is
        // returned as an object.
        var context = Fake<IBrowseTasksFlowContext>.Of(
            new()
            {
                ["StorylineProgression"] = _ => storyline,
                ["TaskCurrency"] = _ => (InventoryItem)InventoryItem.Star,
            }
        );
        var animator = new FakeAnimator(flights);
        var controller = new BrowseTasksDisplayController(
            context,
            Fake<IStoryRewardsFactory>.Of(),
            Fake<IVisualInventory>.Of(new() { ["CreateAnimator"] = _ => animator }),
            Fake<IInventoryManager>.Of(new() { ["GetAmount"] = _ => stars }),
            Fake<IFlowStack>.Of(),
            Fake<IStoryEventNotifier>.Of(new() { ["NotifyTaskCompletedByStars"] = args => Add(args[0]) }),
            Fake<IBrowseTasksTooltipListener>.Of()
        );
        // The controller gets the display only through this call, so it must come before any tap.
        controller.SetDisplay(display);
        List<string> events = [];
        controller.TaskStarted += () => events.Add("started");
        controller.PlayLevelClicked += () => events.Add("play level");
        return (controller, events);
    }

    /// <summary>
    /// Stores the notifier's first argument and returns null, since a fake's handler has to return
    /// something even for a call whose result is of no interest.
    /// </summary>
    private object? Add(object? info)
    {
        bought.Add((ITaskCompletedByStarsInfo)info!);
        return null;
    }

    private static ITaskInfo Task(string id, int price) =>
        Fake<ITaskInfo>.Of(new() { ["ID"] = _ => id, ["StarsRequired"] = _ => price });

    private sealed class FakeDisplay : IBrowseTasksDisplay
    {
        /// <summary>
        /// The empty delegate lets Tap raise the event without a null check when nobody has
        /// subscribed.
        /// </summary>
        public event Action<ITaskInfo, Vector3> TaskClicked = delegate { };

        public IFlyingItemsAnimator? TaskStarAnimator => null;

        public void Tap(ITaskInfo task) => TaskClicked(task, Vector3.Zero);

        public void Initialize(IBrowseTasksFlowContext context) { }

        public void SetProgress(float progress) { }

        public void Refresh() { }

        public void AddRewardIndicator(StoryRewardIndicator rewardItem, float progression) { }

        public IEnumerator AnimateTaskCompleted(ITaskInfo? lastCompletedTask)
        {
            // Ends on the first step, so a controller that waits for this animation goes on
            // without any time passing.
            yield break;
        }

        public IEnumerator AnimateTasksRealigning(ITaskInfo? lastCompletedTask)
        {
            yield break;
        }

        public IEnumerator AnimateProgression(ITaskInfo? lastCompletedTask)
        {
            yield break;
        }
    }

    /// <summary>Records each counted flight and ends at once.</summary>
    private sealed class FakeAnimator(List<(int, int)> flights) : IInventoryItemAnimator
    {
        public event Action<Transform> ItemCreated = delegate { };
        public event Action<Transform> ItemDestroyed = delegate { };

        /// <summary>
        /// Only this overload records. A controller that switched to another one would leave
        /// flights empty and fail the purchase test.
        /// </summary>
        public void AddAnimatingItem(InventoryItem item, int startAmount, int endAmount) =>
            flights.Add((startAmount, endAmount));

        public IEnumerator Animate(Vector3 startPoint, bool reportStartAnimation = true)
        {
            yield break;
        }

        public IEnumerator Animate(Func<InventoryItem, Vector3> startPointFunction, bool reportStartAnimation = true)
        {
            yield break;
        }

        public IEnumerator AnimateInventoryItem(
            Vector3 startPoint,
            InventoryItem item,
            int startAmount,
            int endAmount,
            Action<int> amountChanged
        )
        {
            yield break;
        }

        public void Dispose() { }

        public void ShouldDisableInput(bool disableInput) { }

        public void AddItemChangeAnimation(InventoryManager.ItemChangeInfo changeInfo, Action<int> amountChanged) { }

        public void AddAnimatingItem(InventoryItem item, int changeByAmount) { }

        public void AddAnimatingItemTransaction(InventoryItem item, int changeByAmount) { }

        public void AddAnimatingItem(
            InventoryItem item,
            int startAmount,
            int endAmount,
            Corvane.GameCore.ButtonArea.IButtonImpactAnimator? buttonImpactAnimator
        ) { }

        public void RemoveAnimationsOfType(InventoryItem itemType) { }

        public void ClearAnimations() { }

        public void SetReverseAnimation(bool value) { }

        public void OverrideAmountChangeThreshold(float value) { }

        public void InterruptAnimation() { }
    }
}
