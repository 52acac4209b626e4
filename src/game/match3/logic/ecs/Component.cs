namespace ECS;

/// <summary>A piece of data that an entity holds in the slot of its class.</summary>
public interface IComponent
{
    void SetEntity(Entity e);

    void CloneInternal(IComponent source);
}

/// <summary>The base of every component class <typeparamref name="T"/>.</summary>
public abstract class Component<T> : IComponent
    where T : Component<T>
{
    /// <summary>The holder; unset only on components that belong to no entity, such as a template's own.</summary>
    public Entity Entity { get; private set; } = null!;

    public virtual void SetEntity(Entity e) => Entity = e;

    public virtual void CloneInternal(IComponent source) => Clone((T)source);

    /// <summary>Copies the designed state of <paramref name="source"/>; markers have none to copy.</summary>
    public virtual void Clone(T source) { }
}
