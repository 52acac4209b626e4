/*
 * Stands in for a task run and its map in one object, so a dialog action gets its context and its
 * speakers from the same place. Speaker puts a named object with a MapSpeaker into a dictionary,
 * and the lookups of the map interface read from that dictionary. Run then drives a routine while
 * the scene loop advances beside it.
 */
using CorvaneModules.RurezeMap.MapSystem;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Orvelind.Game.Tests.Story;

/// <summary>A map that holds named speakers, and a task run on it, for dialog actions to play in.</summary>
internal sealed class DialogRig : ITaskRunContext, IMapAreas
{
    private readonly Dictionary<string, SceneObject> objects = [];

    public DialogRig()
    {
        var task = new SceneObject("Task01").Add<MapTask>();
        task.StorylineId = "Main";
        task.Chapter = 1;
        task.ID = "task01";
        Task = task;
    }

    public MapTask Task { get; }
    /// <summary>
    /// Nothing stands behind TaskInfo and MapController, so an action that uses a member of either
    /// throws a null reference exception.
    /// </summary>
    public ITaskInfo TaskInfo => null!;
    public IMapController MapController => null!;
    public IMapAreas MapAreas => this;
    public Func<bool>? IsBlockedByClient { get; set; }
    public bool IsSkipping { get; set; }
    public bool Visible { get; set; } = true;

    /// <summary>
    /// Creates the object on the first call and returns the same speaker after that. A test must
    /// call it before a line plays, since GetMapComponent gives null for an id that is not in the
    /// dictionary.
    /// </summary>
    public MapSpeaker Speaker(string id)
    {
        if (!objects.TryGetValue(id, out var found))
            objects[id] = found = new SceneObject(id);
        return found.Get<MapSpeaker>() ?? found.Add<MapSpeaker>();
    }

    public T? GetMapComponent<T>(string? id)
        where T : class => id != null && objects.TryGetValue(id, out var found) ? found.Get<T>() : null;

    public void Destroy() { }

    public void AddArea(SceneObject areaInstance) { }

    public void RemoveArea(SceneObject areaInstance) { }

    public IEnumerable<T> IterateComponents<T>()
        where T : class => objects.Values.Select(found => found.Get<T>()).OfType<T>();

    public T? FindObjectWithComponent<T>()
        where T : class => IterateComponents<T>().FirstOrDefault();

    public IEnumerable<Orvelind.Engine.Graphics.Renderer> RenderersShownWhenVisible() =>
        IterateComponents<Orvelind.Engine.Graphics.Renderer>();

    public IEnumerable<T> IterateObjectsWithComponent<T>()
        where T : class => IterateComponents<T>();

    /// <summary>
    /// Ends on its first step without waiting, and the value is null when the object or the
    /// component is missing.
    /// </summary>
    public IEnumerator WaitForComponentToBeLoaded<T>(string objectId, EnumeratorResult<T?> loadedComponentResult)
        where T : class
    {
        loadedComponentResult.value = GetMapComponent<T>(objectId);
        yield break;
    }

    /// <summary>Steps a routine on its own fiber, a frame at a time, until it ends or the frames run out.</summary>
    public static bool Run(Fiber fiber, int frames = 600)
    {
        for (var frame = 0; frame < frames && !fiber.IsTerminated; frame++)
        {
            fiber.Step();
            SceneLoop.Step(1f / 60);
        }
        return fiber.IsTerminated;
    }
}
