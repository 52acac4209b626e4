namespace CorvaneModules.ViewAssetBundles;

/// <summary>A built-in resource named by its path, loaded only when it is asked for.</summary>
[Authored]
public sealed class ResourcesAssetReference
{
    public string path = "";

    public T? GetAsset<T>()
        where T : class => path.Length == 0 ? null : Resources.Load<T>(path);
}
