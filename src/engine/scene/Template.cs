namespace Orvelind.Engine;

/// <summary>Makes live copies of templates and of objects in the scene.</summary>
public static class Template
{
    private const string CopySuffix = "(Clone)";

    /// <summary>Copies a tree with its local pose. The copy's creation and enable callbacks have run on return.</summary>
    public static SceneObject Copy(SceneObject original, Transform? parent = null)
    {
        var copy = CopyInactive(original, parent);
        copy.SetActive(original.ActiveSelf);
        return copy;
    }

    /// <summary>Copies the component's object and returns the component's counterpart.</summary>
    public static T Copy<T>(T original, Transform? parent = null)
        where T : Component
    {
        var copy = CopyInactive(original.SceneObject, parent);
        var counterpart = (T)copy.Components[original.SceneObject.Components.IndexOf(original)];
        copy.SetActive(original.SceneObject.ActiveSelf);
        return counterpart;
    }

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
