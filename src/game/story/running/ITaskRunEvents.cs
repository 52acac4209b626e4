using CorvaneModules.PuzzleGames.GameCore;
using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>The start and the end of each run of a task's script.</summary>
public interface ITaskRunEvents
{
    event Action<ITaskRunContext> TaskRunStarted;

    IHookList<ITaskRunEndedInfo> TaskRunEnded { get; }
    // >> the other members
}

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

public interface ITaskRunEndedInfo
{
    ITaskRunContext Context { get; }
    ITaskInfo Task { get; }
    bool Skipped { get; }
}
