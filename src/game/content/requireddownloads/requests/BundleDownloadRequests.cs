/*
 * Downloads a bundle through a request made for its identifier, lets a subclass use it while it is
 * open, and unloads it. The translations request differs only in that middle step.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.Localization;

namespace CorvaneModules.RurezeRequiredDownloads;

/// <summary>A packed or listed bundle, brought into the device cache and closed again.</summary>
public class AutomaticAssetBundleDownloadRequest(IAssetIdentifier assetId, IDownloadRequestFactory requestFactory)
    : DownloadRequestBase
{
    public override IEnumerator Download(Action<float>? onProgress)
    {
        var result = new EnumeratorResult<DownloadResult>();
        yield return requestFactory.CreateRequest(assetId).Download(result, onProgress);
        // Each failure must end with a text, because an empty Error reads as success. A failed
        // result whose error is "" therefore falls to the last case and gets a message.
        Error = result.value switch
        {
            null => "No download result for " + assetId,
            { Success: true } => null,
            { error: { Length: > 0 } error } => error,
            _ => "The bundle " + assetId + " did not open",
        };
        if (Success)
        {
            Use(result.value!.assetBundle!);
            result.value.assetBundle!.Unload(destroyLoaded: false);
        }
    }

    /// <summary>
    /// Called only after a successful download, and the bundle is unloaded as soon as it returns,
    /// so an override must finish its reading here.
    /// </summary>
    protected virtual void Use(Bundle bundle) { }
}

/// <summary>A chapter's translations: applied as they arrive, then left to the cache.</summary>
public sealed class LocalizationAssetBundleDownloadRequest(
    IAssetIdentifier assetId,
    IDownloadRequestFactory requestFactory,
    ILocalizationRuntime localizationRuntime
) : AutomaticAssetBundleDownloadRequest(assetId, requestFactory)
{
    protected override void Use(Bundle bundle) => localizationRuntime.UpdateTranslations(new AssetBundleReader(bundle));
}
