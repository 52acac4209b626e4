using CorvaneModules.GameCore.UI;
using CorvaneModules.RurezeBrowseTasks;
using CorvaneModules.RurezeStory.Assets;

namespace CorvaneModules.RurezeStory;

/// <summary>
/// Opens the hub, plays the progress and rewards earned since the last visit, and then waits for the player to buy
/// a task, to go and play a level, or to close it.
/// </summary>
public class BrowseTasksFlow(
    IBrowseTasksFlowContext flowContext,
    IAssetModel assetModel,
    IUIController uiController,
    IStoryRewardsFactory storyRewardsFactory,
    IBrowseTasksDisplayControllerFactory displayControllerFactory
) : IBrowseTasksFlow
{
    private IBrowseTasksView? browseTasksView;
    private bool allowViewClose = true;

    public event Action OnOutOfStoryContent = delegate { };
    public event Action PlayLevelClicked = delegate { };
    public event Action FinishedGivingRewards = delegate { };

    public IStorylineProgression StorylineProgression => flowContext.StorylineProgression;

    public virtual IEnumerator Run()
    {
        var (taskStarted, playLevelClicked) = (false, false);
        var hasTasks = HasTasks();
        var rewards = storyRewardsFactory.CreateStoryRewards(StorylineProgression);
        if (rewards.GetClaimableRewards().Count == 0 && !hasTasks)
        {
            OnOutOfStoryContent();
            yield break;
        }

        var view = browseTasksView = assetModel.CreateBrowseTasksView();
        if (view == null)
            yield break;
        view.CloseClicked += CloseViewIfAllowed;
        // The view's own fiber ends once the view manager has let go of it, which is what "closed" means here.
        var shown = new Fiber(uiController.ShowAndWaitForViewInstance(view));

        var controller = displayControllerFactory.Build(flowContext);
        if (view.Display is { } display)
            controller.SetDisplay(display);
        allowViewClose = false;
        controller.TaskStarted += () => taskStarted = true;
        controller.PlayLevelClicked += () => playLevelClicked = true;

        yield return controller.AnimateProgressAndGiveRewards();
        FinishedGivingRewards();
        if (!hasTasks)
        {
            view.Close(0);
            OnOutOfStoryContent();
            yield break;
        }
        yield return BrowseTasksViewOpenComplete();
        allowViewClose = true;

        while (true)
        {
            // A change of screen closes every view without a result: the hub is then gone as surely as when closed.
            if (view.ClosingResult != null || shown.IsTerminated)
                break;
            yield return Update(controller);
            if (taskStarted)
            {
                view.Close(0);
                break;
            }
            if (playLevelClicked)
            {
                var play = new EnumeratorResult<bool>();
                yield return ShowMessageForInsufficientStars(play, shown);
                if (play.value)
                {
                    OnWillPlayLevel();
                    view.Close(0);
                    break;
                }
                playLevelClicked = false;
            }
            yield return null;
        }
        while (!shown.IsTerminated)
            yield return null;
        if (playLevelClicked)
            PlayLevelClicked();
    }

    public virtual void OnExit() { }

    public virtual bool HasTasks() => StorylineProgression.GetActiveTasks().Count > 0;

    public virtual void OnWillPlayLevel() { }

    /// <summary>Runs once in every pass of the browsing loop.</summary>
    public virtual IEnumerator Update(IBrowseTasksDisplayController controller)
    {
        yield break;
    }

    /// <summary>Runs once the opening animations are over.</summary>
    public virtual IEnumerator BrowseTasksViewOpenComplete()
    {
        yield break;
    }

    private IEnumerator ShowMessageForInsufficientStars(EnumeratorResult<bool> play, Fiber hubShown)
    {
        var message = flowContext.AssetFactory.CreateNotEnoughStarsView();
        uiController.ShowViewInstance(message);
        // The change of screen that closes the hub closes the message with it, and leaves no answer to wait for.
        while (message.ClosingResult == null && !hubShown.IsTerminated)
            yield return null;
        play.value = message.ClosingResult is NotEnoughStarsView.Play;
    }

    private void CloseViewIfAllowed()
    {
        if (allowViewClose)
            browseTasksView?.Close(0);
    }
}

/// <summary>Makes the module's own hub flows.</summary>
public sealed class BrowseTasksFactory(
    IUIController uiController,
    IAssetModel assetModel,
    IStoryRewardsFactory storyRewardsFactory,
    IBrowseTasksDisplayControllerFactory displayControllerFactory
) : TasksFlowFactory<IBrowseTasksFlow>, IBrowseTasksFactory
{
    public IBrowseTasksFlow CreateBrowseTasksFlow(IBrowseTasksFlowContext flowContext) => Build(flowContext);

    protected override IBrowseTasksFlow Create(IBrowseTasksFlowContext flowContext) =>
        new BrowseTasksFlow(flowContext, assetModel, uiController, storyRewardsFactory, displayControllerFactory);
}
