namespace ECS;

/// <summary>Lists the logic components of a piece kind; the scene object that carries it is the piece's look.</summary>
public sealed class EntityTemplate : Component
{
    private CachedComponent[]? cachedComponents;

    /// <summary>The order matters: a piece joins a system, and so subscribes, when the last component it needs arrives.</summary>
    [Authored]
    public List<ComponentInfo> Components { get; set; } = [];

    private CachedComponent[] Cache => Volatile.Read(ref cachedComponents) ?? Decoded();

    public void CreateCache(bool forceRebuild)
    {
        if (forceRebuild)
            cachedComponents = null;
        _ = Cache;
    }

    public void AddToEntity(Entity entity)
    {
        foreach (var (component, index) in Cache)
            entity.AddComponent(index).CloneInternal(component);
    }

    /// <summary>The template's own instance, which every piece of the kind is copied from: never change it.</summary>
    public T? GetLogicComponent<T>()
        where T : class, IComponent
    {
        foreach (var cached in Cache)
            if (cached.Component is T component)
                return component;
        return null;
    }

    public bool HasComponentName(string name) => Components.Exists(entry => entry.Name == name);

    public bool HasComponent(Type type) => HasComponentName(type.Name);

    public bool HasComponent<T>()
        where T : IComponent => HasComponent(typeof(T));

    public void AddComponentToEntity(Entity entity, Type type)
    {
        if (Components.Find(entry => entry.Name == type.Name) is { } entry)
            AddComponent(entity, entry.Name, entry.Json);
    }

    public static void AddComponent(Entity entity, string componentName, string? json)
    {
        var component = ComponentHelper.DeserializeComponentFromJson(componentName, json, out var index);
        entity.AddComponent(index, component);
    }

    // The pieces' templates are decoded on the thread pool while the garden rests, and a level started meanwhile may
    // decode one on the game's thread too: the first to finish is the one that every piece is copied from.
    private CachedComponent[] Decoded()
    {
        CachedComponent[] decoded = [.. Components.Select(Decode)];
        return Interlocked.CompareExchange(ref cachedComponents, decoded, null) ?? decoded;
    }

    private static CachedComponent Decode(ComponentInfo entry) =>
        new(ComponentHelper.DeserializeComponentFromJson(entry.Name, entry.Json, out var index), index);

    /// <summary>The short name of a component class, and its JSON (empty for the defaults).</summary>
    [Authored]
    public sealed class ComponentInfo
    {
        public string Name = "";

        public string Json = "";
    }

    private readonly record struct CachedComponent(IComponent Component, int Index);
}
