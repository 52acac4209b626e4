/*
 * Satisfies the story interfaces with null objects, so code that asks for the story finds no
 * storylines, no tasks to run and no props to unlock. Queries that may come back empty return
 * empty lists, null or false, while lookups that must yield a storyline throw, as do the task
 * runner, task loader and chapter bundle loader properties. Controllers come from a factory that
 * announces each one it makes. NoRestorer is not offered by the system itself; it is public so
 * that other code can create it.
 */
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Moravel.Map;
using Moravel.Props;

namespace Moravel.Pending;

/// <summary>Stands where the story will: no storylines, so nothing ever plays, and events that nobody raises.</summary>
public sealed class PendingStorySystem : IStorySystem
{
    /// <summary>
    /// One object stands behind both Events and EventNotifier, so subscribers and notifiers meet on
    /// the same instance.
    /// </summary>
    private readonly StoryEvents events = new();

    public IStoryControllerFactory StoryControllerFactory { get; } = new NoControllers();
    public IStoryEvents Events => events;
    public IStoryEventNotifier EventNotifier => events;
    public IStorylineProgressionCollection StorylineProgressionCollection { get; } = new NoStorylines();
    /// <summary>
    /// Throws when read, not at construction, so the system can be built and passed around as long
    /// as nobody reads this property.
    /// </summary>
    public ITaskRunner TaskRunner => throw new InvalidOperationException("There is no story to run yet.");
    public ITaskRunEvents TaskRunEvents { get; } = new TaskRunEvents();
    public IMapActionLogicRegistry MapActionLogicRegistry { get; } = new MapActionLogicRegistry();
    public IStorylineTaskLoaderFactory TaskLoaderFactory =>
        throw new InvalidOperationException("There are no tasks to load yet.");
    public IStoryPropUnlocker StoryPropUnlocker { get; } = new NoUnlocks();
    public ILocalizationChapterBundleLoader LocalizationChapterBundleLoader =>
        throw new InvalidOperationException("There are no chapters to translate yet.");

    /// <summary>Puts the map into no task's state, because none was played.</summary>
    public sealed class NoRestorer : IStoryTaskMapRestorer
    {
        /// <summary>
        /// The empty delegate keeps the event from being null, so it can be raised without a check
        /// when nobody has subscribed.
        /// </summary>
        public event Action<MapTask?> WillRestoreTaskState = delegate { };
        public event Action<MapTask?> RestoredTaskState = delegate { };

        public void RestoreMapToTaskState(ITaskInfo? lastCompletedTask, IMapController mapController)
        {
            // Both events fire back to back with null, whatever task was given, so listeners that
            // pair them still see a whole restore. The map controller is not touched.
            WillRestoreTaskState(null);
            RestoredTaskState(null);
        }
    }

    private sealed class NoUnlocks : IStoryPropUnlocker
    {
        public void EnsureAllUnlockedPropsArePickable(IEnumerable<IStorylineProgression> storylines) { }
    }

    private sealed class NoControllers : IStoryControllerFactory
    {
        public event Action<IStoryController> ControllerCreated = delegate { };

        public IStoryController CreateController(
            IMapController mapController,
            List<IStorylineProgression> storylinesInScope
        )
        {
            var controller = new Idle();
            // Subscribers receive the controller before the caller does.
            ControllerCreated(controller);
            return controller;
        }
    }

    private sealed class Idle : IStoryController
    {
        public event Action<ITaskInfo> TaskStarted = delegate { };
        public event Action<ITaskInfo> TaskEnded = delegate { };

        public bool IsStoryInProgress => false;

        public IEnumerator PlayTask(ITaskInfo task, TaskType taskType, Action? onComplete)
        {
            // The callback runs when the enumerator is first advanced, not when PlayTask is
            // called, so a caller must step the result to be told of completion. Neither
            // TaskStarted nor TaskEnded is raised.
            onComplete?.Invoke();
            yield break;
        }

        public IEnumerator TryStartAndWaitForPendingIntro()
        {
            yield break;
        }

        public void TryPlayPendingIntro() { }

        public void StartTask(ITaskInfo task, TaskType taskType) { }

        public bool Step() => false;

        public void Destroy() { }
    }

    private sealed class NoStorylines : IStorylineProgressionCollection
    {
        public event Action StorylinesInitialized = delegate { };

        public IStorylineProgression GetStorylineForTask(MapTask task) => throw NoStoryline(task.StorylineId);

        public IStorylineProgression GetMainStorylineProgression() => throw NoStoryline(StorylineDatabase.Main);

        /// <summary>
        /// The list is new on each call, so a caller may change its own without affecting
        /// another's.
        /// </summary>
        public List<IStorylineProgression> GetStorylines(IEnumerable<string> storylineIds) => [];

        public List<IStorylineProgression> GetActiveStorylines(IEnumerable<string>? storylineIdsToInclude = null) => [];

        public List<IStorylineProgression> GetAllStorylines() => [];

        public IStorylineProgression? GetLastPlayedStorylineProgression(
            IEnumerable<string>? storylineIdsToInclude = null
        ) => null;

        public IStorylineProgression GetStorylineByIdentifier(string id) => throw NoStoryline(id);

        /// <summary>
        /// Raises the event on each call, so code that waits for the storylines goes on although
        /// there are none.
        /// </summary>
        public void InitializeStorylines() => StorylinesInitialized();

        private static KeyNotFoundException NoStoryline(string id) => new($"There is no storyline {id} yet.");
    }
}
