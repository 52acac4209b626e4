/*
 * Checks how portraits are downloaded, cached and shown. A PortraitLoader works over a
 * PortraitCache, which sits on the PortraitDiskCache, and over the Downloads fake, which records
 * the ids asked for, so a test can tell a cache hit from a download. Load runs one request to its
 * end on the spot, while the widget test steps SceneLoop so that two loads overlap. The
 * constructor points static engine state, such as the data path and the image codec, at values for
 * this test.
 */
using CorvaneModules.FacebookPortraits;
using CorvaneModules.UserImages;
using Orvelind.Engine.Graphics;
using Orvelind.Engine.Storage;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

public sealed class PortraitTests : FreshStaticState
{
    private readonly ScratchFolder folder = new();
    private readonly Downloads downloads = new();
    private readonly PortraitDiskCache disk = new();
    private PortraitLoader loader;

    public PortraitTests()
    {
        SceneLoop.Reset();
        PreferenceStore.Current = new();
        Rendering.Images = new Orvelind.Desktop.SkiaImageCodec();
        Application.PersistentDataPath = folder["data"];
        loader = new(new PortraitCache(disk), downloads);
    }

    protected override void CleanUp()
    {
        SceneLoop.Reset();
        folder.Dispose();
    }

    [Theory]
    [InlineData("1002", "p1002")]
    [InlineData("../../prefs", null)]
    [InlineData("https://graph.orvelind.localhost/pic?id=7", null)]
    [InlineData("a/b", null)]
    public void APlainIdKeepsItsNameAndAnyOtherKeyStaysInTheFolder(string key, string? name)
    {
        // A plain id gets the prefix p, so 1002 gives p1002. A key with slashes or other signs
        // becomes p_ and 64 hex digits, so the name holds no path separators.
        var file = PortraitDiskCache.FileNameOf(key);
        if (name is not null)
            Assert.Equal(name, file);
        else
            Assert.Matches("^p_[0-9a-f]{64}$", file);
        disk.SavePortraitToDisk(key, Picture(3));

        // The folder must hold this one file under the expected name, which shows that the key did
        // not lead the save elsewhere. The same key then has to find it again.
        Assert.Equal([file], Directory.GetFiles(PortraitDiskCache.FbCachePath).Select(Path.GetFileName));
        Assert.Equal(3, disk.LoadPortraitFromDisk(key)!.Width);
    }

    [Fact]
    public void APortraitIsDownloadedOnceThenComesFromDiskAndThenFromMemory()
    {
        var got = Load("1002");
        Assert.Equal((null, 5), (got.Error, got.Portrait?.Width));
        Assert.Equal(["1002"], downloads.Asked);

        // A new PortraitCache starts with an empty memory, so this load must come from disk. It
        // also fills the memory, which is why the next load still works after the file is deleted.
        loader = new(new PortraitCache(disk), downloads);
        Assert.Equal(5, Load("1002").Portrait?.Width);
        File.Delete(Path.Combine(PortraitDiskCache.FbCachePath, "p1002"));
        Assert.Equal(5, Load("1002").Portrait?.Width);
        Assert.Equal(["1002"], downloads.Asked);
    }

    [Fact]
    public void ASilhouetteOrAFailureGivesTheErrorAndIsAskedAgainNextTime()
    {
        downloads.Silhouettes.Add("1003");
        Assert.Equal(("Error loading portrait", null), Load("1003"));
        Assert.Equal(("Error loading portrait", null), Load("1003"));
        // An error must not be cached, or the portrait would stay missing once it can be had. Two
        // loads therefore mean two downloads, and no file is left behind.
        Assert.Equal(["1003", "1003"], downloads.Asked);
        // The folder may not exist at all, and listing a missing folder throws, so Exists has to
        // be asked first.
        Assert.False(
            Directory.Exists(PortraitDiskCache.FbCachePath)
                && Directory.EnumerateFiles(PortraitDiskCache.FbCachePath).Any()
        );
    }

