/*
 * Checks how downloaded files are named, stored, read back and deleted in a cache folder on the
 * real disk. The first class works on files it puts there itself; the second follows a whole
 * download, with scripted replies from Network and a Disk that can fail or hold up a write. Each
 * Cacher call makes a new cacher over the same folder, network, disk and analytics, so whatever
 * one leaves on disk is seen by the next. Cache runs the routine to its end, while tests that look
 * at the middle of a download step the fiber themselves.
 */
using CorvaneModules.Analytics;
using CorvaneModules.UrlCaching;
using Orvelind.Engine.Graphics;

namespace Orvelind.Game.Tests;

public sealed class UrlCacherTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each one has a temporary folder of
    /// its own, removed with its content in Dispose.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("urlcache").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void OnlyFilesOfItsOwnFolderCanBeDeletedAndAQueryNeverEntersTheFileName()
    {
        // The cache is a folder below root, which leaves room for a file outside the cache but
        // still inside what Dispose deletes.
        var cacher = new UrlCacher(Path.Combine(root, "offers"));
        // The query holds slashes, dots, a colon and a star. If it got into the name, the path
        // would leave the folder or be invalid on some systems.
        var cached = cacher.GetCachePath("https://host/pictures/sun.png?size=../../x:y*");
        Assert.Equal(".png", Path.GetExtension(cached));
        Assert.Equal(Path.Combine(root, "offers"), Path.GetDirectoryName(cached));
        // Nothing in the test creates the offers folder, so this write works only because the
        // cacher has made it by now.
        File.WriteAllText(cached, "sun");

        var outside = Path.Combine(root, "keep.txt");
        File.WriteAllText(outside, "keep");
        // As text this path starts with the cache folder, but it resolves to keep.txt beside it. A
        // check of the prefix alone would let it through, so the dots have to be resolved first.
        Assert.Throws<ArgumentException>(() => cacher.Delete(Path.Combine(root, "offers", "..", "keep.txt")));
        Assert.True(File.Exists(outside));

        cacher.Delete(cached);
        Assert.Empty(cacher.GetAllCached());
    }

    [Fact]
    public void ACachedPictureTakesItsSizeFromItsHeaderAndItsPixelsFromItsFileWhenRead()
    {
        // The codec is static and is used both for encoding below and for loading, so it must be
        // set before either.
        Rendering.Images = new Orvelind.Desktop.SkiaImageCodec();
        var cacher = new UrlCacher(Path.Combine(root, "offers"));
        // Six different colours for 3 by 2 pixels, so swapped rows or channels would show in the
        // comparison. All are opaque, so transparency cannot change them on the way through PNG.
        Color32[] pixels =
        [
            new(255, 0, 0, 255),
            new(0, 255, 0, 255),
            new(0, 0, 255, 255),
            new(9, 9, 9, 255),
            new(1, 2, 3, 255),
            new(200, 100, 50, 255),
        ];
        File.WriteAllBytes(
            cacher.GetCachePath("https://cdn.example/sun.png"),
            Rendering.Images.EncodePng(new Picture(3, 2, pixels))
        );
        // This file exists but holds no image, while gone.png below is never written. Both have to
        // come back as a 1 by 1 texture and not as an exception.
        File.WriteAllText(cacher.GetCachePath("https://cdn.example/torn.png"), "not a picture");

        var sun = cacher.LoadTextureFromCache("https://cdn.example/sun.png");
        Assert.Equal((3, 2), (sun.Width, sun.Height));
        Assert.Equal(pixels, sun.Picture.Pixels);
        foreach (var blank in new[] { "https://cdn.example/torn.png", "https://cdn.example/gone.png" })
            Assert.Equal((1, 1), (cacher.LoadTextureFromCache(blank).Width, cacher.LoadTextureFromCache(blank).Height));
    }
}

