/*
 * Covers the download of a themed zone at two levels. ThemeFeatureAssetsDownloader is run over a
 * fake bundle downloader and fake story requests, to check how it combines progress and stops on
 * failure. ThemedStoryUIDownloader is run over a fake request factory and cache, to check when it
 * requests a bundle and when it drops the cached copy. The editor downloader is stepped by hand,
 * frame by frame. The private fakes at the end count calls and hold the state that the assertions
 * read.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.AutomaticAssetBundles.RunTime;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.ThemedStoryEvent.Assets;

namespace Orvelind.Game.Tests.ThemedStory;

/// <summary>
/// The zone's content downloads as one progress from 0 to 1, stops at the first failure, and a cached bundle that does
/// not open is not ready any more.
/// </summary>
public sealed class ThemedStoryDownloadTests
{
    private readonly FakeStorylines storylines = new();
    private readonly ThemedStoryFeatureSetup setup = ThemedStoryStateTests.Setup("Christmas");

    /// <summary>
    /// xUnit creates the class anew for each test, so every test starts with Christmas at chapter
    /// 1, without progress and with its intro not done.
    /// </summary>
    public ThemedStoryDownloadTests() => storylines.States["Christmas"] = (1, 0f, false);

    [Fact]
    public void TheBundleAndEachStoryDownloadAreEqualSharesOfTheProgress()
    {
        // The bundle has to be marked as missing, because the fake counts it as downloaded by
        // default and it would then take no share.
        var ui = new FakeUi { Downloaded = false };
        var story = new[] { new Request(), new Request(), new Request() };
        List<float> progress = [];
        var error = Run(new ThemeFeatureAssetsDownloader(ui, new Required(story), storylines.Collection), progress.Add);

        Assert.False(error);
        // One bundle and three requests make four shares of 0.25. The bundle reports 0, 0.5 and 1,
        // so the second report is 0.5 x 0.25 = 0.125.
        Assert.Equal(0.125f, progress[1], 3);
        // The bundle's last report brings the total to 0.25. The first request then reports 0.5 of
        // its own share, which gives 0.25 + 0.125 = 0.375.
        Assert.Equal(0.25f + 0.25f * 0.5f, progress[3], 3);
        Assert.Equal(1f, progress[^1], 3);
        Assert.All(story, request => Assert.True(request.Started));
    }

    [Fact]
    public void NothingMissingEndsAtOnceAndTheFirstFailureStopsTheRest()
    {
        List<float> progress = [];
        var downloader = new ThemeFeatureAssetsDownloader(new FakeUi(), new Required([]), storylines.Collection);
        Assert.True(downloader.AreAllAssetsDownloadedForFeature(setup));
        Assert.False(Run(downloader, progress.Add));
        // With no work to do, not even a closing 1 is reported, so a caller cannot wait for full
        // progress as its sign of the end.
        Assert.Empty(progress);

        var story = new[]
        {
            new Request(),
            new Request { Fails = true },
            new Request(),
        };
        Assert.True(
            Run(new ThemeFeatureAssetsDownloader(new FakeUi(), new Required(story), storylines.Collection), null)
        );
        // Requests run one after another in list order: the second fails, and the third is never
        // started.
        Assert.Equal((true, true, false), (story[0].Started, story[1].Started, story[2].Started));

        // The bundle goes before the story requests, so its failure leaves even the first of them
        // unstarted.
        var ui = new FakeUi { Downloaded = false, Fails = true };
        story = [new Request()];
        Assert.True(Run(new ThemeFeatureAssetsDownloader(ui, new Required(story), storylines.Collection), null));
        Assert.False(story[0].Started);
    }

    [Fact]
    public void ABundleThatFailsToDownloadOrToOpenFromTheCacheIsNotKeptAndTheCachedCopyIsDropped()
    {
        var existence = new Existence { Cached = true };
        var downloader = new ThemedStoryUIDownloader(new Requests(new DownloadResult { error = "offline" }), existence);
        var completed = 0;
        downloader.DownloadCompleted += () => completed++;
        Assert.True(downloader.IsFeatureUIDownloaded(setup));

        // The cached copy is opened through a request that answers with an error. The result is
        // null, the copy is removed, and no completion is announced.
        Assert.Null(downloader.GetFeatureUIAssetBundle(setup));
        Assert.Equal((1, 0), (existence.Removed, completed));
        Assert.False(downloader.IsFeatureUIDownloaded(setup));

        // With the cached copy gone, this is a plain download, and its failure is told through the
        // error result rather than by an exception. The null progress callback must be accepted
        // too.
        var error = new EnumeratorResult<bool>();
        new Fiber(
            downloader.DownloadFeatureUIAssetBundle(setup, error, null),
            FiberBucket.Manual
        ).StepUntilTerminated();
        Assert.True(error.value);

        // Asked whether it is ready, a cached copy that does not open says no, and is dropped to be fetched again.
        existence = new Existence { Cached = true };
        downloader = new ThemedStoryUIDownloader(new Requests(new DownloadResult { error = "damaged" }), existence);
        // The readiness check tries to open the cached copy instead of trusting the cache flag, so
        // asking the question can itself change the cache.
        Assert.False(downloader.IsFeatureUIReady(setup));
        Assert.Equal(1, existence.Removed);
    }

    [Fact]
    public void ABundleAskedForThatIsNeitherOpenNorCachedIsNotDownloadedOnTheGamesThread()
    {
        var requests = new Requests(new DownloadResult { error = "a download on the game's thread" });
        var existence = new Existence { Cached = false };
        var downloader = new ThemedStoryUIDownloader(requests, existence);

        Assert.Null(downloader.GetFeatureUIAssetBundle(setup));
        // No request may even be created here, since the call returns its bundle directly and a
        // download would hold up the caller. There is no cached copy, so nothing is removed
        // either.
        Assert.Equal((0, 0), (requests.Made, existence.Removed));
        Assert.False(downloader.IsFeatureUIReady(setup));
        Assert.Equal(0, requests.Made);
    }

    [Fact]
    public void TheWorkingDownloaderCountsEveryBundleAsHereAndTakesSixtyFramesToDownloadOne()
    {
        var downloader = new ThemedStoryUIDownloaderEditor();
        var completed = 0;
        downloader.DownloadCompleted += () => completed++;
        Assert.Equal(
            (true, true, (Bundle?)null),
            (
                downloader.IsFeatureUIDownloaded(setup),
                downloader.IsFeatureUIReady(setup),
                downloader.GetFeatureUIAssetBundle(setup)
            )
        );

        List<float> progress = [];
        var error = new EnumeratorResult<bool>();
        var routine = downloader.DownloadFeatureUIAssetBundle(setup, error, progress.Add);
        var frames = 0;
        // Each step reports progress before it yields, so the count of reports equals the count of
        // frames, and completion is not raised while frames remain.
        while (routine.MoveNext())
        {
            frames++;
            Assert.Equal(frames, progress.Count);
            Assert.Equal(0, completed);
        }
        // The 60 frames report 0/60 to 59/60. The step that ends the routine adds the 61st report,
        // exactly 1, and raises completion once.
        Assert.Equal((60, 61, false, 1), (frames, progress.Count, error.value, completed));
        Assert.Equal([0f, 1f / 60, 2f / 60], progress.Take(3));
        Assert.Equal(1f, progress[^1]);
    }

    /// <summary>
    /// Runs the whole download in a manually stepped fiber and returns the error flag: true means
    /// failure, so a successful run is asserted with False.
    /// </summary>
    private bool Run(ThemeFeatureAssetsDownloader downloader, Action<float>? onProgress)
    {
        var error = new EnumeratorResult<bool>();
        new Fiber(downloader.DownloadAndWait(setup, onProgress, error), FiberBucket.Manual).StepUntilTerminated();
        return error.value;
    }

    /// <summary>
    /// Reports 0 and 0.5 before its single frame, then either sets the error or reports 1 and marks
    /// the bundle as downloaded. A failed run therefore stops at 0.5 and leaves Downloaded as it
    /// was.
    /// </summary>
    private sealed class FakeUi : IThemedStoryUIDownloader
    {
        public bool Downloaded { get; set; } = true;
        public bool Fails { get; set; }

        public event Action DownloadCompleted
        {
            add { }
            remove { }
        }

        public IEnumerator DownloadFeatureUIAssetBundle(
            IThemedStoryFeatureSetup featureSetup,
            EnumeratorResult<bool> error,
            Action<float>? onProgress
        )
        {
            onProgress?.Invoke(0f);
            onProgress?.Invoke(0.5f);
            yield return null;
            if (Fails)
                error.value = true;
            else
            {
                onProgress?.Invoke(1f);
                Downloaded = true;
            }
        }

        public bool IsFeatureUIDownloaded(IThemedStoryFeatureSetup featureSetup) => Downloaded;

        public bool IsFeatureUIReady(IThemedStoryFeatureSetup featureSetup) => Downloaded;

        public Bundle? GetFeatureUIAssetBundle(IThemedStoryFeatureSetup featureSetup) => null;
    }

    private sealed class Request : IAssetDownloadRequest
    {
        public bool Fails { get; init; }
        public bool Started { get; private set; }
        /// <summary>
        /// A request that has not started is not a success, so it still counts as missing when the
        /// required downloads are listed.
        /// </summary>
        public bool Success => Started && !Fails;
        public string? Error => Fails ? "offline" : null;

        public IEnumerator Download(Action<float>? onProgress)
        {
            Started = true;
            onProgress?.Invoke(0.5f);
            yield return null;
            onProgress?.Invoke(1f);
        }
    }

    private sealed class Required(IEnumerable<Request> requests) : IRequiredDownloads
    {
        private readonly List<Request> requests = [.. requests];

        /// <summary>
        /// Filters afresh at each call: finished requests drop out of the next list, while failed
        /// ones stay in it.
        /// </summary>
        public List<IAssetDownloadRequest> GetDownloadRequests(StorylineChapter chapter) =>
            [.. requests.Where(request => !request.Success)];
    }

    private sealed class Requests(DownloadResult result) : IDownloadRequestFactory
    {
        /// <summary>
        /// Counts requests when they are created, not when they run, so a request made and then
        /// abandoned would still show.
        /// </summary>
        public int Made { get; private set; }

        public IDownloadRequest CreateRequest(IAssetIdentifier assetId)
        {
            Made++;
            return new Answer(result);
        }

        private sealed class Answer(DownloadResult result) : IDownloadRequest
        {
            public IEnumerator Download(EnumeratorResult<DownloadResult> into, Action<float>? onProgress)
            {
                into.value = result;
                // Ends without yielding a frame, so the result is there after a single step and
                // code that cannot wait for frames can read it.
                yield break;
            }
        }
    }

    private sealed class Existence : IExistenceQuerier
    {
        public bool Cached { get; set; }
        public int Removed { get; private set; }

        public bool DoesAssetBundleExist(IAssetIdentifier assetId) => true;

        public bool IsAssetBundleCached(IAssetIdentifier assetId) => Cached;

        /// <summary>
        /// Counts the removal and clears the flag together, so later cache checks see the copy as
        /// gone.
        /// </summary>
        public void RemoveFromCache(IAssetIdentifier assetId) => (Removed, Cached) = (Removed + 1, false);
    }
}
