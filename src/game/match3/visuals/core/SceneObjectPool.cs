namespace Match3.Visuals;

/// <summary>Copies of one template that wait, inactive and detached, to be used again.</summary>
public sealed class SceneObjectPool(SceneObject template, int batchSize)
{
    private readonly Stack<SceneObject> instances = [];

    // The fewest copies that waited at once since the last trim: those were never needed in the meantime.
    private int fewestWaiting;

    public SceneObject Original => template;

    /// <summary>How many copies wait to be used.</summary>
    public int Waiting => instances.Count;

    public SceneObject Instantiate()
    {
        // Waiting copies are roots of the scene, and die with it.
        while (instances.TryPeek(out var next) && !next.IsAlive())
            instances.Pop();
        if (instances.Count == 0)
            Alloc(batchSize);
        var instance = instances.Pop();
        fewestWaiting = Math.Min(fewestWaiting, instances.Count);
        instance.SetActive(true);
        instance.Transform.LocalScale = Vector3.One;
        return instance;
    }

    public void Destroy(SceneObject? instance)
    {
        if (instance is null || !instance.IsAlive())
            return;
        instance.SetActive(false);
        instance.Transform.SetParent(null, keepWorld: false);
        instances.Push(instance);
    }

    public void Alloc(int amount)
    {
        for (var i = 0; i < amount; i++)
            instances.Push(Template.CopyInactive(template));
    }

    public void Destroy()
    {
        while (instances.TryPop(out var instance))
            instance.Destroy();
        fewestWaiting = 0;
    }

    /// <summary>
    /// Destroys the copies that waited unused all the time since the last trim, so that the pool keeps what was
    /// needed at once lately rather than the most ever needed.
    /// </summary>
    public void Trim()
    {
        for (var unused = fewestWaiting; unused > 0 && instances.TryPop(out var instance); unused--)
            if (instance.IsAlive())
                instance.Destroy();
        fewestWaiting = instances.Count;
    }
}
