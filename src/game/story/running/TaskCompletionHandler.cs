namespace CorvaneModules.RurezeStory;

/// <summary>Takes a bought task's stars and completes it, in one step, when its scene ends.</summary>
public sealed class TaskCompletionHandler
{
    private readonly IStorylineProgressionCollection storylineProgressionCollection;
    private readonly IInventoryManager inventoryManager;
    private ITaskCompletedByStarsInfo? taskToComplete;

    public TaskCompletionHandler(
        IStoryEvents storyEvents,
        ITaskRunner taskRunner,
        IStorylineProgressionCollection storylineProgressionCollection,
        IInventoryManager inventoryManager
    )
    {
        this.storylineProgressionCollection = storylineProgressionCollection;
        this.inventoryManager = inventoryManager;
        storyEvents.TaskCompletedByStars += info => taskToComplete = info;
        taskRunner.TaskWillEnd += OnTaskWillEnd;
    }

    private void OnTaskWillEnd(ITaskInfo endedTask)
    {
        if (taskToComplete is not { } bought || bought.Task != endedTask)
            return;
        taskToComplete = null;
        if (bought.ConsumeInfo is { } price)
            inventoryManager.Consume(price.Item, price.ChangeByAmount, price.ProductOrCause);
        storylineProgressionCollection.GetStorylineByIdentifier(endedTask.StorylineId).CompleteTask(endedTask);
    }
}
