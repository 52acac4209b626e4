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

    public Transform Template { get; }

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
        spawned.Add(instance);
        return instance;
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
