using System.Runtime.CompilerServices;

namespace ECS;

/// <summary>Untyped access to the component slots of an entity.</summary>
public interface IEntity
{
    object? GetComponent(Type type);

    void SetComponent(IComponent? component, int index);
}

/// <summary>
/// One slot per component class. A component is readable as soon as it is added, but systems learn of any change
/// only when the world next runs its queued actions.
/// </summary>
/// <param name="world">None for a scratch entity, whose changes take effect at once.</param>
public sealed partial class Entity(World? world) : IEntity
{
    private readonly IComponent?[] components = new IComponent?[ComponentHelper.NumberOfComponents];
    private readonly bool[] enabledComponents = new bool[ComponentHelper.NumberOfComponents];

    /// <summary>Raised by <see cref="Remove"/> while every component is still in place.</summary>
    public event Action<Entity>? Removed;

    /// <summary>A structural change that waits in the world's queue.</summary>
    internal enum Change
    {
        Enable,
        Disable,
        RemoveComponent,
        RemoveEntity,
    }

    public World? World => world;

    public bool IsRemoved { get; private set; }

    public T AddComponent<T>()
        where T : class, IComponent, new()
    {
        var component = new T();
        AddComponent(ComponentHelper.Id<T>.id, component);
        return component;
    }

    public IComponent AddComponent(int index)
    {
        var component = ComponentHelper.CreateComponent(index);
        AddComponent(index, component);
        return component;
    }

    public void AddComponent(Type type, object component) =>
        AddComponent(ComponentHelper.GetTypeIndex(type), (IComponent)component);

    public void AddComponent(int index, IComponent component)
    {
        SetComponent(component, index);
        Schedule(Change.Enable, index);
    }

    /// <summary>The component in the slot, whether or not it is enabled.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? GetComponent<T>()
        where T : class, IComponent => (T?)components[ComponentHelper.Id<T>.id];

    /// <summary>A component that is known to be there, such as one that a system's filter asks for.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Require<T>()
        where T : class, IComponent => GetComponent<T>() ?? throw Missing(typeof(T));

    public object? GetComponent(Type type) => components[ComponentHelper.GetTypeIndex(type)];

    public IEnumerable<IComponent> GetComponents() => components.OfType<IComponent>();

    public bool HasComponent(int id) => components[id] is not null;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool HasComponent<T>()
        where T : IComponent => components[ComponentHelper.Id<T>.id] is not null;

    public void RemoveComponent<T>()
        where T : IComponent => RemoveComponent(ComponentHelper.Id<T>.id);

    public void RemoveComponent(int index) => Schedule(Change.RemoveComponent, index);

    public void SetComponentEnabled<T>(bool enabled)
        where T : IComponent => Schedule(enabled ? Change.Enable : Change.Disable, ComponentHelper.Id<T>.id);

    /// <summary>Enables or disables a component at once, and tells the systems that gain or lose the entity.</summary>
    public void SetComponentEnabled(int type, bool enabled)
    {
        // An empty slot is never enabled: a system would be handed an entity that lacks what it asked for.
        if (enabledComponents[type] == enabled || (enabled && components[type] is null))
            return;

        enabledComponents[type] = true;
        var systems = world?.SystemsRequiring(type);
        for (var i = 0; i < systems?.Count; i++)
        {
            var (system, types) = systems[i];
            if (!MatchTypes(types))
                continue;
            if (enabled)
                system.AddEntity(this);
            else
                system.RemoveEntity(this);
        }
        enabledComponents[type] = enabled;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsComponentEnabled<T>()
        where T : IComponent => enabledComponents[ComponentHelper.Id<T>.id];

    public bool MatchTypes(int[] types)
    {
        foreach (var type in types)
            if (!enabledComponents[type])
                return false;
        return true;
    }

    /// <summary>Fills or empties a slot without telling any system.</summary>
    public void SetComponent(IComponent? component, int index)
    {
        components[index] = component;
        component?.SetEntity(this);
    }

    public void CloneComponent(IComponent component, int index) => components[index]?.CloneInternal(component);

    /// <summary>Copies the state of the components that both entities have.</summary>
    public void Clone(Entity source)
    {
        for (var index = 0; index < components.Length; index++)
            if (source.components[index] is { } component)
                CloneComponent(component, index);
    }

    /// <summary>Copies every component of the source, adding those that this entity lacks.</summary>
    public void CloneAllComponents(Entity source)
    {
        for (var index = 0; index < components.Length; index++)
            if (source.components[index] is { } component)
                (components[index] ?? AddComponent(index)).CloneInternal(component);
    }

    public void Remove()
    {
        if (IsRemoved)
            return;
        IsRemoved = true;
        Schedule(Change.RemoveEntity, 0);
        Removed?.Invoke(this);
    }

    internal void Apply(Change change, int type)
    {
        switch (change)
        {
            case Change.Enable or Change.Disable:
                SetComponentEnabled(type, change == Change.Enable);
                break;
            case Change.RemoveComponent:
                Detach(type);
                break;
            case Change.RemoveEntity:
                for (var index = 0; index < components.Length; index++)
                    Detach(index);
                world?.Entities.Remove(this);
                break;
        }
    }

    private void Detach(int type)
    {
        if (enabledComponents[type])
            SetComponentEnabled(type, false);
        components[type] = null;
    }

    private void Schedule(Change change, int type)
    {
        if (world is null)
            Apply(change, type);
        else
            world.ScheduleChange(this, change, type);
    }

    private InvalidOperationException Missing(Type type) =>
        new($"The entity \"{GetComponent<Identifiable>()?.Id}\" has no {type.Name}.");
}
