namespace CorvaneModules.GroupedBundles;

/// <summary>Takes things out of one bundle by the last part of their path; null while the bundle is not cached.</summary>
public interface IBundleObjectLoader
{
    /// <summary>A template, or the component of that type on its root.</summary>
    T? GetTemplate<T>(string name)
        where T : class;
    T? GetAsset<T>(string name)
        where T : class;
}

/// <inheritdoc/>
public sealed class BundleObjectLoader(IBundle bundle) : IBundleObjectLoader
{
    public T? GetTemplate<T>(string name)
        where T : class => Load<SceneObject>(name) is { } template ? template as T ?? template.Get<T>() : null;

    public T? GetAsset<T>(string name)
        where T : class => bundle.IsCached ? Load<T>(name) : null;

    private T? Load<T>(string name)
        where T : class => bundle.GetFromCache()?.Load<T>(ResourcePath.NameOf(name));
}
