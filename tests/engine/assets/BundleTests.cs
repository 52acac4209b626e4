/*
 * Checks how content bundles are downloaded, cached, opened, shared and unloaded. The class is
 * itself the web transport: the constructor installs it, and Send answers with whatever the served
 * field holds at that moment and counts the call. A test changes the server's content by assigning
 * that field, and tells a cache hit from the unchanged count. Fetch takes a version along the
 * whole path: it builds a request, has Settled poll it to its end and reads the text of the packed
 * note.
 */
using System.Runtime.CompilerServices;
using Orvelind.Engine.Archives;
using Orvelind.Engine.Web;
using Orvelind.Testing;

namespace Orvelind.Engine.Tests.Assets;

public sealed class BundleTests : FreshStaticState, IWebTransport
{
    private const string Url = "https://files.example/game/pond.assetbundle";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("orvelind-bundles");
    private byte[] served = Pack("Note", "first");
    private int downloads;

    public BundleTests()
    {
        (Application.PersistentDataPath, WebRequest.Transport) = (folder.FullName, this);
        // An archive without entries is enough to mount, and it must be written first.
        File.WriteAllBytes(Path.Combine(folder.FullName, Resources.ArchiveFileName), Archive.Pack("", []));
        Resources.Mount(folder.FullName);
    }

    /// <summary>
    /// Pairs an archive with a part of the error it must cause. Replacing the last byte keeps the
    /// length right, so only the checksum can tell. The paths climb out with either slash, start at
    /// the root, or go down one folder and up two.
    /// </summary>
    public static TheoryData<byte[], string> BadArchives =>
        new()
        {
            { [], "not a content archive" },
            { "<html>Not found</html>"u8.ToArray(), "not a content archive" },
            { Pack("Note", "second")[..20], "truncated" },
            { Pack("Note", "second")[..^1], "truncated" },
            { [.. Pack("Note", "second")[..^1], 0xFF], "checksum" },
            { Pack("../Note", "second"), "leaves" },
            { Pack("Notes/../../Note", "second"), "leaves" },
            { Pack("/etc/Note", "second"), "leaves" },
            { Pack(@"..\Note", "second"), "leaves" },
        };

    /// <summary>
    /// The reply is complete at once and has status 200 for any address, so whatever a test still
    /// waits for happens after the download.
    /// </summary>
    public Task<WebReply> Send(WebCall call, DownloadProgress progress, CancellationToken cancellation)
    {
        downloads++;
        return Task.FromResult(new WebReply(200, "OK", new Dictionary<string, string>(), served));
    }

    /// <summary>
    /// The folder holds at least the mounted archive, and a plain delete fails on a folder that is
    /// not empty.
    /// </summary>
    protected override void CleanUp() => folder.Delete(recursive: true);

    [Fact]
    public void ABundleIsDownloadedOnceForEachVersion()
    {
        Assert.Equal("first", Fetch(version: 0));
        served = Pack("Note", "second");
        // The server has changed, but the version has not, so the cached text is returned.
        Assert.Equal("first", Fetch(version: 0));
        Assert.True(BundleCache.IsCached("pond.assetbundle"));

        Assert.Equal("second", Fetch(version: 1));
        // Storing version 1 drops version 0: one version of a bundle is kept at a time.
        Assert.False(BundleCache.IsCached(Url, version: 0));
        Assert.Equal(2, downloads);
    }

    [Theory]
    [MemberData(nameof(BadArchives))]
    public void ABadDownloadIsRefusedAndTheCacheStaysUsable(byte[] archive, string reason)
    {
        // A good copy is cached first, to show that a refused download of the next version does
        // not displace it.
        Fetch(version: 0);
        served = archive;

        using var request = Settled(new BundleRequest(Url, version: 1));

        Assert.Contains(reason, request.Error);
        Assert.Null(request.Bundle);
        Assert.False(BundleCache.IsCached(Url, version: 1));
        Assert.Equal("first", Fetch(version: 0));
        served = Pack("Note", "mended");
        // The refused attempt must leave nothing behind that blocks a sound download of the same
        // version.
        Assert.Equal("mended", Fetch(version: 1));
    }

    // The cache does not force its files to the disk, so a crash may leave one cut short, empty or unwritten.
    [Theory]
    [InlineData("cut")]
    [InlineData("empty")]
    [InlineData("zeros")]
    public void ACopyDamagedOnDiskIsDownloadedAgain(string damage)
    {
        Fetch(version: 0);
        // Single also asserts that the cache keeps one file for the bundle. The zeros have the
        // right length, so a check of the size alone would miss them.
        File.WriteAllBytes(
            Directory.GetFiles(BundleCache.Folder, "*", SearchOption.AllDirectories).Single(),
            damage switch
            {
                "cut" => served[..^3],
                "empty" => [],
                _ => new byte[served.Length],
            }
        );

        Assert.Equal("first", Fetch(version: 0));
        Assert.Equal(2, downloads);
    }

