namespace Orvelind.Engine;

// Searches go by class or interface, depth first, parents first. The object asked is always searched, active or not.
public sealed partial class SceneObject
{
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                return match;
        return null;
    }

    public Component? Get(Type type) => Array.Find(components, type.IsInstanceOfType);

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class
    {
        // A loop rather than a query: every object made or destroyed is asked for its components of several kinds.
        List<T> all = [];
        foreach (var component in components)
            if (component is T match)
                all.Add(match);
        return all;
    }

    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var match = Get<T>();
        for (var i = 0; match == null && i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject is var child && (includeInactive || child.ActiveSelf))
                match = child.GetInChildren<T>(includeInactive);
        return match;
    }

    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Appends to a list of the caller's, for searches that run every frame.</summary>
    public void CollectInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
            if (component is T match)
                found.Add(match);
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject is var child && (includeInactive || child.ActiveSelf))
                child.CollectInChildren(found, includeInactive);
    }

    public T? GetInParent<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParent<T>();

    public List<T> GetAllInParents<T>()
        where T : class => [.. GetAll<T>(), .. Transform.Parent?.SceneObject.GetAllInParents<T>() ?? []];
}
