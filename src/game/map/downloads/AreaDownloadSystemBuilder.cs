using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;

namespace Moravel.Map;

/// <summary>The area downloader as the map builder receives it.</summary>
public sealed record AreaDownloadSystem(IMapAreaDownloader MapAreaDownloader) : ISystem;

/// <summary>Builds the one area downloader of the run.</summary>
public sealed class AreaDownloadSystemBuilder(
    IDownloadRequestFactory downloadRequestFactory,
    IExistenceQuerier existenceQuerier,
    IMapAreaSceneDatabaseIterator sceneDatabaseIterator,
    ILocalAreaQuery localAreaQuery
) : SystemBuilder<AreaDownloadSystem>
{
    public override AreaDownloadSystem Build() =>
        new(new MapAreaDownloader(sceneDatabaseIterator, downloadRequestFactory, existenceQuerier, localAreaQuery));
}
