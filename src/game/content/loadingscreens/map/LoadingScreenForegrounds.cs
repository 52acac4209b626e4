/*
 * Picks a foreground at random from a list of loaders that grows as bundles arrive. Get first
 * refreshes that list: it filters the database's entries by tier, level and chapter, and adds a
 * loader for each cached bundle not yet listed. Picked loaders are remembered, so UnloadAll
 * reaches just those.
 */
using CorvaneModules.GroupedBundles;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;
using CorvaneModules.TieredPerformance;

namespace CorvaneModules.RurezeLoadingScreens;

/// <summary>The foreground layer: a random pick among the game's own and the delivered ones that suit the player.</summary>
public sealed class LoadingScreenForegrounds(
    Func<IStorylineProgression> storylineProgression,
    IMainLevels mainLevels,
    IBundlesDownloader bundlesDownloader,
    IBundlesContainer bundlesContainer,
    IBundleObjectLoaderFactory objectLoaderFactory,
    IForegroundsLoader foregroundsLoader,
    IDeviceTier deviceTier,
    LoadingScreensSetupData loadingScreensData
) : ILoadingScreenLayer
{
    /// <summary>
    /// Begins with the client's loader and is never emptied, so the random pick has at least one
    /// candidate.
    /// </summary>
    private readonly List<IForegroundLoader> loaders = [foregroundsLoader.GetClientForeground()];
    private readonly List<IForegroundLoader> loaded = [];
    private readonly List<ForegroundAssetBundleInfo> availableBundlesInfo = [];

    public ILoadingScreenElement Get()
    {
        UpdateAvailableForegrounds();
        var loader = loaders[SharedRandom.Range(0, loaders.Count)];
        if (!loaded.Contains(loader))
            loaded.Add(loader);
        return loader.Load();
    }

    public void UnloadAll()
    {
        foreach (var loader in loaded)
            loader.Unload();
        loaded.Clear();
    }

    private void UpdateAvailableForegrounds()
    {
        // Leaves before any bundle is created or downloaded; the client's loader stays the only
        // one.
        if (loadingScreensData.OnlyUseClientLoadingScreens)
            return;
        var names = ValidBundleNames();
        bundlesContainer.CreateBundles(names);
        foreach (var name in names)
        {
            // Without this check a bundle would be added again on each Get and become likelier to
            // be picked.
            if (loaders.Exists(loader => loader.Id == name))
                continue;
            if (bundlesContainer.GetBundle(name) is { IsCached: true } bundle)
                loaders.Add(new AssetBundledForeground(bundle, objectLoaderFactory));
        }
        // Those not on the device yet can join a later loading screen.
        bundlesDownloader.DownloadAllAvailable();
    }

    private List<string> ValidBundleNames()
    {
        // Stays empty until the database can be read, so each Get asks again until entries arrive.
        if (availableBundlesInfo.Count == 0)
            availableBundlesInfo.AddRange(foregroundsLoader.GetForegroundsInfo());
        var tier = deviceTier.GetTier().CurrentTier;
        // Index 9 becomes level 10, which is then compared with the entries' limits.
        var humanLevel = mainLevels.GetFarthestUnlockedLevelIndex() + 1;
        var chapter = storylineProgression().CurrentChapter;
        return
        [
            .. availableBundlesInfo
                .Where(info => info.IsSupportedOnTier(tier) && info.IsValidFor(humanLevel, chapter))
                .Select(info => info.id),
        ];
    }
}
