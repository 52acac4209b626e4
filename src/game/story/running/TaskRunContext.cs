using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>What every action of one run can reach.</summary>
public interface ITaskRunContext
{
    MapTask Task { get; }
    ITaskInfo TaskInfo { get; }
    IMapController MapController { get; }
    IMapAreas MapAreas { get; }

    /// <summary>The run waits while this returns true.</summary>
    Func<bool>? IsBlockedByClient { get; set; }

    bool IsSkipping { get; set; }
}

/// <inheritdoc/>
public sealed class TaskRunContext(MapTask task, ITaskInfo taskInfo, IMapController mapController) : ITaskRunContext
{
    public MapTask Task => task;
    public ITaskInfo TaskInfo => taskInfo;
    public IMapController MapController => mapController;
    public IMapAreas MapAreas => mapController.Map.Areas;
    public Func<bool>? IsBlockedByClient { get; set; }
    public bool IsSkipping { get; set; }
}

/// <summary>Holds a run while another module, such as the map switcher, is busy.</summary>
public interface IContextBlockedByClientResolver
{
    bool IsBlockedByClient();
    IEnumerator WaitForBeingUnblockedByClient();
}

/// <inheritdoc/>
public sealed class ContextBlockedByClientResolver(ITaskRunContext context) : IContextBlockedByClientResolver
{
    public bool IsBlockedByClient() => context.IsBlockedByClient?.Invoke() ?? false;

    public IEnumerator WaitForBeingUnblockedByClient()
    {
        while (IsBlockedByClient())
            yield return null;
    }
}
