using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;
using CorvaneModules.ThemedStoryEvent.Controllers;
using CorvaneModules.ThemedStoryEvent.Views;

namespace ThemedStoryClient;

/// <summary>
/// The Halloween storyline's task list on the garden. Unlike the zones' list it closes at once once the event is over,
/// runs the hooks of <see cref="AfterViewProgressAnimated"/> after its progress animation (clicks wait for them), and
/// stays on the stack while a level chosen from it is played, so that it opens again afterwards.
/// </summary>
public sealed class HalloweenBrowseTasksFlow : IThemedBrowseTasksFlow, IFlowWithTransitions
{
    private readonly IBrowseTasksFlowContext flowContext;
    private readonly IThemedStoryAssetBundleModelFactory assetBundleModelFactory;
    private readonly IViewPresenter viewPresenter;
    private readonly IThemedStoryControllerFactory controllerFactory;
    private readonly IFlowStack flowStack;
    private readonly IThemedStoryActivation activation;
    private readonly IBrowseTasksDisplayController displayController;
    private readonly Fiber viewIntroFiber = new(FiberBucket.Update);
    private ThemedBrowseTasksView? browseTasksView;
    private UIViewManager.UIViewState? shownView;
    private bool animationInProgress;
    private FlowExitAction flowExitAction;
    private bool taskStarted;
    private bool taskPlayLevelClicked;
    private bool skipNextHooks;

    public HalloweenBrowseTasksFlow(
        IBrowseTasksFlowContext flowContext,
        IThemedStoryAssetBundleModelFactory assetBundleModelFactory,
        IViewPresenter viewPresenter,
        IBrowseTasksDisplayControllerFactory displayControllerFactory,
        IThemedStoryControllerFactory controllerFactory,
        IFlowStack flowStack,
        IThemedStoryActivation activation
    )
    {
        (this.flowContext, this.assetBundleModelFactory, this.viewPresenter) = (
            flowContext,
            assetBundleModelFactory,
            viewPresenter
        );
        (this.controllerFactory, this.flowStack, this.activation) = (controllerFactory, flowStack, activation);
        displayController = displayControllerFactory.Build(flowContext);
        displayController.TaskStarted += () => taskStarted = true;
        displayController.PlayLevelClicked += () => taskPlayLevelClicked = true;
    }

    public event Action OnOutOfStoryContent = delegate { };

    public event Action PlayLevelClicked = delegate { };

    /// <summary>Never raised: the hooks of <see cref="AfterViewProgressAnimated"/> take its place.</summary>
    public event Action FinishedGivingRewards = delegate { };

    /// <summary>Run one after another, each to its end, once the progress animation is over.</summary>
    public HookList<HalloweenBrowseTasksFlow> AfterViewProgressAnimated { get; set; } = new();

    public IStorylineProgression StorylineProgression => flowContext.StorylineProgression;

    public FlowExitAction ExitAction => flowExitAction;

    public bool IsAnimatingProgress => animationInProgress;

    /// <summary>The tutorial that points past the list wants nothing over it: the next hooks are skipped once.</summary>
    public void DisableNextPostAnimateTask() => skipNextHooks = true;

    public IEnumerator Run()
    {
        while (flowExitAction == FlowExitAction.None)
        {
            if (taskStarted)
                flowExitAction = FlowExitAction.StartTask;
            if (taskPlayLevelClicked)
            {
                taskPlayLevelClicked = false;
                yield return PlayLevelCheck();
            }
            if (flowExitAction != FlowExitAction.None)
                break;
            yield return null;
        }
    }

    public void OnExit() => viewIntroFiber.Terminate();

    public IEnumerator Enter(IFlow? oldFlow)
    {
        if (activation.ShouldDeactivateFeature() || !activation.HasActiveFeature())
        {
            flowExitAction = FlowExitAction.Close;
            yield break;
        }
        if (browseTasksView != null)
            Subscribe(browseTasksView);
        if (viewIntroFiber.IsTerminated && browseTasksView == null)
            ShowView();
    }

    public IEnumerator Leave(IFlow? newFlow)
    {
        if (browseTasksView is not { } view)
            yield break;
        Unsubscribe(view);
        // Mid-animation the view stays: the next leave or an instant one closes it.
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
        if (skipNextHooks)
            skipNextHooks = false;
        else
            yield return AfterViewProgressAnimated.InvokeAll(this);
        animationInProgress = false;
    }

    /// <summary>Too few stars: the not-enough-stars view; its OK plays a level while the list waits beneath it.</summary>
    private IEnumerator PlayLevelCheck()
    {
        var message = flowContext.AssetFactory.CreateNotEnoughStarsView();
        viewPresenter.ShowViewInstance(message);
        while (message.ClosingResult == null)
            yield return null;
        if (message.ClosingResult is NotEnoughStarsView.Play)
            PlayLevelClicked();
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
