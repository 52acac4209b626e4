/*
 * Puts a tasks hub on the flow stack for the context given at construction. LaunchBrowseTasksFlow
 * does the work, both for direct callers and for the click handler that the constructor
 * subscribes.
 */
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.RurezeStory;

/// <summary>Pushes a hub for its storyline, from the tasks button or from the new-task bubble of "Main".</summary>
public sealed class BrowseTasksFlowLauncher : IBrowseTasksFlowLauncher
{
    private readonly IStoryEventNotifier eventNotifier;
    private readonly IBrowseTasksFactory browseTasksFactory;
    private readonly IFlowStack flowStack;
    private readonly IBrowseTasksFlowContext flowContext;

    public BrowseTasksFlowLauncher(
        IStoryEvents storyEvents,
        IStoryEventNotifier eventNotifier,
        IBrowseTasksFactory browseTasksFactory,
        IFlowStack flowStack,
        IBrowseTasksFlowContext flowContext
    )
    {
        (this.eventNotifier, this.browseTasksFactory, this.flowStack, this.flowContext) = (
            eventNotifier,
            browseTasksFactory,
            flowStack,
            flowContext
        );
        // The handler is not kept in a field, so it stays subscribed as long as the event source
        // lives.
        storyEvents.NewTaskButtonClicked += task =>
        {
            if (task.StorylineId == StorylineDatabase.Main)
                LaunchBrowseTasksFlow();
        };
    }

    public void LaunchBrowseTasksFlow()
    {
        // The check goes by flow type, whatever the storyline, so a repeated click neither pushes
        // a second hub nor raises BrowseTasksStarted again.
        if (flowStack.IsFlowInStack<IBrowseTasksFlow>())
            return;
        flowStack.Push(browseTasksFactory.CreateBrowseTasksFlow(flowContext));
        eventNotifier.NotifyBrowseTasksStarted();
    }
}
