/*
 * Wires the team bundle's downloader, taking the bundle's name from Paths so that the request
 * follows the folder's name.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.Foundation;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.Teams;

/// <inheritdoc cref="TeamAssetBundlesSystem"/>
public sealed class TeamAssetBundlesSystemBuilder(IAssetsDownloaderFactory downloaders)
    : SystemBuilder<TeamAssetBundlesSystem>
{
    public override TeamAssetBundlesSystem Build() =>
        new(downloaders.CreateAssetsDownloader(new AssetIdentifier(Paths.TeamAssetsBundleName)));
}