    [Fact]
    public void ANewWeekEmptiesTheFolderBeforeTheNextSave()
    {
        Load("1002");
        // Makes the folder look as if it was filled in the week before. Saving 1004 then has to
        // delete p1002 and store the current week's id.
        CorvanePlayerPrefs.SetInt(PortraitDiskCache.CacheIdKey, PortraitDiskCache.weekId - 1);
        Load("1004");

        Assert.Equal(["p1004"], Directory.GetFiles(PortraitDiskCache.FbCachePath).Select(Path.GetFileName));
        Assert.Equal(PortraitDiskCache.weekId, CorvanePlayerPrefs.GetInt(PortraitDiskCache.CacheIdKey));
    }

    [Fact]
    public void AWidgetThatWentAwayWhileItsPortraitLoadedIsLeftAlone()
    {
        // Two frames of download leave time to destroy one widget between the start of its load
        // and the arrival of the picture.
        downloads.Frames = 2;
        var provider = new FacebookUserImageProvider(loader);
        var kept = NewWidget();
        var gone = NewWidget();
        var keptRun = new Fiber(provider.UpdateUserImage("1002", kept));
        var goneRun = new Fiber(provider.UpdateUserImage("1005", gone));
        gone.SceneObject.DestroyNow();
        // Four steps outlast the two frames of download, so both routines must have ended. The one
        // for the destroyed widget has to end as well, without showing its texture.
        for (var frame = 0; frame < 4; frame++)
            SceneLoop.Step();

        Assert.True(keptRun.IsTerminated && goneRun.IsTerminated);
        Assert.Equal(["loading", "texture 5"], kept.Shown);
        Assert.Equal(["loading"], gone.Shown);
    }

    private static FakeUserImageWidget NewWidget() => new SceneObject("Picture").Add<FakeUserImageWidget>();

    /// <summary>
    /// Steps a manual fiber to its end, so the answer is there on return. If the loader ended
    /// without calling back, "not called" would come out as the error.
    /// </summary>
    private (string? Error, Texture? Portrait) Load(string id)
    {
        (string?, Texture?) got = ("not called", null);
        new Fiber(
            loader.LoadPortrait(id, (error, portrait) => got = (error, portrait)),
            FiberBucket.Manual
        ).StepUntilTerminated();
        return got;
    }

    /// <summary>
    /// The width serves as the picture's mark: 3 for the one saved by a test, 5 for those from
    /// Downloads.
    /// </summary>
    private static Texture Picture(int size)
    {
        var texture = new Texture(size, size);
        texture.SetPixels([.. Enumerable.Repeat(new Color32(200, 120, 60, 255), size * size)]);
        return texture;
    }

    private sealed class Downloads : IPortraitWebRequester
    {
        public List<string> Asked { get; } = [];
        public HashSet<string> Silhouettes { get; } = [];
        public int Frames { get; set; }

        /// <summary>
        /// Waits Frames yields and then hands over a picture; with 0 it finishes in its first step.
        /// For an id in Silhouettes the result stays unset, which the loader must turn into an
        /// error. The id is noted before the wait, so unfinished downloads count too.
        /// </summary>
        public IEnumerator RequestPortrait(string facebookId, EnumeratorResult<Texture> result)
        {
            Asked.Add(facebookId);
            for (var frame = 0; frame < Frames; frame++)
                yield return null;
            if (!Silhouettes.Contains(facebookId))
                result.value = Picture(5);
        }

        public IEnumerator RequestPortraitByUrl(string url, EnumeratorResult<Texture> result) =>
            RequestPortrait(url, result);
    }

    /// <summary>
    /// Notes the calls it gets, in order. A texture is noted with its width, so "texture 5" is the
    /// downloaded picture.
    /// </summary>
    private sealed class FakeUserImageWidget : Component, IUserImageWidget
    {
        public List<string> Shown { get; } = [];

        public Transform transform => Transform;

        public void ShowSprite(CorvaneModules.BriskUi.UIAtlas atlas, string sprite) => Shown.Add("sprite");

        public void ShowTexture(Texture texture) => Shown.Add("texture " + texture.Width);

        public void ShowFrame(SceneObject? frame) => Shown.Add("frame");

        public void ShowLoading() => Shown.Add("loading");

        public void ShowDefault() => Shown.Add("default");
    }
}