/// <summary>The cacher's road of one download, over a scripted network and a disk that can fail.</summary>
public sealed class UrlCacherDownloadTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("urlcache").FullName;
    private readonly RecordedAnalytics analytics = new();
    private readonly Network network = new();
    private readonly Disk disk = new();

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// The second and third addresses contain https in the path or further on, so a search for the
    /// word anywhere would accept them; it counts only as the scheme at the start.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.example/offer.png")]
    [InlineData("http://cdn.example/https/offer.png")]
    [InlineData("cdn.example/https://offer.png")]
    public void AnAddressNotOverHttpsIsRefusedWithoutARequest(string url)
    {
        Assert.False(Cache(url));
        Assert.Empty(network.Asked);
        var error = Assert.IsType<UrlCachingErrorEvent>(Assert.Single(analytics.Events));
        Assert.Equal(
            ("IsValidUrl error", "URL not using HTTPS!"),
            (error.errorName.ToString(), error.errorMessage.ToString())
        );
    }

    [Fact]
    public void ADownloadIsReportedStepByStepAndACachedFileIsNotFetchedAgain()
    {
        const string url = "https://cdn.example/offer.png";
        network.Replies[url] = (null, [1, 2, 3]);
        Assert.True(Cache(url));
        // The completed event belongs to the request and so comes before the write starts; the
        // write then reports its own start and end.
        Assert.Equal(
            [
                typeof(UrlCachingStartedEvent),
                typeof(UrlCachingCompletedEvent),
                typeof(UrlCachingWriteAllBytesStartedEvent),
                typeof(UrlCachingWriteAllBytesCompletedEvent),
            ],
            analytics.Events.Select(logged => logged.GetType())
        );
        // The size is the length of the three byte body, and the domain is the name Cacher gives
        // to the reporter.
        Assert.Equal("3", analytics.Events.OfType<UrlCachingCompletedEvent>().Single().CachedFileSize.ToString());
        Assert.Equal("offers", analytics.Events.OfType<UrlCachingStartedEvent>().Single().Domain.ToString());

        // Clearing the events shows that the second call reports nothing, while Asked is kept and
        // must still hold the one request of the first call.
        analytics.Events.Clear();
        Assert.True(Cache(url));
        Assert.Empty(analytics.Events);
        Assert.Single(network.Asked);
    }

    /// <summary>
    /// An error from the request is passed on word for word. A reply with neither error nor body
    /// counts as a failure too and gets a message of its own.
    /// </summary>
    [Theory]
    [InlineData("timed out", null, "timed out")]
    [InlineData(null, null, "File is null")]
    public void AFailedRequestCachesNothing(string? error, byte[]? body, string message)
    {
        const string url = "https://cdn.example/offer.png";
        network.Replies[url] = (error, body);
        Assert.False(Cache(url));
        var logged = analytics.Events.OfType<UrlCachingErrorEvent>().Single();
        Assert.Equal(("WWW Request error", message), (logged.errorName.ToString(), logged.errorMessage.ToString()));
        Assert.False(Cacher().IsCached(url));
    }

    [Fact]
    public void AWriteThatFailsLeavesNoFileThatCountsAsCached()
    {
        const string url = "https://cdn.example/offer.png";
        network.Replies[url] = (null, [1, 2, 3]);
        disk.FailWrites = true;
        Assert.False(Cache(url));
        var logged = analytics.Events.OfType<UrlCachingErrorEvent>().Single();
        Assert.Equal("WriteAllBytes error", logged.errorName.ToString());
        Assert.Contains("disk full", logged.exception.ToString(), StringComparison.Ordinal);
        Assert.False(Cacher().IsCached(url));
        // The folder must be quite empty: a leftover draft would not count as cached but would
        // still be found here.
        Assert.Empty(Directory.GetFiles(Path.Combine(root, "offers")));
    }

    [Fact]
    public void AFileIsWrittenOffTheGamesThreadWhileTheRoutineWaitsAndIsReadBackWhole()
    {
        const string url = "https://cdn.example/offer.png";
        // The cast keeps the low byte, so the content repeats every 256 bytes: index 255 gives 255
        // and index 256 gives 0 again.
        byte[] body = [.. Enumerable.Range(0, 70_000).Select(index => (byte)index)];
        network.Replies[url] = (null, body);
        using var gate = new ManualResetEventSlim();
        // Holds the write on whatever thread performs it. Were that the test's thread, the steps
        // below would block here; the limit of 5 s keeps such a failure from hanging the run.
        disk.BeforeWrite = () => gate.Wait(TimeSpan.FromSeconds(5));
        var success = new EnumeratorResult<bool>();
        var fiber = new Fiber(Cacher().Cache(url, success), FiberBucket.Manual);

        // Frames go on while the disk takes its time, and nothing counts as cached meanwhile.
        for (var frame = 0; frame < 5; frame++)
            Assert.True(fiber.Step());
        Assert.False(Cacher().IsCached(url));
        Assert.DoesNotContain(analytics.Events, logged => logged is UrlCachingWriteAllBytesCompletedEvent);

        // Only now can the write go on, so all that was checked above held while the file was
        // still unwritten.
        gate.Set();
        fiber.StepUntilTerminated();
        Assert.True(success.value);
        Assert.NotEqual(Environment.CurrentManagedThreadId, disk.WrittenOnThread);
        Assert.Equal(body, File.ReadAllBytes(Cacher().GetCachePath(url)));
        // The completed event must be the last one, which also shows that no error was reported
        // after it.
        Assert.IsType<UrlCachingWriteAllBytesCompletedEvent>(analytics.Events[^1]);
    }

    [Fact]
    public void AGameKilledMidWriteLeavesNoFileThatCountsAsCachedAndTheNextStartWritesItWhole()
    {
        const string url = "https://cdn.example/offer.png";
        byte[] body = [.. Enumerable.Range(0, 70_000).Select(index => (byte)(index * 7))];
        network.Replies[url] = (null, body);
        var path = Cacher().GetCachePath(url);
        // The draft is half written when the process dies, and its routine never hears of the write again.
        using var drafted = new ManualResetEventSlim();
        // The write waits until the routine has yielded, so that it is still waiting when the process dies.
        using var yielded = new ManualResetEventSlim();
        // Plays the dying process: it waits for the routine to yield, leaves 30,000 of the 70,000
        // bytes in the draft beside the final path, and throws so that the real write is never
        // reached.
        disk.BeforeWrite = () =>
        {
            yielded.Wait(TimeSpan.FromSeconds(10));
            File.WriteAllBytes(path + ".tmp", body[..30_000]);
            drafted.Set();
            throw new ThreadInterruptedException("the process is gone");
        };
        // The routine is stepped once and then dropped, so it can neither finish the file nor
        // clean up the draft. The step returns true because the write is still held back by
        // yielded.
        Assert.True(new Fiber(Cacher().Cache(url, new EnumeratorResult<bool>()), FiberBucket.Manual).Step());
        yielded.Set();
        Assert.True(drafted.Wait(TimeSpan.FromSeconds(10)));

        // The next start uses the plain file system, so the BeforeWrite hook no longer applies,
        // but it sees the same folder with the draft in it.
        var started = new UrlCacher(Path.Combine(root, "offers"), fileSystem: new FileSystem(), webFactory: network);
        Assert.False(started.IsCached(url));
        Assert.True(Cache(started, url));
        Assert.Equal(body, File.ReadAllBytes(path));
        // The old draft must neither block the new write nor outlive it.
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADownloadIsReleasedWhenItEndsAndWhenItsCallerStopsWaitingForIt(bool stopped)
    {
        const string url = "https://cdn.example/offer.png";
        network.Replies[url] = (null, [1, 2, 3]);
        network.Stalled.Add(url);
        var success = new EnumeratorResult<bool>();
        var fiber = new Fiber(Cacher().Cache(url, success), FiberBucket.Manual);
        // The address is stalled, so this step leaves the routine waiting for the reply, with the
        // request open and nothing released.
        Assert.True(fiber.Step());
        Assert.Equal(0, network.Released);

        if (stopped)
            fiber.Terminate();
        else
        {
            network.Stalled.Clear();
            fiber.StepUntilTerminated();
        }
        // Exactly one release in both cases: a second dispose would give 2, and a routine that is
        // terminated without disposing its request would give 0.
        Assert.Equal(1, network.Released);
        Assert.Equal(!stopped, success.value);
        Assert.Equal(!stopped, Cacher().IsCached(url));
    }

    [Fact]
    public void NamesAreTheAddressesMd5WithTheExtensionOfTheirPathOnly()
    {
        var cacher = Cacher();
        // The two addresses differ only in their query. The names must differ, so the query takes
        // part in the hash although it stays out of the extension.
        var first = Path.GetFileName(cacher.GetCachePath("https://cdn.example/a.png?v=1"));
        var second = Path.GetFileName(cacher.GetCachePath("https://cdn.example/a.png?v=2"));
        Assert.NotEqual(first, second);
        Assert.EndsWith(".png", first, StringComparison.Ordinal);
        var bare = Path.GetFileName(cacher.GetCachePath("https://cdn.example/movie"));
        // An MD5 hash has 16 bytes, which makes 32 hexadecimal digits, here in capitals. Without
        // an extension in the path nothing follows them, not even a dot.
        Assert.Matches("^[0-9A-F]{32}$", bare);
    }

    [Fact]
    public void AFactoryWithoutADefaultDomainReportsAndMakesNothing()
    {
        Assert.Null(new UrlCacherFactory(analytics).Create());
        Assert.Equal(
            "UrlCacherFactoryNoDomain",
            Assert.IsType<ClientErrorEvent>(Assert.Single(analytics.Events)).errorName.ToString()
        );
    }

    /// <summary>
    /// Makes a new cacher each time, so a test that asks a second one whether a file is cached gets
    /// its answer from the disk and not from the memory of the first.
    /// </summary>
    private UrlCacher Cacher() =>
        new(Path.Combine(root, "offers"), new AnalyticsReporter(analytics, "offers"), disk, network);

    private bool Cache(string url) => Cache(Cacher(), url);

    /// <summary>
    /// Steps the routine to its end on this thread. The result starts as false, so a routine that
    /// ends without setting it counts as failed.
    /// </summary>
    private static bool Cache(UrlCacher cacher, string url)
    {
        var success = new EnumeratorResult<bool>();
        new Fiber(cacher.Cache(url, success), FiberBucket.Manual).StepUntilTerminated();
        return success.value;
    }

    private sealed class Network : IWWWFactory
    {
        public Dictionary<string, (string? Error, byte[]? Body)> Replies { get; } = [];
        public List<string> Asked { get; } = [];

        /// <summary>Addresses whose replies wait until they are taken off.</summary>
        public HashSet<string> Stalled { get; } = [];

        /// <summary>How many requests were disposed, which aborts one still running.</summary>
        public int Released { get; private set; }

        public IWWW CreateWWW(string url)
        {
            // Recorded as soon as a request is made, so failed and stalled requests count as asked
            // too.
            Asked.Add(url);
            // An address without a scripted reply fails with "not found", so a test has to set a
            // reply before it expects a success.
            var (error, body) = Replies.GetValueOrDefault(url, ("not found", null));
            return new Reply(this, url, error, body);
        }

        private sealed class Reply(Network network, string url, string? error, byte[]? body) : IWWW
        {
            public string? Error => error;
            public byte[]? Bytes => body;

            public IEnumerator WaitForCompletion()
            {
                // Looks at the set again on every step, so taking the address off lets the reply
                // finish at the next one. An address that is not stalled finishes without
                // yielding.
                while (network.Stalled.Contains(url))
                    yield return null;
            }

            public void Dispose() => network.Released++;
        }
    }

    /// <summary>
    /// Passes everything on to the real file system and steps in only on writes, so the other
    /// checks in these tests see true files.
    /// </summary>
    private sealed class Disk : IFileSystem
    {
        private readonly FileSystem real = new();

        public bool FailWrites { get; set; }
        public Action? BeforeWrite { get; set; }
        public int WrittenOnThread { get; private set; }

        public bool DirectoryExists(string path) => real.DirectoryExists(path);

        public void CreateDirectory(string path) => real.CreateDirectory(path);

        public bool FileExists(string path) => real.FileExists(path);

        public void DeleteFile(string path) => real.DeleteFile(path);

        public void WriteAllBytes(string path, byte[] bytes)
        {
            // The failure comes first, so not a single byte reaches the disk. BeforeWrite then
            // runs on the writing thread, and if it throws, neither the thread id nor the file is
            // written.
            if (FailWrites)
                throw new IOException("disk full");
            BeforeWrite?.Invoke();
            WrittenOnThread = Environment.CurrentManagedThreadId;
            real.WriteAllBytes(path, bytes);
        }

        public byte[] ReadAllBytes(string path) => real.ReadAllBytes(path);
    }
}
