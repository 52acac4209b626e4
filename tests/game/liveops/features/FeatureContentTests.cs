/*
 * Checks how feature content is looked up and kept: asset bundles by name through a list of
 * addresses, and picture files in a cache folder for a feature type. The bundle test fakes both
 * the downloader and the list, so nothing is fetched, and Fetch runs the loading routine by hand.
 * The picture test works on real files in a scratch folder, which is disposed of after each test.
 */
using CorvaneModules.AssetBundles;
using CorvaneModules.AssetBundles.Availability;
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.FeatureManager;
using CorvaneModules.FeatureManager.DataClasses;
using CorvaneModules.UrlCaching;
using Orvelind.Testing;
using static Orvelind.Game.Tests.LiveOps.FeatureRig;

namespace Orvelind.Game.Tests.LiveOps;

public sealed class FeatureContentTests : IDisposable
{
    private readonly ScratchFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ABundleOffTheListOrWithoutAnAddressFailsWithItsNameAndCountsAsMissing()
    {
        // Autumn is listed and cached, blank is listed without an address and winter is not
        // listed, so each takes a different path.
        var cached = new HashSet<string> { "https://cdn.example/autumn.assetbundle" };
        var bundles = new FeatureAssetBundles(
            Fake<IAssetBundleDownloader>.Of(
                new() { ["IsAssetBundleCached"] = args => cached.Contains((string)args![0]!) }
            ),
            Fake<IAvailableAssetBundleHandler>.Of(
                new()
                {
                    ["AvailableAssetBundles"] = _ => new Dictionary<string, AssetBundleInfo>
                    {
                        ["autumn"] = new() { Url = "https://cdn.example/autumn.assetbundle" },
                        ["blank"] = new() { Url = "" },
                    },
                }
            )
        );

        Assert.True(bundles.IsAssetBundleDownloaded("autumn"));
        Assert.False(bundles.IsAssetBundleDownloaded("winter"));
        Assert.Equal("AssetBundle : 'winter' is not available.", Fetch(bundles, "winter").error);
        Assert.Equal("Url for AssetBundle : 'blank' is Null or Empty.", Fetch(bundles, "blank").error);
        Assert.Equal("AssetBundle 'winter' was not downloaded.", bundles.LoadAssetBundleFromCache("winter").error);
    }

    [Fact]
    public void OnlyTheFilesThatTheGivenInstancesNeedStayInTheirTypesFolder()
    {
        var cacher = new UrlCacher(folder["offers"]);
        var handler = new PictureOffers();
        var caching = new FeatureTypeUrlFileCaching(handler, cacher);
        // The files are written straight to their cache paths, which spares a download; one byte
        // will do, since only their presence is checked.
        foreach (var url in new[] { "https://cdn.example/a.png", "https://cdn.example/b.png" })
            File.WriteAllBytes(cacher.GetCachePath(url), [1]);

        // The handler turns the id a into a.png, so that file is needed and b.png is not.
        caching.DeleteUnusedUrlFiles([Feature("a", type: "offers")]);

        Assert.True(cacher.IsCached("https://cdn.example/a.png"));
        Assert.False(cacher.IsCached("https://cdn.example/b.png"));
        Assert.EndsWith(".png", cacher.GetCachePath("https://cdn.example/a.png"));
        // Without instances no address is needed, so a.png goes too.
        caching.DeleteUnusedUrlFiles([]);
        Assert.Empty(cacher.GetAllCached());
        // A picture that is not in the cache loads as a texture of 1 by 1 instead of failing.
        Assert.Equal(
            (1, 1),
            (
                cacher.LoadTextureFromCache("https://cdn.example/gone.png").Width,
                cacher.LoadTextureFromCache("https://cdn.example/gone.png").Height
            )
        );
    }

    /// <summary>
    /// Steps the routine in a tight loop until it ends. This works only as long as no step waits
    /// for a frame or an outside answer, and the routine must have set the result by its end.
    /// </summary>
    private static DownloadResult Fetch(FeatureAssetBundles bundles, string name)
    {
        var result = new EnumeratorResult<DownloadResult>();
        var routine = bundles.GetAssetBundle(name, result);
        while (routine.MoveNext()) { }
        return result.value!;
    }

    private sealed class PictureOffers : IFeatureUrlFileHandler
    {
        public List<string> GetUrlsToCache(FeatureData featureData) => [$"https://cdn.example/{featureData.Id}.png"];

        public void FeatureInstanceWasHidden(ActivatedFeatureInstanceData instanceData) { }
    }
}
