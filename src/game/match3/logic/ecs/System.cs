namespace ECS;

/// <summary>The base of every system: keeps the list of matching entities and reports who joins and leaves.</summary>
/// <remarks>
/// Derive from it as <c>ECS.System</c>. With <c>using ECS;</c> above a file's namespace, a bare <c>System</c> still
/// means the base library, so the two never clash. Only code in this namespace must write <c>global::System</c>.
/// </remarks>
public abstract class System : ISystem
{
    public interface IComponentList
    {
        List<int> GetTypes();
    }

    public bool IsInitialized { get; set; }

    /// <summary>Set when the system is added to a world.</summary>
    public World World { get; private set; } = null!;

    /// <summary>The matching entities, in the order in which they joined.</summary>
    public List<Entity> Entities { get; } = [];

    public int[] ComponentTypes => field ??= CollectComponentTypes();

    public bool[] ComponentTypeLookup =>
        field ??= [.. Enumerable.Range(0, ComponentHelper.NumberOfComponents).Select(ComponentTypes.Contains)];

    public bool HasComponentType(int type) => ComponentTypeLookup[type];

    public void SetWorld(World world) => World = world;

    public void AddEntity(Entity entity)
    {
        Entities.Add(entity);
        EntityAdded(entity);
    }

    public void RemoveEntity(Entity entity)
    {
        EntityRemoved(entity);
        Entities.Remove(entity);
    }

    public virtual void Initialize(World world) { }

    public virtual void Update(float dt) { }

    public virtual void WorldCleared() { }

    public virtual void Destroy() { }

    protected abstract void SetComponentTypes(ComponentList components);

    protected virtual void EntityAdded(Entity entity) { }

    /// <summary>The required components are still readable here; others may already be gone.</summary>
    protected virtual void EntityRemoved(Entity entity) { }

    private int[] CollectComponentTypes()
    {
        var components = new ComponentList();
        SetComponentTypes(components);
        return [.. components.GetTypes().Distinct()];
    }

    /// <summary>Collects the component classes that a system requires.</summary>
    public sealed class ComponentList : IComponentList
    {
        private readonly List<int> componentTypes = [];

        public ComponentList Add<T>()
            where T : IComponent
        {
            componentTypes.Add(ComponentHelper.Id<T>.id);
            return this;
        }

        public List<int> GetTypes() => componentTypes;
    }
}
