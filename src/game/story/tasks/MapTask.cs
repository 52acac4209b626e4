using CorvaneModules.Localization;
using Moravel.Map;
using Moravel.Props;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.RurezeStory;

/// <summary>The root of a task's template; the <see cref="MapAction"/> components beside it are its script.</summary>
public sealed partial class MapTask : Component
{
    [Authored]
    public int StarsRequired
    {
        get => ActionType == TaskType.Default ? field : 0;
        set;
    } = 1;

    [Authored]
    public string Title { get; set; } = "";

    [Authored]
    public string TimedTaskDescription { get; set; } = "";

    [Authored]
    public Texture? Icon { get; set; }

    [Authored]
    public string ID { get; set; } = "";

    [Authored]
    public bool IsBuildTask { get; set; }

    [Authored]
    public bool IsFinished { get; set; }

    [Authored]
    public TaskType ActionType { get; set; }

    /// <summary>The map that the task plays on; empty for whichever is loaded.</summary>
    [Authored]
    public string MapID { get; set; } = "";

    public string StorylineId { get; set; } = "";
    public int Chapter { get; set; }
    public MapAction? StartAction { get; set; }

    /// <summary>The step being played; null between runs.</summary>
    public MapAction? CurrentAction { get; set; }

    public string GetLocalizedTitle() => L.Get(Title, new StorylineChapter(StorylineId, Chapter).TaskTitleContext);

    /// <summary>Replaces the list's content with the steps, in the order in which they play.</summary>
    public void GetActions(List<MapAction> actions)
    {
        actions.Clear();
        actions.AddRange(IterateActionTypes<MapAction>());
    }

    public List<T> GetActionsOfType<T>()
        where T : class => [.. IterateActionTypes<T>()];

    public IEnumerable<T> IterateActionTypes<T>()
        where T : class => GetAll<MapAction>().OrderBy(action => action.Position.Y).OfType<T>();

    /// <summary>Shows the characters that the script names and hides the others.</summary>
    public void SetMoveablesActiveIfInTask(IEnumerable<IMapMoveable> moveablesInMap)
    {
        var cast = GetAll<IMapActionWithMoveable>().Select(action => action.MoveableId).ToHashSet();
        foreach (var moveable in moveablesInMap.OfType<Component>().ToList())
        {
            if (moveable.Get<IMapCamera>() != null || BelongsToProp(moveable.Transform))
                continue;
            if (moveable.Get<MapDisablable>() is { DisableByDefault: true } disablable)
                disablable.Disable(forceNow: false);
            else
                moveable.SceneObject.SetActive(moveable.Get<MapObjectID>() is { } named && cast.Contains(named.Id));
        }
    }

    private static bool BelongsToProp(Transform? place) =>
        place != null && (place.SceneObject.Get<MapProp>() != null || BelongsToProp(place.Parent));
}
