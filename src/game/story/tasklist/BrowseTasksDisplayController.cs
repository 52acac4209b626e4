/*
 * Runs one hub opening as fibers in two parts. The opening sequence places reward markers, has the
 * display animate the claimable task, pushes a reward flow if something can be claimed, and then
 * resets the storyline's claiming state. A tap runs through a chain of iterators that compares the
 * star balance with the price and ends in PlayLevelClicked, or in a star flight, TaskStarted and
 * the notifier. SetDisplay has to come first, as it supplies both the display and the subscription
 * to taps.
 */
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeBrowseTasks;

namespace CorvaneModules.RurezeStory;

/// <summary>
/// Plays the hub's opening sequence and sells tasks. A bought task's stars are only shown leaving here: the
/// completion handler consumes them when the task has played, so that a task cut short costs nothing.
/// </summary>
public sealed class BrowseTasksDisplayController(
    IBrowseTasksFlowContext context,
    IStoryRewardsFactory storyRewardsFactory,
    IVisualInventory visualInventory,
    IInventoryManager inventoryManager,
    IFlowStack flowStack,
    IStoryEventNotifier eventNotifier,
    IBrowseTasksTooltipListener tooltipListener
) : IBrowseTasksDisplayController
{
    /// <summary>
    /// The prefix opens a quote that CauseFor closes, so the ID "door" gives "CompleteTask 'door'".
    /// </summary>
    public const string CompleteTaskCause = "CompleteTask '";

    private readonly Fiber completeTaskFiber = new();
    private IBrowseTasksDisplay? display;
    private bool isAnimatingProgressAndRewards;

    public event Action PlayLevelClicked = delegate { };
    public event Action TaskStarted = delegate { };

    public static string CauseFor(ITaskInfo task) => CompleteTaskCause + task.ID + "'";

    public void SetDisplay(IBrowseTasksDisplay display)
    {
        this.display = display;
        display.TaskClicked += HandleTaskClick;
    }

    public bool HasPendingProgressToClaim() => context.StorylineProgression.GetClaimableTask() != null;

    public IEnumerator AnimateProgressAndGiveRewards()
    {
        isAnimatingProgressAndRewards = true;
        // The reset is handed to the fiber as an exit action instead of standing after the last
        // step, because a flag left true would make HandleTaskClick ignore all taps.
        yield return new Fiber.OnExit(() => isAnimatingProgressAndRewards = false);
        var storyline = context.StorylineProgression;
        var rewards = storyRewardsFactory.CreateStoryRewards(storyline);
        var hasClaimableReward = rewards.GetClaimableRewards().Count > 0;

        List<StoryRewardIndicator> markers = [];
        foreach (var reward in rewards.GetVisibleChapterRewards())
        {
            var marker = context.AssetFactory.CreateStoryRewardIndicator();
            marker.Initialize(reward, inventoryManager, tooltipListener, reward.RewardType);
            display?.AddRewardIndicator(marker, reward.NormalizedProgression);
            markers.Add(marker);
        }
        if (display != null)
        {
            display.Initialize(context);
            // Null when no task waits to be claimed; the three animation steps accept null and run
            // one after another.
            var claimable = storyline.GetClaimableTask();
            yield return display.AnimateTaskCompleted(claimable);
            yield return display.AnimateTasksRealigning(claimable);
            yield return display.AnimateProgression(claimable);
        }

        if (hasClaimableReward)
        {
            yield return flowStack.PushAndWait(storyRewardsFactory.CreateStoryRewardFlow(rewards));
            var reached = storyline.GetChapterProgressionNormalized();
            // Markers at or below the reached progression go once the reward flow has closed: at
            // 0.5, those at 0.25 and 0.5 are destroyed and one at 0.75 stays. IsAlive is checked
            // because time passes between making the markers and this loop.
            foreach (var marker in markers)
                if (marker.Reward is { } reward && reward.NormalizedProgression <= reached && marker.IsAlive())
                    marker.SceneObject.Destroy();
        }
        // Comes last because the claimable task and the rewards above are read from the
        // storyline's unreset state.
        storyline.ResetClaiming();
    }

    private void HandleTaskClick(ITaskInfo task, Vector3 starTarget)
    {
        // A tap in either state is dropped, not queued, so the single fiber carries one purchase
        // at a time.
        if (isAnimatingProgressAndRewards || !completeTaskFiber.IsTerminated)
            return;
        completeTaskFiber.Start(TryCompleteTask(task, starTarget));
    }

    private IEnumerator TryCompleteTask(ITaskInfo task, Vector3 starTarget)
    {
        var animator = visualInventory.CreateAnimator((_, amount) => amount < 0, display?.TaskStarAnimator);
        yield return new Fiber.OnExit(animator.Dispose);
        yield return TryCompletingTaskUsingStars(task, starTarget, animator);
    }

    private IEnumerator TryCompletingTaskUsingStars(ITaskInfo task, Vector3 starTarget, IInventoryItemAnimator animator)
    {
        var currency = context.TaskCurrency;
        var amount = inventoryManager.GetAmount(currency);
        // A balance equal to the price is enough: with 3 stars a task for 3 is bought, while one
        // for 4 only raises the event and leaves the tap handler attached.
        if (amount < task.StarsRequired)
        {
            PlayLevelClicked();
            yield break;
        }
        var price = new InventoryManager.ItemChangeInfo(currency, task.StarsRequired, CauseFor(task));
        yield return CompleteAndAnimateTask(task, starTarget, animator, amount, price);
    }

    private IEnumerator CompleteAndAnimateTask(
        ITaskInfo task,
        Vector3 starTarget,
        IInventoryItemAnimator animator,
        int amount,
        InventoryManager.ItemChangeInfo price
    )
    {
        // From here the purchase goes through, so the display's taps are no longer heard; only
        // another SetDisplay would subscribe again.
        if (display != null)
            display.TaskClicked -= HandleTaskClick;
        // The price is a positive number, hence the subtraction: 5 stars and a price of 3 animate
        // from 5 to 2.
        animator.AddAnimatingItem(price.Item, amount, amount - price.ChangeByAmount);
        yield return AnimateInventoryAndCloseView(animator, starTarget);
        // TaskStarted is raised at the end of the step above, so its handlers run before the
        // notifier hears of the purchase.
        eventNotifier.NotifyTaskCompletedByStars(new TaskCompletedByStarsInfo(task, price));
    }

    private IEnumerator AnimateInventoryAndCloseView(IInventoryItemAnimator animator, Vector3 starTarget)
    {
        yield return animator.Animate(starTarget, reportStartAnimation: true);
        TaskStarted();
    }
}
