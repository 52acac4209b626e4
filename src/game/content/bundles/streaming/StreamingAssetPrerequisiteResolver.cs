using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.Prerequisites;

namespace CorvaneModules.GameCore;

/// <summary>Fulfils streaming prerequisites by bringing their bundles into the cache.</summary>
public sealed class StreamingAssetPrerequisiteResolver(IDownloadController downloadController) : IPrerequisiteResolver
{
    public string GetId() => "streaming-asset-prerequisite-resolver";

    public Type PrerequisiteType() => typeof(StreamingAssetPrerequisite);

    public bool IsFulfilled(IPrerequisite prerequisite) =>
        downloadController.IsAssetCached(prerequisite.GetIdentifier());

    public IEnumerator Resolve(IPrerequisite prerequisite, EnumeratorResult<bool> result)
    {
        var error = new EnumeratorResult<string?>();
        yield return downloadController.Download(prerequisite.GetIdentifier(), isLocal: false, error, onProgress: null);
        result.value = string.IsNullOrEmpty(error.value);
    }

    // Other content may share the bundle; it leaves the cache with the unused bundles.
    public void DeleteAsset(string prerequisiteId) { }

    /// <summary>What is loaded this way stays loaded, since its listener is never removed.</summary>
    public T? LoadAsset<T>(IPrerequisite prerequisite)
        where T : class
    {
        downloadController.Load(prerequisite.GetIdentifier(), isLocal: false, static () => { });
        return downloadController.GetAsset(prerequisite.GetIdentifier()) as T;
    }
}
