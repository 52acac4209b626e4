namespace Orvelind.Engine.Archives;

/// <summary>Where an object is stored: its entry, and its place among that entry's objects and components.</summary>
public readonly record struct AssetAddress(string Archive, string Path, string TypeName, int Index)
{
    /// <summary>The objects of an entry in the order that <see cref="Index"/> counts them.</summary>
    public static List<EngineObject> ObjectsUnder(EngineObject root)
    {
        var objects = new List<EngineObject>();
        Collect(root, objects);
        return objects;
    }

    private static void Collect(EngineObject root, List<EngineObject> objects)
    {
        objects.Add(root);
        if (root is not SceneObject sceneObject)
            return;
        objects.AddRange(sceneObject.Components);
        foreach (var child in sceneObject.Transform.Children)
            Collect(child.SceneObject, objects);
    }
}

/// <summary>What stands in a stored field of a reference type.</summary>
internal enum ValueTag : byte
{
    Null,
    Text,
    Type,
    Shader,
    Earlier,
    Elsewhere,
    TransformOf,
    Inline,
}
