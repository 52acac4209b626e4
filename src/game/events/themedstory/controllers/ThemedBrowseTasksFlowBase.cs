using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Views;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>
/// What every themed task list does: it opens the event's own list over the garden, animates the chapter's progress
/// and hands out its rewards, waits for a task or a level to be chosen, and closes while a flow lies over it (the
/// event's info) to come back when it is on top again. A storyline's list says what follows the animation and how a
/// chosen level is played.
/// </summary>
public abstract class ThemedBrowseTasksFlowBase : IThemedBrowseTasksFlow, IFlowWithTransitions
{
    private readonly IBrowseTasksFlowContext flowContext;
    private readonly ThemedTaskListServices services;
    private readonly IBrowseTasksDisplayController displayController;
    private readonly Fiber viewIntroFiber = new(FiberBucket.Update);
    private ThemedBrowseTasksView? browseTasksView;
    private UIViewManager.UIViewState? shownView;
    private bool animationInProgress;
    private bool taskStarted;
    private FlowExitAction flowExitAction;
    private bool taskPlayLevelClicked;

    protected ThemedBrowseTasksFlowBase(IBrowseTasksFlowContext flowContext, ThemedTaskListServices services)
    {
        (this.flowContext, this.services) = (flowContext, services);
        displayController = services.DisplayControllerFactory.Build(flowContext);
        displayController.TaskStarted += () => taskStarted = true;
        displayController.PlayLevelClicked += () => taskPlayLevelClicked = true;
    }

    public event Action OnOutOfStoryContent = delegate { };

    public event Action PlayLevelClicked = delegate { };

    public event Action FinishedGivingRewards = delegate { };

    public IStorylineProgression StorylineProgression => flowContext.StorylineProgression;

    /// <summary>Why the list ends, once it does: None while it stays open.</summary>
    public FlowExitAction ExitAction
    {
        get => flowExitAction;
        protected set => flowExitAction = value;
    }

    public bool IsAnimatingProgress => animationInProgress;

    public abstract void DisableNextPostAnimateTask();

    public IEnumerator Run()
    {
        while (flowExitAction == FlowExitAction.None)
        {
            // A change of screen closes every view without a word to the list: it is then gone as surely as when
            // its close button is tapped, and the garden's buttons must not wait on it.
            if (ListClosedUnderIt())
                flowExitAction = FlowExitAction.Close;
            if (taskStarted)
                flowExitAction = FlowExitAction.StartTask;
            if (taskPlayLevelClicked)
            {
                taskPlayLevelClicked = false;
                var play = new EnumeratorResult<bool>();
                yield return PlayLevelCheck(play);
                if (play.value)
                    OnPlayLevelChosen();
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

    private bool ListClosedUnderIt() => browseTasksView != null && shownView is { ClosingResult: not null };

    public IEnumerator Enter(IFlow? oldFlow)
    {
        if (ShouldCloseOnEnter())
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

    /// <summary>Asked each time the list comes on top; true closes it at once instead of showing it.</summary>
    protected virtual bool ShouldCloseOnEnter() => false;

    /// <summary>
    /// Runs as the progress animation ends, while clicks still wait; what it returns runs to its end before they are
    /// taken. Null when nothing is to wait for.
    /// </summary>
    protected abstract IEnumerator? OnProgressAnimated();

    /// <summary>The not-enough-stars view's OK chose a level.</summary>
    protected abstract void OnPlayLevelChosen();

    protected void RaisePlayLevelClicked() => PlayLevelClicked();

    protected void RaiseFinishedGivingRewards() => FinishedGivingRewards();

    private void ShowView()
    {
        var view = browseTasksView = services.AssetBundleModelFactory.Build().CreateThemedBrowseTasksView();
        Subscribe(view);
        shownView = services.ViewPresenter.ShowViewInstance(view);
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
        if (OnProgressAnimated() is { } after)
            yield return after;
        animationInProgress = false;
    }

    /// <summary>Too few stars: the not-enough-stars view, whose OK chooses a level and whose close does not.</summary>
    private IEnumerator PlayLevelCheck(EnumeratorResult<bool> play)
    {
        var message = flowContext.AssetFactory.CreateNotEnoughStarsView();
        // A change of screen closes the message without an answer: its showing then ends all the same, and is no Play.
        var shown = services.ViewPresenter.ShowViewInstance(message);
        while (message.ClosingResult == null && shown.ClosingResult == null)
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
            services.FlowStack.Push(services.ControllerFactory.BuildInfoFlow());
    }
}
