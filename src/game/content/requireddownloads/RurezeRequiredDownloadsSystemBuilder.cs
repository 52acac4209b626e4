/*
 * Puts together the sources that say what a chapter lacks and the flow that downloads it. The
 * sources go into one repository, which joins their requests in the order of registration, and the
 * flow works through that list from the front. The initiator then ties the flow to the start of
 * story tasks.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Localization;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using Moravel.Map;
using AssetModel = CorvaneModules.RurezeRequiredDownloads.Assets.AssetModel;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>What the required downloads offer: the flow of a chapter, and the list of what a chapter lacks.</summary>
public sealed record RurezeRequiredDownloadsSystem(
    IRequiredDownloadsFlowFactory RequiredDownloadsFlowFactory,
    IRequiredDownloads RequiredDownloads,
    RequiredDownloadsInitiator Initiator
) : ISystem;

/// <summary>Builds the sources of a chapter's content, in their fixed order, and the flow that fetches them.</summary>
public sealed class RurezeRequiredDownloadsSystemBuilder(
    IUIController uiController,
    IMapAreaDownloader areaDownloader,
    IDownloadController streamingController,
    IDownloadRequestFactory requestFactory,
    ISynchronousAssetBundleLoader bundleLoader,
    IExistenceQuerier existence,
    ITaskRunner taskRunner,
    IRurezeAssetLoader assetLoader,
    ILocalizationRuntime localizationRuntime,
    IEnumerable<IRequiredDownloads> extraSources
) : SystemBuilder<RurezeRequiredDownloadsSystem>
{
    public override RurezeRequiredDownloadsSystem Build()
    {
        // The order here is the download order. If the chapter source gives one request, the area
        // source two and the localization source one, the flow counts four, and the first area
        // shows as 2/4.
        var repository = new RequiredDownloadsRepository();
        repository.Register(new RequiredChaptersDownloads(requestFactory, bundleLoader, assetLoader));
        repository.Register(new RequiredAreaDownloads(areaDownloader, assetLoader, existence));
        repository.Register(new RequiredStreamingAssetsDownloads(assetLoader, streamingController));
        repository.Register(
            new RequiredLocalizationDownloads(requestFactory, bundleLoader, assetLoader, localizationRuntime)
        );
        // Extra sources come last, so their items wait until the built-in ones are down.
        foreach (var source in extraSources)
            repository.Register(source);
        var flowFactory = new RequiredDownloadsFlowFactory(
            uiController,
            new AreaUploadInfo(areaDownloader),
            repository,
            new AssetModel()
        );
        // The initiator registers with the task runner in its constructor, so building already has
        // an effect: a second Build would run the flow twice before a task.
        return new(flowFactory, repository, new RequiredDownloadsInitiator(taskRunner, flowFactory));
    }
}