    [Fact]
    public void APackedCopyCountsAsCached()
    {
        Directory.CreateDirectory(Resources.PackedFolder);
        // The text differs from the served one, which shows where it came from. The note lies in a
        // subfolder and is still found by its bare name.
        File.WriteAllBytes(Path.Combine(Resources.PackedFolder, "pond.assetbundle"), Pack("Notes/Note", "packed"));

        Assert.True(BundleCache.IsCached(Url));
        Assert.Equal("packed", Fetch(version: 0));
        Assert.Equal(0, downloads);
    }

    [Fact]
    public void ABundleOpenedAgainSharesTheBytesThatAnEarlierOpeningStillHolds()
    {
        // Of an area's size, so that a second copy stands out from what opening allocates besides.
        var large = Archive.Pack(
            "pond.assetbundle",
            [
                ("Note", StoredTypes.NameOf(typeof(TextAsset)), AssetWriter.Write(new TextAsset("first"), _ => null)),
                (
                    "Ground",
                    StoredTypes.NameOf(typeof(TextAsset)),
                    AssetWriter.Write(new TextAsset(new string('g', 1 << 21)), _ => null)
                ),
            ]
        );
        var packed = Path.Combine(Resources.PackedFolder, "pond.assetbundle");
        Directory.CreateDirectory(Resources.PackedFolder);
        File.WriteAllBytes(packed, large);

        // A download opened again from the cache, and a packed bundle of the same archive, read no second copy.
        served = large;
        // Another name than the packed one is needed here, because a packed copy would be taken
        // without a download. The request stays open to the end of the test and so holds the bytes
        // to be shared.
        using var download = Settled(new BundleRequest("https://files.example/game/lake.assetbundle", 0));
        var (cached, readCached) = Opening(() => BundleCache.Load("lake.assetbundle"));
        // A second copy would allocate at least the archive's whole length, so a quarter of it
        // leaves room for the rest of the opening.
        Assert.InRange(readCached, 0, large.Length / 4);
        Assert.Equal("first", cached!.Load<TextAsset>("Note")!.Text);
        var (first, read) = Opening(() => Bundle.FromFile(packed));
        Assert.InRange(read, 0, large.Length / 4);
        Assert.Equal("first", first!.Load<TextAsset>("Note")!.Text);

        // A file changed since is read afresh, whatever is still held.
        File.WriteAllBytes(packed, Pack("Note", "second"));
        Assert.Equal("second", Bundle.FromFile(packed)!.Load<TextAsset>("Note")!.Text);
        // Without this the collector could free the first bundle early, and the changed file would
        // be read afresh only because nothing was held.
        GC.KeepAlive(first);
    }

