namespace Match3.Visuals;

/// <summary>Copies of one template that wait, inactive and detached, to be used again.</summary>
public sealed class SceneObjectPool(SceneObject template, int batchSize)
{
    private readonly Stack<SceneObject> instances = [];

    public SceneObject Original => template;

    public SceneObject Instantiate()
    {
        // Waiting copies are roots of the scene, and die with it.
        while (instances.TryPeek(out var next) && !next.IsAlive())
            instances.Pop();
        if (instances.Count == 0)
            Alloc(batchSize);
        var instance = instances.Pop();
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
    }
}
