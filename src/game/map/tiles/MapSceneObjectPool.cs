/*
 * Lends out copies of a template and takes them back for reuse. Destroy only switches an object
 * off and files it as free; Clear is what really destroys, and it reaches just the copies that are
 * free at that moment. Those on loan stay with their borrowers.
 */
namespace Moravel.Map;

/// <summary>Inactive copies of one object, handed out last in, first out, and made in batches when none is left.</summary>
public sealed class MapSceneObjectPool(SceneObject template, int batchSize, Action<SceneObject> allocated)
{
    private readonly List<SceneObject> instances = [];

    public IReadOnlyList<SceneObject> Instances => instances;

    public void Alloc(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var copy = Template.Copy(template);
            copy.Name = template.Name;
            allocated(copy);
            // Files the new copy as free, once the callback has prepared it.
            Destroy(copy);
        }
    }

    public SceneObject Instantiate()
    {
        // A batch size of 0 still makes one copy, so the list has a last entry to take.
        if (instances.Count == 0)
            Alloc(Math.Max(1, batchSize));
        var instance = instances[^1];
        instances.RemoveAt(instances.Count - 1);
        instance.SetActive(true);
        instance.Transform.LocalScale = Vector3.One;
        return instance;
    }

    public void Destroy(SceneObject instance)
    {
        instance.SetActive(false);
        instance.Transform.SetParent(null, keepWorld: false);
        instances.Add(instance);
    }

    public void Clear()
    {
        instances.ForEach(instance => instance.DestroyNow());
        instances.Clear();
    }
}
