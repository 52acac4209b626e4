using CorvaneModules.GameCore.StreamingAssets;

namespace Orvelind.Game.Tests;

/// <summary>A download controller whose bundles are all cached already, so a test writes only how it loads and hands them out.</summary>
internal abstract class CachedDownloads : IDownloadController
{
    public abstract void Load(string guid, bool isLocal, Action onAssetChanged);

    public abstract void Unload(string guid, Action onAssetChanged);

    public abstract EngineObject? GetAsset(string guid);

    public void ReloadAllAssets() { }

    public IEnumerator Download(string guid, bool isLocal, EnumeratorResult<string?> error, Action<float>? onProgress)
    {
        yield break;
    }

    public bool IsAssetCached(string guid) => true;

    public void DebugLogLoadedAssetStats() { }

    public bool DoesAssetBundleExist(string guid) => true;
}
