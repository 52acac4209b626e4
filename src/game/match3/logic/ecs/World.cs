namespace ECS;

/// <summary>Something that systems can be installed in.</summary>
public interface IWorld
{
    void AddSystem(ISystem system);

    T AddSystem<T>(T system)
        where T : ISystem;
}

/// <summary>Entities, the systems that run over them, and the queue that defers structural changes between updates.</summary>
public sealed class World : IWorld
{
    private readonly List<ISystem> systems = [];
    private readonly List<QueuedAction> actions = [];

    // Per component type id, in system order: enabling a component asks a few systems rather than all of them.
    private readonly List<(ISystem System, int[] Types)>[] systemsByType =
    [
        .. Enumerable.Range(0, ComponentHelper.NumberOfComponents).Select(_ => new List<(ISystem, int[])>()),
    ];

    private int nextAction;

    public event Action? Cleared;

    /// <summary>In creation order; a removed entity stays until the queued actions run.</summary>
    public List<Entity> Entities { get; } = [];

    public IReadOnlyList<ISystem> Systems => systems;

    public bool HasActions => actions.Count > 0;

    public Entity CreateEntity()
    {
        var entity = new Entity(this);
        Entities.Add(entity);
        return entity;
    }

    /// <summary>Appends a system; entities that already exist are not offered to it.</summary>
    public void AddSystem(ISystem system)
    {
        system.SetWorld(this);
        systems.Add(system);
        foreach (var type in system.ComponentTypes)
            systemsByType[type].Add((system, system.ComponentTypes));
    }

    public T AddSystem<T>(T system)
        where T : ISystem
    {
        AddSystem((ISystem)system);
        return system;
    }

    public T? GetSystem<T>()
        where T : class => systems.OfType<T>().FirstOrDefault();

    public void MoveSystemToEnd<T>()
    {
        foreach (var system in systems.FindAll(system => system is T))
        {
            TakeOut(system);
            AddSystem(system);
        }
    }

    public void ScheduleAction(Action action) => actions.Add(new QueuedAction(action, null, default, 0));

    /// <summary>Keeps whoever updates the world until it is idle going for one more update.</summary>
    public void RequestUpdate() => actions.Add(default);

    public void Update(float dt)
    {
        InitializeSystems();
        RunActions();
        // By index, here and below: a system may add helpers of its own while the list is walked.
        for (var i = 0; i < systems.Count; i++)
            systems[i].Update(dt);
    }

    public void InitializeSystems()
    {
        for (var i = 0; i < systems.Count; i++)
            if (!systems[i].IsInitialized)
                InitializeSystem(systems[i]);
    }

    public void InitializeSystem(ISystem system)
    {
        system.Initialize(this);
        system.IsInitialized = true;
    }

    /// <summary>Runs the queue in order, including whatever the actions themselves add to it.</summary>
    public void RunActions()
    {
        // The cursor is a field so that no action runs twice after one of them has thrown.
        while (nextAction < actions.Count)
        {
            var action = actions[nextAction++];
            action.Callback?.Invoke();
            action.Entity?.Apply(action.Change, action.Type);
        }
        actions.Clear();
        nextAction = 0;
    }

    public void Clear()
    {
        for (var i = 0; i < Entities.Count; i++)
            Entities[i].Remove();
        RunActions();
        for (var i = 0; i < systems.Count; i++)
            systems[i].WorldCleared();
        Cleared?.Invoke();
    }

    public void Destroy()
    {
        Clear();
        for (var i = 0; i < systems.Count; i++)
            systems[i].Destroy();
        systems.Clear();
        foreach (var listeners in systemsByType)
            listeners.Clear();
        // A piece that outlives its board, such as a look kept for the next one, still knows this world: it keeps no
        // room for a busy turn's changes.
        actions.TrimExcess();
        Entities.TrimExcess();
    }

    internal List<(ISystem System, int[] Types)> SystemsRequiring(int type) => systemsByType[type];

    internal void ScheduleChange(Entity entity, Entity.Change change, int type) =>
        actions.Add(new QueuedAction(null, entity, change, type));

    private void TakeOut(ISystem system)
    {
        systems.Remove(system);
        foreach (var type in system.ComponentTypes)
            systemsByType[type].RemoveAll(entry => entry.System == system);
    }

    // A turn queues hundreds of entity changes; as plain values they need no closure each.
    private readonly record struct QueuedAction(Action? Callback, Entity? Entity, Entity.Change Change, int Type);
}
