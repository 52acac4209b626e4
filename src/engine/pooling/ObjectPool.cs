namespace Orvelind.Engine.Pooling;

/// <summary>A named store of reusable copies of templates, kept below the object that it sits on.</summary>
public sealed class ObjectPool : Component
{
    /// <summary>Sent to every component of an instance and its descendants before it is put away.</summary>
    public const string DespawnedMessage = "OnDespawned";

    private static readonly Dictionary<string, ObjectPool> Named = [];

    private readonly Dictionary<Transform, TemplatePool> byTemplate = [];
    private readonly Dictionary<Transform, TemplatePool> byInstance = [];

    public string PoolName { get; private set; } = "";

    /// <summary>Makes a pool on the object; <see cref="Find"/> gives the newest of a name.</summary>
    public static ObjectPool Create(string name, SceneObject host)
    {
        var pool = host.Add<ObjectPool>();
        pool.PoolName = name;
        return Named[name] = pool;
    }

    public static ObjectPool? Find(string name) => Named.GetValueOrDefault(name);

    /// <summary>Makes sure that the template has a pool of its own with at least that many instances.</summary>
    public TemplatePool Register(Transform template, int preload = 0)
    {
        if (!byTemplate.TryGetValue(template, out var pool))
            byTemplate[template] = pool = new TemplatePool(this, template);
        pool.Preload = Math.Max(pool.Preload, preload);
        while (pool.TotalCount < preload)
            pool.Grow();
        return pool;
    }

    /// <summary>Destroys the idle instances that waited unused since the last trim, down to each template's preload.</summary>
    public void Trim()
    {
        foreach (var pool in byTemplate.Values)
            pool.Trim();
    }

    public TemplatePool? FindTemplatePool(string templateName) =>
        byTemplate.Values.FirstOrDefault(pool => pool.Template.SceneObject.Name == templateName);

    /// <summary>Activates an idle instance, or a new one, at a place in the world.</summary>
    public Transform Spawn(Transform template, Vector3 position, Quaternion rotation)
    {
        var instance = Register(template).Take();
        instance.SetParent(Transform, keepWorld: false);
        instance.LocalScale = template.LocalScale;
        instance.Position = position;
        instance.Rotation = rotation;
        instance.SceneObject.SetActive(true);
        return instance;
    }

    /// <summary>Puts an instance away; false when it is not out on loan from this pool.</summary>
    public bool Despawn(Transform instance) => byInstance.TryGetValue(instance, out var pool) && pool.Return(instance);

    public Transform? TemplateOf(Transform instance) => byInstance.GetValueOrDefault(instance)?.Template;

    internal void Adopt(Transform instance, TemplatePool pool) => byInstance[instance] = pool;

    internal void Forget(Transform instance) => byInstance.Remove(instance);

    protected override void OnDestroy()
    {
        if (Find(PoolName) == this)
            Named.Remove(PoolName);
    }
}
