/*
 * Checks which downloads a story chapter asks for when some of its areas and atlases are already
 * there. Garden knows the downloaded areas and the atlases of each, Existence knows the cached
 * atlases, and Loader hands over the database that ties chapters to areas. The test runs every
 * request to its end, and the download routines of Garden write their names into Asked, so the
 * joined list shows both what was wanted and in which order.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using Moravel.Map;

namespace Orvelind.Game.Tests;

public sealed class RequiredAreaDownloadsTests
{
    private static readonly StorylineChapter Day4 = new("Main", 4);

    [Theory]
    // Area, then its unthemed atlases; a themed atlas is never required.
    [InlineData("", "", "area Rose, atlas Rose_a, atlas Rose_b, area Pond, atlas Pond_a")]
    // An area that came without its atlas still asks for the atlas, and only for that one.
    [InlineData("Rose", "Rose_a", "atlas Rose_b, area Pond, atlas Pond_a")]
    [InlineData("Rose Pond", "Rose_a Rose_b Pond_a", "")]
    public void AChapterAsksForItsMissingAreasAndEveryAtlasThatIsNotCached(
        string downloaded,
        string cachedAtlases,
        string expected
    )
    {
        // RemoveEmptyEntries keeps a blank argument from turning into one area with a blank name,
        // while "Rose Pond" becomes two names.
        var garden = new Garden(downloaded.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var existence = new Existence(cachedAtlases.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        // Two entries name the same chapter, and no expected list contains Meadow, so only the
        // first match may count. Garden has no atlases for Meadow either, and looking it up there
        // would throw.
        var database = new RequiredDownloadsDatabase
        {
            areasRequiredByChapters =
            [
                new()
                {
                    storylineChapter = new() { storylineId = "Main", chapter = 4 },
                    areaNames = ["Rose", "Pond"],
                },
                new()
                {
                    storylineChapter = new() { storylineId = "Main", chapter = 4 },
                    areaNames = ["Meadow"],
                },
            ],
        };
        var source = new RequiredAreaDownloads(garden, new Loader(database), existence);
        foreach (var request in source.GetDownloadRequests(Day4))
        {
            // The request has to be stepped to its end, since the routines of Garden record a name
            // only once their bodies run. No progress callback is passed.
            var download = new Fiber(request.Download(null), FiberBucket.Manual);
            while (download.Step()) { }
        }
        Assert.Equal(expected, string.Join(", ", garden.Asked));
    }

    private sealed class Loader(RequiredDownloadsDatabase database) : IRurezeAssetLoader
    {
        /// <summary>
        /// The cast gives null when another type than the database is asked for, whatever the asset
        /// name.
        /// </summary>
        public T? LoadAsset<T>(IAssetName assetName)
            where T : EngineObject => database as T;

        public T? LoadAsset<T>()
            where T : EngineObject => database as T;
    }

    private sealed class Existence(string[] cached) : IExistenceQuerier
    {
        /// <summary>
        /// Every bundle exists, so the cache answer below is the only thing about atlases that
        /// differs between the cases.
        /// </summary>
        public bool DoesAssetBundleExist(IAssetIdentifier assetId) => true;

        public bool IsAssetBundleCached(IAssetIdentifier assetId) => cached.Contains(assetId.Id);

        public void RemoveFromCache(IAssetIdentifier assetId) { }
    }

    private sealed class Garden(string[] downloaded) : IMapAreaDownloader
    {
        /// <summary>
        /// An entry is an atlas id, with a theme after a colon if it has one. "Rose_night:Night"
        /// splits into the id Rose_night and the theme Night, which is why that atlas is missing
        /// from each expected list.
        /// </summary>
        private static readonly Dictionary<string, string[]> Atlases = new()
        {
            ["Rose"] = ["Rose_a", "Rose_b", "Rose_night:Night"],
            ["Pond"] = ["Pond_a"],
        };

        public event Action<DownloadedArea> DownloadError = delegate { };

        public List<string> Asked { get; } = [];

        public bool AreAllAssetBundlesUploaded() => true;

        public IEnumerable<string> GetNonUploadedAreas() => [];

        public bool IsAreaDownloaded(MapAreaSceneInfo info) => IsAreaDownloaded(info.AreaName);

        public bool IsAreaDownloaded(string areaName) => downloaded.Contains(areaName);

        /// <summary>
        /// Goes through the overload by name, so an area is recorded in the same way whichever of
        /// the two is called.
        /// </summary>
        public IEnumerator DownloadArea(
            MapAreaSceneInfo info,
            EnumeratorResult<DownloadedArea> result,
            Action<float>? progress
        ) => DownloadArea(info.AreaName, result, progress);

        public IEnumerator DownloadArea(
            string areaName,
            EnumeratorResult<DownloadedArea> result,
            Action<float>? progress
        )
        {
            Asked.Add("area " + areaName);
            result.value = new DownloadedArea(GetSceneInfoForAreaName(areaName)!);
            DownloadError(result.value);
            yield break;
        }

        public IEnumerator DownloadAreaAtlasBundle(
            string atlasBundleId,
            EnumeratorResult<string?> error,
            Action<float>? progress,
            Action<Bundle>? bundleCallback
        )
        {
            // Only the id is recorded; the error result and both callbacks are left untouched.
            Asked.Add("atlas " + atlasBundleId);
            yield break;
        }

        /// <summary>
        /// Builds a new info on each call and throws for an area that has no entry in Atlases, so
        /// an area added to a test needs one there too.
        /// </summary>
        public MapAreaSceneInfo? GetSceneInfoForAreaName(string areaName) =>
            new()
            {
                AreaName = areaName,
                AtlasAssetBundles =
                [
                    .. Atlases[areaName]
                        .Select(entry => entry.Split(':'))
                        .Select(parts => new MapAtlasAssetBundleID(parts[0], parts.Length > 1 ? parts[1] : "")),
                ],
            };
    }
}
