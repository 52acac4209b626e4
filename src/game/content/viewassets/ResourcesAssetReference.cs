namespace CorvaneModules.ViewAssetBundles;

/// <summary>A built-in resource named by its path, loaded only when it is asked for.</summary>
public sealed class ResourcesAssetReference
{
    [Authored]
    public string path = "";

    public T? GetAsset<T>()
        where T : class => path.Length == 0 ? null : Resources.Load<T>(path);
}
