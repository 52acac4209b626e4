using ECS;

namespace Match3.Visuals;

/// <summary>Gives each visual entity a pooled copy of its look, and keeps the copy where the entity is.</summary>
public sealed class RenderSystem : ECS.System
{
    private const int BatchSize = 2;

    // Shared by every board and goal display, so that a new level starts with the last one's copies.
    private static readonly Dictionary<string, SceneObjectPool> pools = [];

    private readonly Stack<List<VisualComponentBase>> spareLists = [];
    private IEntityTemplateDatabase database = null!;
    private EventRunner eventRunner = null!;
    private bool editorMode;

    public event Action<SceneObject>? ObjectInstantiated;

    public event Action<SceneObject>? ObjectDestroyed;

    [RunAtStartup]
    public static void ResetPools() => pools.Clear();

    public static void AlignEntity(Entity e)
    {
        if (e.GetComponent<Renderable>() is not { SceneObject: { } look } renderable)
            return;
        var placement = e.Require<Transform2d>();
        var position = new Vector3(placement.Position + placement.Offset, placement.Depth);
        var scale = new Vector3(placement.Scale, 1);
        // Most pieces are at rest, and an untouched transform keeps its matrices.
        if (look.Transform.LocalPosition != position)
            look.Transform.LocalPosition = position;
        if (look.Transform.LocalScale != scale)
            look.Transform.LocalScale = scale;
        look.SetActive(renderable.Visible);
    }

    public void Initialize(IEntityTemplateDatabase database, EventRunner eventRunner, bool editorMode)
    {
        this.database = database;
        this.eventRunner = eventRunner;
        this.editorMode = editorMode;
        if (!editorMode)
            CreatePools();
    }

    /// <summary>
    /// Keeps, of the copies that wait for the next level, those that some board or goal display used since the last
    /// board ended. A copy still knows the board that it showed last, and new kinds come with later levels: kept
    /// for good, the waiting copies of every kind ever shown, at the most ever shown at once, would only grow.
    /// </summary>
    public static void TrimPools()
    {
        foreach (var pool in pools.Values)
            pool.Trim();
    }

    public void CreatePools()
    {
        foreach (var (id, template) in database.IterateEntities())
            if (pools.GetValueOrDefault(id)?.Original != template.SceneObject)
                pools[id] = new SceneObjectPool(template.SceneObject, BatchSize);
    }

    /// <summary>Gives the entity its look now, rather than at the world's next update.</summary>
    public void CreateInstance(Entity e)
    {
        var renderable = e.Require<Renderable>();
        if (renderable.SceneObject is not null || TakeCopy(renderable.TemplateId) is not { } copy)
            return;
        copy.Transform.LocalRotation = Quaternion.Identity;
        ObjectInstantiated?.Invoke(copy);
        var logicEntity = e.GetComponent<EntityReference>()?.Reference ?? e;
        var components = ComponentsOf(copy);
        foreach (var component in components)
            component.Initialize(eventRunner, logicEntity, e, editorMode);
        spareLists.Push(components);
        renderable.SceneObject = copy;
    }

    public override void Update(float dt)
    {
        foreach (var entity in Entities)
            AlignEntity(entity);
    }

    protected override void SetComponentTypes(ComponentList components) =>
        components.Add<Transform2d>().Add<Renderable>();

    protected override void EntityAdded(Entity entity)
    {
        CreateInstance(entity);
        AlignEntity(entity);
    }

    protected override void EntityRemoved(Entity entity)
    {
        var renderable = entity.Require<Renderable>();
        if (renderable.SceneObject is not { } copy)
            return;
        ObjectDestroyed?.Invoke(copy);
        var components = ComponentsOf(copy);
        foreach (var component in components)
            component.Destroy();
        spareLists.Push(components);
        if (!editorMode && pools.TryGetValue(renderable.TemplateId, out var pool))
            pool.Destroy(copy);
        else
            copy.DestroyNow();
        renderable.SceneObject = null;
    }

    private SceneObject? TakeCopy(string id)
    {
        if (editorMode)
            return database.FindTemplate(id) is { } template ? Template.Copy(template.SceneObject) : null;
        return pools.TryGetValue(id, out var pool)
            ? pool.Instantiate()
            : throw new InvalidOperationException($"There is no look named '{id}'.");
    }

    // A list to each call, because a component may make further entities while it is being bound.
    private List<VisualComponentBase> ComponentsOf(SceneObject copy)
    {
        var found = spareLists.TryPop(out var spare) ? spare : [];
        found.Clear();
        copy.CollectInChildren(found, includeInactive: true);
        return found;
    }
}
