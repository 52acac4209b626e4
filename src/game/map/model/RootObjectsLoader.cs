using CorvaneModules.RurezeContentManifest;

namespace Moravel.Map;

/// <summary>The objects that every map holds besides its areas, listed in the content.</summary>
[Authored]
public sealed class RootObjectsDatabase : Asset
{
    public List<SceneObject> rootObjects = [];
}

/// <summary>Gives the templates of the map's root objects.</summary>
public interface IRootObjectsLoader
{
    IEnumerable<SceneObject> IterateRootObjects();
}

/// <inheritdoc/>
public sealed class RootObjectsLoader(IRurezeAssetLoader assetLoader) : IRootObjectsLoader
{
    public IEnumerable<SceneObject> IterateRootObjects() =>
        assetLoader.LoadAsset<RootObjectsDatabase>()?.rootObjects
        ?? throw new InvalidOperationException($"The content has no {nameof(RootObjectsDatabase)}.");
}
