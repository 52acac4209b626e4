using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Views;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>A themed storyline's task list, as the story's task list machinery and the event's tutorials meet it.</summary>
public interface IThemedBrowseTasksFlow : IBrowseTasksFlow
{
    /// <summary>Asked by the tutorial that points at the offers button; the themed list runs nothing after its animation.</summary>
    void DisableNextPostAnimateTask();
}

/// <summary>How a themed task list ended.</summary>
public enum FlowExitAction
{
    None = 0,
    Close = 1,
    StartTask = 2,
    PlayLevel = 3,
}

/// <summary>
/// Shows the running storyline's tasks in the event's own list: it animates the chapter's progress and hands out its
/// rewards, lets a task be paid in themed stars, and with too few offers a level instead. The list closes while a
/// flow lies over it (the event's info) and comes back when it is on top again.
/// </summary>
public sealed class ThemedBrowseTasksFlow : IThemedBrowseTasksFlow, IFlowWithTransitions
{
    private readonly IBrowseTasksFlowContext flowContext;
    private readonly IThemedStoryAssetBundleModelFactory assetBundleModelFactory;
    private readonly IViewPresenter viewPresenter;
    private readonly IThemedStoryControllerFactory controllerFactory;
    private readonly IFlowStack flowStack;
    private readonly IBrowseTasksDisplayController displayController;
    private readonly Fiber viewIntroFiber = new(FiberBucket.Update);
    private ThemedBrowseTasksView? browseTasksView;
    private UIViewManager.UIViewState? shownView;
    private bool animationInProgress;
    private FlowExitAction flowExitAction;
    private bool taskStarted;
    private bool taskPlayLevelClicked;
    private bool disableNextPostAnimateTask;

    public ThemedBrowseTasksFlow(
        IBrowseTasksFlowContext flowContext,
        IThemedStoryAssetBundleModelFactory assetBundleModelFactory,
        IViewPresenter viewPresenter,
        IBrowseTasksDisplayControllerFactory displayControllerFactory,
        IThemedStoryControllerFactory controllerFactory,
        IFlowStack flowStack
    )
    {
        (this.flowContext, this.assetBundleModelFactory, this.viewPresenter) = (
            flowContext,
            assetBundleModelFactory,
            viewPresenter
        );
        (this.controllerFactory, this.flowStack) = (controllerFactory, flowStack);
        displayController = displayControllerFactory.Build(flowContext);
        displayController.TaskStarted += () => taskStarted = true;
        displayController.PlayLevelClicked += () => taskPlayLevelClicked = true;
    }

    public event Action OnOutOfStoryContent = delegate { };

    public event Action PlayLevelClicked = delegate { };

    public event Action FinishedGivingRewards = delegate { };

    public IStorylineProgression StorylineProgression => flowContext.StorylineProgression;

    public FlowExitAction ExitAction => flowExitAction;

    public bool IsAnimatingProgress => animationInProgress;

    public void DisableNextPostAnimateTask() => disableNextPostAnimateTask = true;

    /// <summary>Asked for; the themed list runs no step after its progress animation for it to skip.</summary>
    public bool IsNextPostAnimateTaskDisabled => disableNextPostAnimateTask;

    public IEnumerator Run()
    {
        while (flowExitAction == FlowExitAction.None)
        {
            if (taskStarted)
                flowExitAction = FlowExitAction.StartTask;
            if (taskPlayLevelClicked)
            {
                taskPlayLevelClicked = false;
                var play = new EnumeratorResult<bool>();
                yield return PlayLevelCheck(play);
                if (play.value)
                    flowExitAction = FlowExitAction.PlayLevel;
            }
            if (flowExitAction != FlowExitAction.None)
                break;
            yield return null;
        }
        // Told as the list ends, as the story's own list does, so that the level starts over the map and not under
        // the list.
        if (flowExitAction == FlowExitAction.PlayLevel)
            PlayLevelClicked();
    }

    public void OnExit() => viewIntroFiber.Terminate();

    public IEnumerator Enter(IFlow? oldFlow)
    {
        if (browseTasksView != null)
            Subscribe(browseTasksView);
        if (viewIntroFiber.IsTerminated && browseTasksView == null)
            ShowView();
        yield break;
    }

    public IEnumerator Leave(IFlow? newFlow)
    {
        if (browseTasksView is not { } view)
            yield break;
        Unsubscribe(view);
        if (!viewIntroFiber.IsTerminated)
            yield break;
        view.Close(0);
        browseTasksView = null;
        if (shownView is { } shown)
            yield return shown.WaitForClose();
        shownView = null;
    }

    public void LeaveInstantly()
    {
        if (browseTasksView is not { } view)
            return;
        Unsubscribe(view);
        view.Close(0);
        browseTasksView = null;
        shownView = null;
    }

    private void ShowView()
    {
        var view = browseTasksView = assetBundleModelFactory.Build().CreateThemedBrowseTasksView();
        Subscribe(view);
        shownView = viewPresenter.ShowViewInstance(view);
        if (view.Display is { } display)
            displayController.SetDisplay(display);
        viewIntroFiber.Start(AnimateProgress(view));
    }

    private IEnumerator AnimateProgress(ThemedBrowseTasksView view)
    {
        animationInProgress = true;
        view.StartAnimateProgress();
        yield return displayController.AnimateProgressAndGiveRewards();
        view.EndAnimateProgress();
        FinishedGivingRewards();
        animationInProgress = false;
    }

    /// <summary>Too few stars: the not-enough-stars view, whose OK chooses a level and whose close does not.</summary>
    private IEnumerator PlayLevelCheck(EnumeratorResult<bool> play)
    {
        var message = flowContext.AssetFactory.CreateNotEnoughStarsView();
        viewPresenter.ShowViewInstance(message);
        while (message.ClosingResult == null)
            yield return null;
        play.value = message.ClosingResult is NotEnoughStarsView.Play;
    }

    private void Subscribe(ThemedBrowseTasksView view)
    {
        Unsubscribe(view);
        view.CloseClicked += OnCloseClicked;
        view.InfoClicked += OnInfoClicked;
    }

    private void Unsubscribe(ThemedBrowseTasksView view)
    {
        view.CloseClicked -= OnCloseClicked;
        view.InfoClicked -= OnInfoClicked;
    }

    private void OnCloseClicked()
    {
        if (!animationInProgress)
            flowExitAction = FlowExitAction.Close;
    }

    private void OnInfoClicked()
    {
        if (!animationInProgress)
            flowStack.Push(controllerFactory.BuildInfoFlow());
    }
}
