namespace Orvelind.Engine.Pooling;

/// <summary>The instances of one template within an <see cref="ObjectPool"/>.</summary>
public sealed class TemplatePool
{
    private readonly ObjectPool owner;
    private readonly Queue<Transform> idle = [];
    private readonly HashSet<Transform> spawned = [];

    internal TemplatePool(ObjectPool owner, Transform template)
    {
        this.owner = owner;
        Template = template;
    }

    // The fewest instances that were idle at once since the last trim: those were never needed in the meantime.
    private int fewestIdle;

    public Transform Template { get; }

    /// <summary>The most instances that were asked to be made ahead; a trim keeps at least that many.</summary>
    public int Preload { get; internal set; }

    public int TotalCount => idle.Count + spawned.Count;

    /// <summary>Makes one more idle instance.</summary>
    public void Grow()
    {
        var instance = Engine.Template.Copy(Template.SceneObject, owner.Transform);
        instance.SetActive(false);
        owner.Adopt(instance.Transform, this);
        idle.Enqueue(instance.Transform);
    }

    internal Transform Take()
    {
        // An idle instance dies with whatever object its last user hung it under.
        while (idle.TryPeek(out var oldest) && !oldest.SceneObject.IsAlive())
            owner.Forget(idle.Dequeue());
        if (idle.Count == 0)
            Grow();

        var instance = idle.Dequeue();
        fewestIdle = Math.Min(fewestIdle, idle.Count);
        spawned.Add(instance);
        return instance;
    }

    internal void Trim()
    {
        var surplus = Math.Min(fewestIdle, TotalCount - Preload);
        for (; surplus > 0 && idle.TryDequeue(out var instance); surplus--)
        {
            owner.Forget(instance);
            if (instance.SceneObject.IsAlive())
                instance.SceneObject.Destroy();
        }
        fewestIdle = idle.Count;
    }

    internal bool Return(Transform instance)
    {
        if (!spawned.Remove(instance))
            return false;
        if (instance.SceneObject.IsAlive())
        {
            instance.SceneObject.Broadcast(ObjectPool.DespawnedMessage);
            instance.SceneObject.SetActive(false);
        }
        idle.Enqueue(instance);
        return true;
    }
}
