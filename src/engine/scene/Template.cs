namespace Orvelind.Engine;

/// <summary>Makes live copies of templates and of objects in the scene.</summary>
public static class Template
{
    private const string CopySuffix = "(Clone)";

    // Copies made ahead, inactive and outside any parent, each for one of the next copies of its original, in order.
    private static readonly Dictionary<SceneObject, List<SceneObject>> Spares = [];

    /// <summary>Copies a tree with its local pose. The copy's creation and enable callbacks have run on return.</summary>
    public static SceneObject Copy(SceneObject original, Transform? parent = null)
    {
        var copy = TakeSpare(original, parent) ?? CopyInactive(original, parent);
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    /// <summary>Copies the component's object and returns the component's counterpart.</summary>
    public static T Copy<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = TakeSpare(original.SceneObject, parent) ?? CopyInactive(original.SceneObject, parent);
        var counterpart = (T)copy.Components[original.SceneObject.Components.IndexOf(original)];
        copy.SetActive(original.SceneObject.ActiveSelf);
        return counterpart;
    }

    /// <summary>Copies the component's object but leaves it inactive, and returns the component's counterpart.</summary>
    public static T CopyInactive<T>(T original, Transform? parent = null)
        where T : Component =>
        (T)CopyInactive(original.SceneObject, parent).Components[original.SceneObject.Components.IndexOf(original)];

    /// <summary>
    /// Copies a tree now, for the next <see cref="Copy(SceneObject, Transform?)"/> of it without a parent, which then
    /// only activates it. The copy waits inactive and none of its callbacks runs before that; a change of scene that
    /// destroys it leaves the next copy to be made at its call. Does nothing if a copy is waiting already.
    /// </summary>
    public static void PrepareCopy(SceneObject original) => PrepareCopies(original, 1);

    /// <summary>
    /// Copies a tree now until that many copies wait for its next copies without a parent, as
    /// <see cref="PrepareCopy"/> does for one: for a template of which a screen shows several.
    /// </summary>
    public static void PrepareCopies(SceneObject original, int count)
    {
        if (Spares.TryGetValue(original, out var waiting))
            waiting.RemoveAll(spare => !IsWaiting(spare));
        if (waiting?.Count >= count)
            return;
        // One whose original is gone, as a template that its bundle let go of, would wait unborn in the scene for good.
        foreach (var gone in Spares.Keys.Where(key => !key.IsAlive() || !Spares[key].Any(IsWaiting)).ToList())
            if (gone != original)
                DropPreparedCopy(gone);
        if (waiting is null)
            Spares[original] = waiting = [];
        while (waiting.Count < count)
            waiting.Add(CopyInactive(original));
    }

    /// <summary>Destroys the copies made ahead for the original, if any wait, as for a template that has been replaced.</summary>
    public static void DropPreparedCopy(SceneObject original)
    {
        if (!Spares.Remove(original, out var spares))
            return;
        foreach (var spare in spares)
            if (spare.IsAlive())
                spare.DestroyNow();
    }

    /// <summary>Whether a copy made ahead waits for the original.</summary>
    public static bool HasPreparedCopy(SceneObject original) =>
        Spares.TryGetValue(original, out var waiting) && waiting.Any(IsWaiting);

    internal static void ForgetPreparedCopies() => Spares.Clear();

    private static SceneObject? TakeSpare(SceneObject original, Transform? parent)
    {
        if (parent != null || !Spares.TryGetValue(original, out var waiting))
            return null;
        SceneObject? taken = null;
        while (taken is null && waiting.Count > 0)
        {
            var spare = waiting[0];
            waiting.RemoveAt(0);
            if (IsWaiting(spare))
                taken = spare;
        }
        if (waiting.Count == 0)
            Spares.Remove(original);
        return taken;
    }

    private static bool IsWaiting(SceneObject spare) =>
        spare.IsAlive() && !spare.ActiveSelf && spare.Transform.Parent == null;

    /// <summary>Copies a tree but leaves its root inactive, so that it can be adjusted before any callback runs.</summary>
    public static SceneObject CopyInactive(SceneObject original, Transform? parent = null)
    {
        if (!original.IsAlive())
            throw new ArgumentException("The object to copy is missing or destroyed.", nameof(original));
        var copy = new TreeCopy().Run(original, parent);
        copy.Name += CopySuffix;
        return copy;
    }

    /// <summary>A new asset with the authored members of another.</summary>
    public static T CopyAsset<T>(T original)
        where T : Asset
    {
        var copier = RecordCopier.Of(original.GetType());
        var copy = (T)copier.Create();
        copy.Name = original.Name + CopySuffix;
        copier.CopyMembers(original, copy, new TreeCopy());
        return copy;
    }
}
