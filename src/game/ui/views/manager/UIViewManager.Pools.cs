using Orvelind.Engine.Graphics;

namespace CorvaneModules.BriskUi;

public sealed partial class UIViewManager
{
    private readonly Dictionary<Type, ViewPool> pools = [];
    private readonly OrderedDictionary<string, ViewPool> dynamicPools = [];
    private Transform poolRoot = null!;

    /// <summary>Takes a view from its pool and loads it, without showing it.</summary>
    public T? GetView<T>(params object?[]? parameters)
        where T : class, IUIView => GetView(typeof(T), parameters) as T;

    /// <inheritdoc cref="GetView{T}"/>
    public IUIView? GetView(Type viewType, params object?[]? parameters)
    {
        if (
            !pools.ContainsKey(viewType)
            && UIProjectSettings.Get()?.SettingsData.FindInfoWithType(viewType.FullName) is { } info
        )
            AddViewFromResources(AssetPathUtility.AssetPathToResourcePath(info.AssetPath), removeWhenUsed: false);
        return Load(pools.GetValueOrDefault(viewType), parameters);
    }

    /// <inheritdoc cref="GetView{T}"/>
    public IUIView? GetView(string viewName, params object?[]? parameters) =>
        Load(dynamicPools.GetValueOrDefault(viewName), parameters);

    /// <summary>
    /// Starts decoding on the thread pool the large pictures of a view class's template, for a view that opens soon,
    /// and has the GPU given them beside the game's thread, so that the frame that first shows it neither decodes nor
    /// uploads them: the first views come while every frame loads. The template is only read.
    /// </summary>
    public static void DecodePicturesAhead(Type viewType)
    {
        if (
            UIProjectSettings.Get()?.SettingsData.FindInfoWithType(viewType.FullName) is not { } info
            || Resources.Load<UIView>(AssetPathUtility.AssetPathToResourcePath(info.AssetPath)) is not { } template
        )
            return;
        foreach (var drawn in template.SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true))
            Ready(drawn.Material?.MainTexture);
        foreach (var sprite in template.SceneObject.GetAllInChildren<UISprite>(includeInactive: true))
            Ready(sprite.GetAtlasMaterial()?.MainTexture);
        // Pictures that the view loads by path once it is made; the loaded texture is the one that the view gets.
        foreach (var quad in template.SceneObject.GetAllInChildren<UIResourceQuad>(includeInactive: true))
            Ready(Resources.Load<Texture>(quad.TextureResource));
    }

    private static void Ready(Texture? picture)
    {
        if (picture is null)
            return;
        picture.DecodeAhead();
        Rendering.UploadAside(picture);
    }

    /// <summary>Makes a template the one for its view class, unless the class has one.</summary>
    public void AddViewFromResources(string path, bool removeWhenUsed)
    {
        if (Resources.Load<UIView>(path) is { } view && !pools.ContainsKey(view.GetType()))
            pools[view.GetType()] = new ViewPool(view, poolRoot) { DeleteOnUsedOnce = removeWhenUsed };
    }

    /// <summary>Lets a template be shown by its name, unless the name is taken.</summary>
    public void AddNewViewToPool(UIView view)
    {
        if (!dynamicPools.ContainsKey(view.Name))
            dynamicPools[view.Name] = new ViewPool(view, poolRoot);
    }

    public void AddOrReplaceView(UIView view)
    {
        AddNewViewToPool(view);
        dynamicPools[view.Name].ViewTemplate = view;
    }

    public bool HasViewInStaticPool(Type viewType) => pools.ContainsKey(viewType);

    public bool HasViewInDynamicPool(string viewName) => dynamicPools.ContainsKey(viewName);

    public bool HasDynamicView(string viewName) => HasViewInDynamicPool(viewName);

    public List<UIView> GetViewsInDynamicPool() => [.. dynamicPools.Values.Select(pool => pool.ViewTemplate)];

    public void ReleaseView(IUIView view)
    {
        ReleaseViewFromOverlays(view);
        OnViewWillRelease?.Invoke(view);
        if (!pools.TryGetValue(view.GetType(), out var pool) || !pool.Release(view))
            dynamicPools.GetValueOrDefault(view.Name)?.Release(view);
        else if (pool.DeleteOnUsedOnce && !pool.IsInUse)
        {
            pool.DestroyAll();
            pools.Remove(view.GetType());
        }
    }

    private IUIView RequireView(Type viewType, object?[]? parameters) =>
        GetView(viewType, parameters)
        ?? throw new InvalidOperationException($"No template has the view {viewType.FullName} on its root.");

    private IUIView RequireView(string viewName, object?[]? parameters) =>
        GetView(viewName, parameters)
        ?? throw new InvalidOperationException($"No view named '{viewName}' has been added.");

    private IUIView? Load(ViewPool? pool, object?[]? parameters)
    {
        if (pool?.Obtain() is not { } view)
            return null;
        view.LoadedFromPool(parameters ?? [null]);
        OnViewWillAppear?.Invoke(view);
        return view;
    }
}
