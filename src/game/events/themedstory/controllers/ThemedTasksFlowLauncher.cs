using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent.Levels;
using CorvaneModules.ThemedStoryEvent.Story;

namespace CorvaneModules.ThemedStoryEvent.Controllers;

/// <summary>Makes a themed task list for a storyline's context, and lets other features reach every new one.</summary>
public interface IThemedTasksFlowFactory
{
    event Action<IThemedBrowseTasksFlow> OnCreated;

    IThemedBrowseTasksFlow Build(IBrowseTasksFlowContext context);
}

/// <inheritdoc cref="IThemedTasksFlowFactory"/>
public sealed class ThemedTasksFlowFactory(ThemedTaskListServices services)
    : TasksFlowFactory<IThemedBrowseTasksFlow>,
        IThemedTasksFlowFactory
{
    protected override IThemedBrowseTasksFlow Create(IBrowseTasksFlowContext context) =>
        new ThemedBrowseTasksFlow(context, services);
}

/// <summary>Opens the running storyline's task list.</summary>
public interface IThemedTasksFlowLauncher
{
    /// <summary>The event's info was shown in place of the list, after the storyline's introduction.</summary>
    event Action InfoFlowStarted;

    void StartThemedTasksFlow();
}

/// <summary>
/// Opens the running storyline's task list from its buttons, when one of its tasks ends (if its rules want it) and
/// when it is completed; after its introduction it shows the event's info instead. An event whose time is up ends
/// instead of opening anything, and a list already open anywhere keeps the only place.
/// </summary>
public sealed class ThemedTasksFlowLauncher : IThemedTasksFlowLauncher
{
    private readonly IFeatureRulesFactory featureRulesFactory;
    private readonly IStoryEventNotifier storyEventNotifier;
    private readonly IFlowStack flowStack;
    private readonly IThemedStoryOrchestrator orchestrator;
    private readonly IBrowseTasksAssetFactory browseTasksAssetFactory;
    private readonly IThemedStoryLevelPlayer levelPlayer;
    private readonly IThemedStoryControllerFactory controllerFactory;
    private readonly IEndFlowLauncher endFlowLauncher;

    public ThemedTasksFlowLauncher(
        IFeatureRulesFactory featureRulesFactory,
        IStoryEvents storyEvents,
        IStoryEventNotifier storyEventNotifier,
        IFlowStack flowStack,
        IThemedStoryOrchestrator orchestrator,
        IBrowseTasksAssetFactory browseTasksAssetFactory,
        IThemedStoryLevelPlayer levelPlayer,
        IThemedStoryControllerFactory controllerFactory,
        IEndFlowLauncher endFlowLauncher,
        IThemedStorylineCompletionEvents completionEvents
    )
    {
        (this.featureRulesFactory, this.storyEventNotifier, this.flowStack, this.orchestrator) = (
            featureRulesFactory,
            storyEventNotifier,
            flowStack,
            orchestrator
        );
        (this.browseTasksAssetFactory, this.levelPlayer, this.controllerFactory, this.endFlowLauncher) = (
            browseTasksAssetFactory,
            levelPlayer,
            controllerFactory,
            endFlowLauncher
        );
        storyEvents.NewTaskButtonClicked += OnNewTaskButtonClicked;
        storyEvents.TaskEnded += OnTaskEnded;
        completionEvents.StorylineCompleted += _ => StartThemedTasksFlow();
    }

    public event Action InfoFlowStarted = delegate { };

    public void StartThemedTasksFlow()
    {
        if (flowStack.IsFlowInStack<IBrowseTasksFlow>() || endFlowLauncher.TryEndFeature())
            return;
        // Only a running storyline has a setup to build the list from; its buttons and events ask only then.
        if (
            orchestrator.GetActiveFeatureSetup() is not { } setup
            || orchestrator.GetActiveStorylineProgression() is not { } progression
        )
            return;
        var context = new ThemedTasksFlowContext(setup, progression, browseTasksAssetFactory);
        var flow = featureRulesFactory.Build(setup.StorylineId).BrowseTasksFactory.Build(context);
        flow.PlayLevelClicked += OnPlayLevelClicked;
        flowStack.Push(flow);
        storyEventNotifier.NotifyBrowseTasksStarted();
    }

    private void OnPlayLevelClicked()
    {
        if (!endFlowLauncher.TryEndFeature())
            levelPlayer.StartNextLevel();
    }

    private bool IsOfActiveStoryline(ITaskInfo task) =>
        orchestrator.GetActiveFeatureSetup() is { } setup && task.StorylineId == setup.StorylineId;

    private void OnNewTaskButtonClicked(ITaskInfo task)
    {
        if (IsOfActiveStoryline(task))
            StartThemedTasksFlow();
    }

    private void OnTaskEnded(ITaskInfo task)
    {
        if (!IsOfActiveStoryline(task) || orchestrator.GetActiveStorylineProgression() is not { } progression)
            return;
        if (!progression.IsTaskCompleted(task) || progression.GetFirstPendingIntroTask() != null)
            return;
        // The introduction has just been finished: the event tells what it is, in place of the list.
        if (progression.IsFirstNonIntroTaskActive)
        {
            flowStack.Push(controllerFactory.BuildInfoFlow());
            InfoFlowStarted();
        }
        else if (featureRulesFactory.Build(progression.StorylineId).ReopenTaskViewOnTaskEnded)
            StartThemedTasksFlow();
    }
}