    /// <summary>
    /// Counts what the calling thread allocates; work that an opening gave to another thread would
    /// not show.
    /// </summary>
    private static (Bundle? Opened, long Allocated) Opening(Func<Bundle?> open)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var opened = open();
        return (opened, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The names end in "..", in nothing, or come down to one of these once the extension is taken
    /// off. Storing under them throws, while removing reports false and leaves the other bundle
    /// cached.
    /// </summary>
    [Theory]
    [InlineData("https://files.example/game/..")]
    [InlineData("https://files.example/game/")]
    [InlineData("https://files.example/game/...assetbundle")]
    [InlineData("https://files.example/game/.assetbundle")]
    public void AnAddressCannotReachOutOfTheCache(string url)
    {
        Fetch(version: 0);

        Assert.Throws<InvalidDataException>(() => BundleCache.Store(url, 0, served));
        Assert.False(BundleCache.Remove(url));
        Assert.True(BundleCache.IsCached(Url));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnloadingDestroysWhatWasLoadedOnlyOnRequest(bool destroyLoaded)
    {
        var bundle = Bundle.FromBytes(served);
        // The note was packed as "Note", so names are matched without regard to case.
        var note = bundle.Load<TextAsset>("note");

        bundle.Unload(destroyLoaded);

        Assert.False(bundle.IsAlive());
        // An unloaded bundle answers null instead of throwing.
        Assert.Null(bundle.Load<TextAsset>("note"));
        Assert.Equal(!destroyLoaded, note.IsAlive());
    }

    [Fact]
    public void ADownloadIsKeptOnThePoolAndHandedOutAtALaterPoll()
    {
        using var request = new BundleRequest(Url);
        // The transport has already answered, so what is still open is the keeping of the bundle
        // on the pool.
        Assert.False(request.IsDone);
        Assert.Null(request.Error);

        BackgroundWork.Settle(TimeSpan.FromSeconds(5));

        Assert.True(request.IsDone);
        Assert.True(BundleCache.IsCached(Url));
        Assert.Equal("first", request.Bundle?.Load<TextAsset>("Note")?.Text);
        Assert.Equal(1, downloads);
    }

    [Fact]
    public void ARequestLetGoWhileItsDownloadIsKeptStillCachesIt()
    {
        var request = new BundleRequest(Url);
        // This poll comes before the disposal so that the keeping is under way when the request is
        // let go.
        Assert.False(request.IsDone);
        request.Dispose();

        BackgroundWork.Settle(TimeSpan.FromSeconds(5));

        Assert.True(BundleCache.IsCached(Url));
        Assert.Equal("first", Fetch(version: 0));
        Assert.Equal(1, downloads);
    }

    [Fact]
    public void ADamagedDownloadGivenUpBeforeItsPollLeavesNoUnseenFault()
    {
        served = [.. Pack("Note", "second")[..^1], 0xFF];
        var unseen = 0;
        // The event is raised for the whole process, so the message is checked to leave out faults
        // of other tests. It comes from the finalizer thread, hence the interlocked count.
        EventHandler<UnobservedTaskExceptionEventArgs> count = (_, seen) =>
        {
            if (seen.Exception.InnerException?.Message.Contains("checksum") == true)
                Interlocked.Increment(ref unseen);
        };
        TaskScheduler.UnobservedTaskException += count;
        try
        {
            GiveUpWhileItIsKept();
            BackgroundWork.Settle(TimeSpan.FromSeconds(5));
            // An unobserved fault is reported only when its task is finalized, so the test has to
            // force collections before it counts.
            for (var round = 0; round < 3; round++)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }
        }
        finally
        {
            // The event is static and would otherwise keep the handler after the test.
            TaskScheduler.UnobservedTaskException -= count;
        }

        Assert.Equal(0, unseen);
        Assert.False(BundleCache.IsCached(Url));
    }

    /// <summary>
    /// Kept out of line so that no reference to the request stays on the test's stack and stops the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void GiveUpWhileItIsKept()
    {
        var request = new BundleRequest(Url);
        Assert.False(request.IsDone);
        request.Dispose();
    }

    // Asked for in one frame or in three, then left: the bundle holds it two minutes or three times as long, after
    // which it lasts only as long as something else holds it, and once nothing does it is read again.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void WhatIsNotAskedForInAWhileLastsOnlyAsLongAsItsUsers(int framesAsked)
    {
        var bundle = Bundle.FromBytes(served);
        var note = AskedFor(bundle, framesAsked);
        var kept = Resources.IdleFramesKept * framesAsked;

        // The bundle's hold is checked 600 frames before its end and, after 1200 more steps, 600
        // frames past it.
        Steps(kept - 600);
        Assert.True(Survives(note), "let go of too soon");
        Steps(1200);
        Assert.False(Survives(note), "held past its time");
        Assert.Equal("first", AskedFor(bundle, 1).TryGetTarget(out var again) ? again.Text : null);

        // This strong reference outlasts even the longest hold, after which the bundle must still
        // find the same object and not read a second one.
        var used = bundle.Load<TextAsset>("note");
        Steps(Resources.IdleFramesKept * Resources.MostIdleSpans + 1200);
        Assert.Same(used, bundle.Load<TextAsset>("note"));
    }

    private static void Steps(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            SceneLoop.Step();
    }

    // Apart from the test, so that nothing of the call is left on its frame to hold the asset.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<TextAsset> AskedFor(Bundle bundle, int frames)
    {
        var asset = bundle.Load<TextAsset>("note")!;
        // The first request is made above, so three frames asked mean two steps here.
        for (var frame = 1; frame < frames; frame++)
        {
            SceneLoop.Step();
            Assert.Same(asset, bundle.Load<TextAsset>("note"));
        }
        return new(asset);
    }

    /// <summary>
    /// Out of line, so that the target fetched here does not stay on the caller's stack. The second
    /// collection takes what the finalizers let go of.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static bool Survives(WeakReference<TextAsset> asset)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return asset.TryGetTarget(out _);
    }

    /// <summary>
    /// Gives null when the request failed, since it then has no bundle.
    /// </summary>
    private static string? Fetch(int version)
    {
        using var request = Settled(new BundleRequest(Url, version));
        return request.Bundle?.Load<TextAsset>("Note")?.Text;
    }

    // A download is kept on the thread pool, where the host's settling waits for it.
    private static BundleRequest Settled(BundleRequest request)
    {
        // The limit on polls turns a request that never ends into a failed assertion instead of a
        // hang.
        for (var polls = 0; !request.IsDone && polls < 10; polls++)
            BackgroundWork.Settle(TimeSpan.FromSeconds(5));
        Assert.True(request.IsDone);
        return request;
    }

    /// <summary>
    /// Packing does not refuse paths that lead outside, which the bad archives rely on: the refusal
    /// has to come from the reading side. A text refers to no other asset, so the lookup can answer
    /// null.
    /// </summary>
    private static byte[] Pack(string path, string text) =>
        Archive.Pack(
            "pond.assetbundle",
            [(path, StoredTypes.NameOf(typeof(TextAsset)), AssetWriter.Write(new TextAsset(text), _ => null))]
        );
}
