using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;
using CorvaneModules.Prerequisites;

namespace CorvaneModules.GameCore.StreamingAssets;

/// <summary>The need for a streamed asset to be in the cache.</summary>
public sealed class StreamingAssetPrerequisite(string guid) : Prerequisite(guid);

/// <summary>The assets that are fetched on demand.</summary>
public sealed record StreamingAssetsSystem(IDownloadController DownloadController) : ISystem;

/// <summary>Builds the download controller and puts it behind every <see cref="StreamingAsset"/>.</summary>
[UsesAssetBundles("StreamingAssets")]
public sealed class StreamingAssetsSystemBuilder(
    IDownloadRequestFactory downloadRequestFactory,
    IUrlDatabaseRegistry urlDatabaseRegistry,
    IExistenceQuerier existenceQuerier,
    IPrerequisites prerequisites
) : SystemBuilder<StreamingAssetsSystem>
{
    private const int MaxDownloads = 3;

    public override StreamingAssetsSystem Build()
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
