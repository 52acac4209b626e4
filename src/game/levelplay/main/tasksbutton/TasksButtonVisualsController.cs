/*
 * Passes story progress to a tasks button when the lifecycle base hands one over, and again when a
 * browse-tasks flow has finished giving rewards. Both paths meet in InitializeComponent, which
 * sends the last shown and the present progress, then stores the present one.
 */
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory;

namespace Moravel.GameUI;

/// <summary>Hands every tasks button the main story's chapter and progress, and remembers what was shown so that each change fills the bar once.</summary>
public sealed class TasksButtonVisualsController : ComponentLifecycleHandler<TasksButtonVisuals>
{
    private readonly IStorylineProgression mainStorylineProgression;
    private readonly IStoryRewardsFactory storyRewardsFactory;
    private TasksButtonVisuals? component;
    /// <summary>
    /// Outlives the buttons: after 0.4 was shown and 0.6 reached, the next call fills 0.4 to 0.6,
    /// and a further one finds no change.
    /// </summary>
    private float? currentProgress;

    public TasksButtonVisualsController(
        IStorylineProgression mainStorylineProgression,
        IStoryRewardsFactory storyRewardsFactory,
        IBrowseTasksFactory browseTasksFactory
    )
        : base(InitializationTiming.EnableDisable)
    {
        (this.mainStorylineProgression, this.storyRewardsFactory) = (mainStorylineProgression, storyRewardsFactory);
        browseTasksFactory.OnCreated += BrowseTaskFlowCreatedHandler;
    }

    protected override void InitializeComponent(TasksButtonVisuals visuals)
    {
        component = visuals;
        var progress = mainStorylineProgression.GetChapterProgressionNormalized();
        // The first button after start-up shows where the player is, without filling.
        currentProgress ??= progress;
        var claimable = storyRewardsFactory.CreateStoryRewards(mainStorylineProgression).GetClaimableRewards().Count;
        visuals.Initialize(mainStorylineProgression.CurrentChapter, currentProgress.Value, progress, claimable > 0);
        currentProgress = progress;
    }

    private void BrowseTaskFlowCreatedHandler(IBrowseTasksFlow browseTasksFlow) =>
        browseTasksFlow.FinishedGivingRewards += FinishedGivingRewardsHandler;

    private void FinishedGivingRewardsHandler()
    {
        // If the button is gone by now, the stored progress stays as it was, so the next button
        // still plays the gain.
        if (component.IsAlive())
            InitializeComponent(component);
    }
}
