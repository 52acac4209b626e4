/*
 * Wires the manifest module around one shared BundleLocator. The locator picks the copy, the
 * loader opens it, and the transition moves the locator on and then resets the loader, so that the
 * next load opens the new copy. Analytics and change info ask the same locator, so they agree with
 * the loader on which copy is current.
 */
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.ExternalAssets;
using CorvaneModules.Foundation;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.RurezeContentManifest;

/// <summary>The one bundle that holds the story's and the map's databases.</summary>
public sealed record RurezeContentManifestSystem(
    IRurezeAssetLoader AssetLoader,
    IContentManifestTransition ContentManifestTransition,
    IManifestAnalyticsData ManifestAnalyticsData,
    IDownloadedManifestsEnabler DownloadedManifestsEnabler,
    IContentManifestChangeInfo ChangeInfo
) : ISystem;

/// <summary>Builds the manifest module and has newer copies downloaded.</summary>
public sealed class RurezeContentManifestSystemBuilder(
    INormalAssetBundles bundles,
    IFullScreenManager screens,
    IUrlDatabaseRegistry registry,
    IContentManifestTransitionProvider provider
) : SystemBuilder<RurezeContentManifestSystem>
{
    /// <summary>
    /// Used for the cache lookup and the automatic download alike, so both mean the same bundle.
    /// The version label also strips it, with a hyphen, from served names.
    /// </summary>
    public const string BundleId = "ContentManifest";
    public const string EmbeddedFilename = BundleId + Bundle.Extension;

    public override RurezeContentManifestSystem Build()
    {
        // One instance goes to both the locator and the enabler. The state is held in memory, so
        // the locator sees the enabler's change at its next check.
        var prefs = new DevicePrefs(
            LocalStorageJSONObject.Unsigned<DevicePrefsState>("RurezeContentManifest", "DevicePrefsState")
        );
        var locator = new BundleLocator(
            new EmbeddedBundleLoader(EmbeddedFilename),
            new DownloadedBundleLoader(BundleId, bundles),
            prefs
        );
        var loader = new BundleAssetLoader(locator, registry);
        var transition = new ContentManifestTransition(locator, loader, screens, provider);
        var changeInfo = new ContentManifestChangeInfo(locator);
        // A finished download only raises Updated; the manifest in use stays until a screen change
        // applies the new one.
        bundles.RegisterForAutomaticDownload(BundleId, _ => changeInfo.NotifyStateChanged());
        return new(
            loader,
            transition,
            new ManifestAnalyticsData(locator, loader),
            new DownloadedManifestsEnabler(prefs),
            changeInfo
        );
    }
}
