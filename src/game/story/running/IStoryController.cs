using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Plays tasks on a map, a step each time that its owner asks.</summary>
public interface IStoryController
{
    bool IsStoryInProgress { get; }

    /// <summary>True while a task is still playing.</summary>
    bool Step();

    void TryPlayPendingIntro();

    IEnumerator TryStartAndWaitForPendingIntro();

    void Destroy();
    // >> the other members
}

public interface IStoryControllerFactory
{
    IStoryController CreateController(IMapController mapController, List<IStorylineProgression> storylinesInScope);
}

/// <summary>Puts a map into the state in which a task left it.</summary>
public interface IStoryTaskMapRestorer
{
    event Action<MapTask?> WillRestoreTaskState;

    // >> RestoredTaskState

    void RestoreMapToTaskState(ITaskInfo? lastCompletedTask, IMapController mapController);
}
