/*
 * Restores the references that view templates carry only as paths on tag components.
 * ViewAssetLinkerFactory.Build puts a fixed list of linkers over one StrippedAssets registry;
 * ViewAssetLinker.LinkAssets then collects the given object and the templates nested in it, and
 * runs each linker over each of them. A linker searches for its own kind of tag, asks the registry
 * for the object at the tag's path and writes it into the component beside the tag. A path that
 * the registry does not list throws, which ends the linking there with earlier references already
 * set.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;

namespace CorvaneModules.ViewAssetBundles;

/// <summary>The shared assets that packed views leave out, by the path that their tags name.</summary>
public interface IStrippedAssets
{
    bool ShouldAssetBeStripped(string assetPath);

    EngineObject GetAssetForPath(string assetPath);
}

/// <inheritdoc cref="IStrippedAssets"/>
public sealed class StrippedAssets : Asset, IStrippedAssets
{
    public const string ResourcePath = "ViewAssetBundles/StrippedAssets";

    [Authored]
    public List<Entry> assets = [];

    /// <summary>
    /// Built at the first lookup and kept, so entries added to the list afterwards are not found.
    /// Entries without an object are dropped before the grouping: for one path listed with X, then
    /// Y, then no object, the lookup gives Y.
    /// </summary>
    private Dictionary<string, EngineObject>? index;

    /// <summary>One shared asset and its path.</summary>
    [Authored]
    public sealed class Entry
    {
        public EngineObject? referencedObject;

        public string assetPath = "";
    }

    public bool ShouldAssetBeStripped(string assetPath) => Index.ContainsKey(assetPath);

    public EngineObject GetAssetForPath(string assetPath) =>
        Index.TryGetValue(assetPath, out var found)
            ? found
            : throw new InvalidOperationException(
                "Requested object reference not listed in StrippedAssets " + assetPath
            );

    // A later entry with the same path replaces an earlier one.
    private Dictionary<string, EngineObject> Index =>
        index ??= assets
            .Where(entry => entry.referencedObject != null)
            .GroupBy(entry => entry.assetPath, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.Last().referencedObject!, StringComparer.Ordinal);
}

/// <summary>Puts back one kind of left-out reference on an object and everything below it.</summary>
public interface IComponentLinker
{
    void LinkReferencesOnObject(SceneObject sceneObject);
}

/// <inheritdoc cref="IComponentLinker"/>
public sealed class SpriteAtlasLinker(IStrippedAssets strippedAssets) : IComponentLinker
{
    public void LinkReferencesOnObject(SceneObject sceneObject)
    {
        foreach (var tag in sceneObject.GetAllInChildren<StrippedSpriteAtlasTag>(includeInactive: true))
        {
            var atlas = AsObject(strippedAssets.GetAssetForPath(tag.atlasPath)).Require<UIAtlas>();
            var sprite =
                tag.Get<UISprite>()
                ?? throw new InvalidOperationException("StrippedSpriteAtlasTag on a game object with no UISprite");
            sprite.Atlas = atlas;
        }
    }

    /// <summary>
    /// A registry entry may hold the template's object or a component on it, and both lead to the
    /// same SceneObject; another kind of asset throws.
    /// </summary>
    internal static SceneObject AsObject(EngineObject found) =>
        found switch
        {
            SceneObject sceneObject => sceneObject,
            Component component => component.SceneObject,
            _ => throw new InvalidOperationException($"{found.Name} is not an object of a template"),
        };
}

/// <inheritdoc cref="IComponentLinker"/>
public sealed class InstantiatorTemplateLinker(IStrippedAssets strippedAssets) : IComponentLinker
{
    public void LinkReferencesOnObject(SceneObject sceneObject)
    {
        foreach (var tag in sceneObject.GetAllInChildren<StrippedInstantiatorTemplateTag>(includeInactive: true))
        {
            // The path is resolved first, so an unlisted one throws even where the tag has no
            // Instantiator beside it; with a listed path such a tag is passed over, while the
            // sprite and reward grid linkers throw.
            var template = SpriteAtlasLinker.AsObject(strippedAssets.GetAssetForPath(tag.templatePath));
            if (tag.Get<Instantiator>() is { } instantiator)
                instantiator.Template = template;
        }
    }
}

/// <inheritdoc cref="IComponentLinker"/>
public sealed class RewardGridTemplateLinker(IStrippedAssets strippedAssets) : IComponentLinker
{
    public void LinkReferencesOnObject(SceneObject sceneObject)
    {
        foreach (var tag in sceneObject.GetAllInChildren<StrippedRewardGridTemplateTag>(includeInactive: true))
        {
            var item = SpriteAtlasLinker
                .AsObject(strippedAssets.GetAssetForPath(tag.templatePath))
                .Require<RewardItem>();
            var grid =
                tag.Get<RewardGrid>()
                ?? throw new InvalidOperationException(
                    $"{nameof(StrippedRewardGridTemplateTag)} on {tag.SceneObject.Name} has no {nameof(RewardGrid)}"
                );
            grid.RewardItemTemplate = item;
        }
    }
}

/// <summary>Puts back every left-out reference of a template loaded from a view bundle.</summary>
public interface IViewAssetLinker
{
    void LinkAssets(SceneObject sceneObject);
}

/// <inheritdoc cref="IViewAssetLinker"/>
public sealed class ViewAssetLinker(IReadOnlyList<IComponentLinker> linkers) : IViewAssetLinker
{
    public void LinkAssets(SceneObject sceneObject)
    {
        // Gathered in full before linking starts, because InstantiatorTemplateLinker changes the
        // Template values that Gather follows. A template that it puts in is therefore not linked
        // itself, unless the walk had already reached it.
        var gathered = new List<SceneObject>();
        Gather(sceneObject, gathered);
        foreach (var target in gathered)
        foreach (var linker in linkers)
            linker.LinkReferencesOnObject(target);
    }

    // Follows nested instantiators' templates as they are before linking; each object is gathered once, so cycles end.
    private static void Gather(SceneObject sceneObject, List<SceneObject> gathered)
    {
        if (gathered.Contains(sceneObject))
            return;
        // Added before the descent, so a template that leads back to an earlier one stops there:
        // A, then B, then A again gathers A and B.
        gathered.Add(sceneObject);
        // A tag with no Instantiator, or with one whose Template is still empty, adds nothing.
        foreach (var tag in sceneObject.GetAllInChildren<NestedInstantiatorLinkingTag>(includeInactive: true))
            if (tag.Get<Instantiator>()?.Template is { } template)
                Gather(template, gathered);
    }
}

/// <summary>The game's own kinds of left-out references.</summary>
public interface IViewAssetLinkerFactoryClient
{
    List<IComponentLinker> MakeComponentLinkers(IStrippedAssets strippedAssets);
}

/// <inheritdoc cref="IViewAssetLinkerFactoryClient"/>
public sealed class ViewAssetLinkerFactoryClient : IViewAssetLinkerFactoryClient
{
    public List<IComponentLinker> MakeComponentLinkers(IStrippedAssets strippedAssets) =>
        [new RewardGridTemplateLinker(strippedAssets)];
}

/// <summary>Builds a linker over the app's registry of stripped assets.</summary>
public static class ViewAssetLinkerFactory
{
    /// <summary>
    /// Without a registry asset an empty one stands in: templates with no tags still link, and the
    /// first tag met throws for its path.
    /// </summary>
    public static IViewAssetLinker Build() =>
        Build(
            Resources.Load<StrippedAssets>(StrippedAssets.ResourcePath) ?? new StrippedAssets(),
            new ViewAssetLinkerFactoryClient()
        );

    /// <summary>
    /// The client's linkers run last on each object, after its atlases and instantiator templates
    /// are back.
    /// </summary>
    public static IViewAssetLinker Build(IStrippedAssets strippedAssets, IViewAssetLinkerFactoryClient client) =>
        new ViewAssetLinker([
            new SpriteAtlasLinker(strippedAssets),
            new InstantiatorTemplateLinker(strippedAssets),
            .. client.MakeComponentLinkers(strippedAssets),
        ]);
}
