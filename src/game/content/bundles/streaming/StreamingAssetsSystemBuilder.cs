using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Prerequisites;

namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>The need for a streamed asset to be in the cache.</summary>
public sealed class StreamingAssetPrerequisite(string guid) : Prerequisite(guid);

/// <summary>The assets that are fetched on demand.</summary>
public sealed record StreamingAssetsSystem(IDownloadController DownloadController);

/// <summary>Builds the download controller and puts it behind every <see cref="StreamingAsset"/>.</summary>
[UsesAssetBundles("StreamingAssets")]
public static class StreamingAssetsSystemBuilder
{
    private const int MaxDownloads = 3;

    public static StreamingAssetsSystem Build(
        IDownloadRequestFactory downloadRequestFactory,
        IUrlDatabaseRegistry urlDatabaseRegistry,
        IExistenceQuerier existenceQuerier,
        IPrerequisites prerequisites
    )
    {
        var factory = new DownloadingAssetFactory(
            downloadRequestFactory,
            existenceQuerier,
            new DownloadingAssetsCounter(MaxDownloads)
        );
        var controller = new DownloadController(factory, existenceQuerier);
        StreamingAssetDependencies.CreateInstance(controller);
        urlDatabaseRegistry.RegisteredUrlsChanged += controller.ReloadAllAssets;
        prerequisites.Register(new StreamingAssetPrerequisiteResolver(controller));
        return new(controller);
    }
}
