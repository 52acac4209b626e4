namespace Orvelind.Engine.Archives;

/// <summary>Where an object is stored: its entry, and its place among that entry's objects and components.</summary>
public readonly record struct AssetAddress(string Archive, string Path, string TypeName, int Index)
{
    /// <summary>The objects of an entry in the order that <see cref="Index"/> counts them.</summary>
    public static IEnumerable<EngineObject> ObjectsUnder(EngineObject root)
    {
        yield return root;
        if (root is not SceneObject sceneObject)
            yield break;
        foreach (var component in sceneObject.Components.ToArray())
            yield return component;
        foreach (var child in sceneObject.Transform.Children)
        foreach (var descendant in ObjectsUnder(child.SceneObject))
            yield return descendant;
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
