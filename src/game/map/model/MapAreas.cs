using Orvelind.Engine.Graphics;

namespace Moravel.Map;

/// <summary>The loaded areas, and the objects in them by id.</summary>
public interface IMapAreas
{
    bool Visible { get; set; }

    void Destroy();

    void AddArea(SceneObject areaInstance);

    void RemoveArea(SceneObject areaInstance);

    /// <summary>Every component of a kind in every area, inactive ones included.</summary>
    IEnumerable<T> IterateComponents<T>()
        where T : class;

    /// <summary>The renderers that show once the areas are made visible: enabled, and switched off by nothing below an area.</summary>
    IEnumerable<Renderer> RenderersShownWhenVisible();

    T? GetMapComponent<T>(string? id)
        where T : class;

    T? FindObjectWithComponent<T>()
        where T : class;

    /// <summary>The components of a kind on objects that have an id.</summary>
    IEnumerable<T> IterateObjectsWithComponent<T>()
        where T : class;

    /// <summary>Waits, without limit, until an area with this object has arrived.</summary>
    IEnumerator WaitForComponentToBeLoaded<T>(string objectId, EnumeratorResult<T?> loadedComponentResult)
        where T : class;
}

/// <inheritdoc/>
public sealed class MapAreas : IMapAreas
{
    private readonly List<SceneObject> areas = [];
    private readonly OrderedDictionary<string, MapObjectID> mapObjectIds = [];

    public bool Visible
    {
        get => areas.Count == 0 || areas[0].ActiveSelf;
        set => areas.ToList().ForEach(area => area.SetActive(value));
    }

    public void Destroy()
    {
        areas.ForEach(area => area.Destroy());
        areas.Clear();
        mapObjectIds.Clear();
    }

    public void AddArea(SceneObject areaInstance)
    {
        areas.Add(areaInstance);
        Register(areaInstance);
    }

    public void RemoveArea(SceneObject areaInstance)
    {
        areas.Remove(areaInstance);
        // An id may stand in several areas; the first that is still loaded keeps it.
        mapObjectIds.Clear();
        areas.ForEach(Register);
    }

    public IEnumerable<T> IterateComponents<T>()
        where T : class => areas.SelectMany(area => area.GetAllInChildren<T>(includeInactive: true));

    public IEnumerable<Renderer> RenderersShownWhenVisible() =>
        areas.SelectMany(area =>
            area.GetAllInChildren<Renderer>(includeInactive: true)
                .Where(renderer => renderer.Enabled && ActiveBelow(renderer.Transform, area.Transform))
        );

    private static bool ActiveBelow(Transform? transform, Transform area)
    {
        for (; transform != null && transform != area; transform = transform.Parent)
            if (!transform.SceneObject.ActiveSelf)
                return false;
        return true;
    }

    public MapObjectID? GetEntity(string? id) => string.IsNullOrEmpty(id) ? null : mapObjectIds.GetValueOrDefault(id);

    public T? GetMapComponent<T>(string? id)
        where T : class => GetEntity(id)?.Get<T>();

    public T? FindObjectWithComponent<T>()
        where T : class => IterateObjectsWithComponent<T>().FirstOrDefault();

    public IEnumerable<T> IterateObjectsWithComponent<T>()
        where T : class =>
        mapObjectIds.Values.Where(entity => entity.IsAlive()).Select(entity => entity.Get<T>()).OfType<T>();

    public IEnumerator WaitForComponentToBeLoaded<T>(string objectId, EnumeratorResult<T?> loadedComponentResult)
        where T : class
    {
        while (!mapObjectIds.ContainsKey(objectId))
            yield return null;
        loadedComponentResult.value = GetMapComponent<T>(objectId);
    }

    private void Register(SceneObject area)
    {
        foreach (var entity in area.GetAllInChildren<MapObjectID>(includeInactive: true))
            mapObjectIds.TryAdd(entity.Id, entity);
    }
}
