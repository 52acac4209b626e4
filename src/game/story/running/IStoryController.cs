using Moravel.Map;

namespace CorvaneModules.RurezeStory;

/// <summary>Plays tasks on a map, a step each time that its owner asks.</summary>
public interface IStoryController
{
    event Action<ITaskInfo> TaskStarted;
    event Action<ITaskInfo> TaskEnded;

    bool IsStoryInProgress { get; }

    /// <summary>Takes the map from the player, plays the task, and gives the map back.</summary>
    IEnumerator PlayTask(ITaskInfo task, TaskType taskType, Action? onComplete);

    /// <summary>Steps a pending intro by itself, for a caller that is not stepping the controller.</summary>
    IEnumerator TryStartAndWaitForPendingIntro();

    void TryPlayPendingIntro();

    /// <summary>Plays the pending intro, or completes a default task for free and plays it.</summary>
    void StartTask(ITaskInfo task, TaskType taskType);

    /// <summary>True while a task is still playing.</summary>
    bool Step();

    void Destroy();
}

/// <summary>Makes the controller of each map that takes the screen.</summary>
public interface IStoryControllerFactory
{
    event Action<IStoryController> ControllerCreated;

    IStoryController CreateController(IMapController mapController, List<IStorylineProgression> storylinesInScope);
}

/// <summary>Shows developers what the story is playing.</summary>
public interface IDebugStoryDetailsController
{
    void SetActiveStoryController(IStoryController? controller);
}

/// <summary>Something that a character is saying on the map, which must not outlast the task.</summary>
public interface ISpeechBubbleOwner
{
    void HideSpeechBubbleInstantly();
}
