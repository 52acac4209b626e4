using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Controllers;

namespace ThemedStoryClient;

/// <summary>Makes the Halloween task lists, and tells whoever hooks into them of each new one.</summary>
public sealed class HalloweenTaskFlowFactory(ThemedTaskListServices services, IThemedStoryActivation activation)
    : TasksFlowFactory<IThemedBrowseTasksFlow>,
        IThemedTasksFlowFactory
{
    protected override IThemedBrowseTasksFlow Create(IBrowseTasksFlowContext context) =>
        new HalloweenBrowseTasksFlow(context, services, activation);
}
