/*
 * Publishes small sets of text files as bundle releases, starts the game on them and checks how
 * their content reaches it: packed, downloaded by key, streamed, grouped or managed. A test calls
 * Publish first and then Start with the same release name; tests about listed bundles also call
 * Synchronize, which brings in the service's lists. Download drives a request by key to its end
 * and hands back the result, while Game counts the requests and runs the coroutines. The class
 * also registers itself as handler of a managed bundle and collects the reported states in a list.
 */
using CorvaneModules.AssetBundles.Downloading;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.GameCore.StreamingAssets;
using CorvaneModules.GroupedBundles;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.ManagedAssetBundles;
using CorvaneModules.Prerequisites;
using static CorvaneModules.ManagedAssetBundles.ManagedAssetbundle.State;

namespace Orvelind.Game.Tests;

public sealed class DeliveryTests : DeliveryRig, IManagedAssetBundleHandler
{
    /// <summary>
    /// The folders in a path decide the delivery: "served" content has to be downloaded, "listed"
    /// bundles appear on the service's list, and the rest is packed with the game. Safe is both
    /// served and listed. A part after "+" in a bundle's name is a tag. Letters/First exists twice,
    /// as a built-in copy and as a streamed one, and the two texts tell which one is in use.
    /// </summary>
    private static readonly (string, string)[] Files =
    [
        ("map/Lawn.assetbundle/Note.txt", "lawn"),
        ("map/served/Pond+night.assetbundle/Note.txt", "pond"),
        ("story/served/streamed/Letters/First.txt", "whole letter"),
        ("story/Letters/First.txt", "stand-in"),
        ("story/Letters/Kept.txt", "built in"),
        ("loading/listed/ScreensRose.assetbundle/Motto.txt", "rose"),
        ("loading/listed/ScreensLily.assetbundle/Motto.txt", "lily"),
        ("shop/served/listed/Safe.assetbundle/Note.txt", "safe"),
    ];

    /// <summary>
    /// The tag has to match the "+night" in the path above, or the key would find no bundle.
    /// </summary>
    private static readonly AssetIdentifier Pond = new("Pond", "night");

    private readonly List<ManagedAssetbundle.State> states = [];

    [Fact]
    public void AnIdentifierHasOneKeyWhateverTheOrderOfItsTags()
    {
        // The literal pins the hash itself, so a changed algorithm fails here even if it still
        // ignores the order of tags.
        Assert.Equal(-320589142, new AssetIdentifier("abc"));
        Assert.Equal((int)new AssetIdentifier("a", "x", "y"), (int)new AssetIdentifier("a", "y", "x"));
        // Spaces and dots turn into underscores and each tag follows a hyphen. The tags are sorted
        // by character code, so "B" comes before "a b" although it was given second.
        Assert.Equal("old_well_2-B-a_b", new AssetIdentifier("old well.2", "a b", "B").GetFilenameId());
    }

    [Fact]
    public void APackedBundleNeedsNoServiceAndAServedOneIsDownloadedOnce()
    {
        Publish("1", Files);
        Start("1");
        var loader = Automatic.SynchronousAssetBundleLoader;

        Assert.True(Automatic.ExistenceQuerier.IsAssetBundleCached(new AssetIdentifier("Lawn")));
        Assert.Equal("lawn", Download(new("Lawn")).assetBundle!.Load<TextAsset>("Note")!.Text);
        Assert.Equal(0, Game.RequestsStarted);
        // A served bundle that is not downloaded yet gives null from the synchronous loader, which
        // does not fetch it by itself.
        Assert.False(loader.IsReadyToLoad(Pond));
        Assert.Null(loader.Load(Pond));

        Assert.True(Download(Pond).Success);
        // Starting again drops what was in memory, so the bundle can only come from the cache on
        // disk. The request count runs on across both starts and stays at 1.
        Start("1");
        Assert.Equal("pond", Automatic.SynchronousAssetBundleLoader.Load(Pond)!.Load<TextAsset>("Note")!.Text);
        Assert.Equal(1, Game.RequestsStarted);
    }

    [Fact]
    public void AServedBundleThatIsAlsoListedIsOnTheServicesListAndDownloadsByItsKey()
    {
        Publish("1", Files);
        Start("1");
        Synchronize();

        var listed = Bundles.AvailableAssetBundleHandler.AvailableAssetBundles;
        // Pond is missing here because it is served without being listed. Keys of manifests are
        // filtered out, and the rest is sorted so that the order of the dictionary does not
        // matter.
        Assert.Equal(
            ["Safe", "ScreensLily", "ScreensRose"],
            listed.Keys.Where(key => !key.Contains("Manifest")).Order()
        );
        Assert.False(Automatic.ExistenceQuerier.IsAssetBundleCached(new AssetIdentifier("Safe")));
        Assert.Equal("safe", Download(new("Safe")).assetBundle!.Load<TextAsset>("Note")!.Text);
        // The list names the very file that the download by key fetched.
        Assert.True(Bundles.AssetBundleDownloader.IsAssetBundleCached(listed["Safe"].Url!));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADownloadThatIsCutOffOrCorruptIsNeverUsedAndARetryCompletesIt(bool isCutOff)
    {
        // A cut-off file loses its last three bytes. A corrupt one keeps its length and has only
        // the bits of its last byte inverted, so a check of the size alone would let it through.
        Publish("1", Files, bytes => isCutOff ? bytes[..^3] : [.. bytes[..^1], (byte)~bytes[^1]]);
        Start("1");

        Assert.Contains("checksum", Download(Pond).error);
        Assert.False(Automatic.ExistenceQuerier.IsAssetBundleCached(Pond));
        Assert.Empty(BundleCache.DownloadedNames);

        // The intact files replace the damaged ones under the same release name. The game is not
        // started again, so the retry has to work within the same session.
        Publish("1", Files);
        Assert.True(Download(Pond).Success);
    }

    [Fact]
    public void EveryDownloadEventCarriesTheConfigurationsVersionBeforeAnythingDecoratesIt()
    {
        // A cut-off file first, so that the failure and the retry's start and end are all reported.
        Publish("1", Files, bytes => bytes[..^3]);
        Start("1");
        // Set before the first download, so that the failed attempt's events have to carry the 7
        // as well.
        Configuration.Set(new ConfigurationVersion { Version = 7 }, new ConfigurationTypeMap([]));
        Assert.False(Download(Pond).Success);
        Publish("1", Files);
        Assert.True(Download(Pond).Success);

        // This analytics runs no decorator, as before the boot has registered the one that fills in every event.
        var downloads = Analytics.Events.OfType<CorvaneModules.AssetBundles.Analytics.EventBase>().ToList();
        // The slice cuts the common start and end off the type name:
        // AssetBundleDownloadStartedEvent becomes "Started".
        Assert.Equal(
            ["Started", "Failed", "Started", "Completed"],
            downloads.Select(download => download.GetType().Name["AssetBundleDownload".Length..^"Event".Length])
        );
        // Assert.All would also pass on an empty list; the sequence checked above guarantees four
        // events.
        Assert.All(downloads, download => Assert.Equal(7, download.ConfigVersion.GetValue()));
    }

    // The first publication, served and started, and the download controller of streamed assets over it.
    private IDownloadController StartStreaming()
    {
        Publish("1", Files);
        Start("1");
        // With the longest possible expiry no prerequisite grows old enough to be deleted during a
        // test.
        var prerequisites = new PrerequisitesSystemBuilder(Analytics, new(TimeSpan.MaxValue)).Build().Prerequisites;
        return new StreamingAssetsSystemBuilder(
            Automatic.RequestFactory,
            Automatic.UrlDatabaseRegistry,
            Automatic.ExistenceQuerier,
            prerequisites
        )
            .Build()
            .DownloadController;
    }

    [Fact]
    public void AStreamedAssetShowsItsStandInThenItsDownloadUntilItsLastUserLeaves()
    {
        var controller = StartStreaming();
        StreamingAsset first = new("Letters/First"),
            second = new("Letters/First");

        first.Load();
        second.Load();
        // Read straight after Load, with no frame in between, so the built-in copy has to be there
        // at once.
        Assert.Equal("stand-in", first.GetAsset<TextAsset>()!.Text);
        Game.WaitUntil(() => second.GetAsset<TextAsset>()!.Text == "whole letter");
        // Both objects share one asset: the first Unload must leave it alive for the second user,
        // and only the last one releases it and closes its bundle.
        first.Unload();
        Assert.True(second.Asset.IsAlive());
        second.Unload();

        Assert.Null(second.Asset);
        Assert.Empty(Engine.Bundle.Open);
        // Unloading frees memory only. The file stays downloaded, and the two users together
        // caused a single request.
        Assert.True(first.IsDownloaded());
        Assert.Equal(1, Game.RequestsStarted);

        var error = new EnumeratorResult<string?>();
        // No file has this name, so the download has to end with an error instead of waiting
        // forever.
        Game.Run(controller.Download("Letters/Lost", false, error, null));
        Assert.NotEmpty(error.value!);
    }

    [Fact]
    public void NewBundleListsGiveBackTheBuiltInCopyUntilTheDownloadIsInAgain()
    {
        var controller = StartStreaming();
        // A character's model that is in the game and in no bundle, and a letter that is also served.
        StreamingAsset kept = new("Letters/Kept"),
            letter = new("Letters/First");
        kept.Load();
        letter.Load();
        Game.WaitUntil(() => letter.GetAsset<TextAsset>()!.Text == "whole letter");

        controller.ReloadAllAssets();

        // Kept has no served copy to wait for, so the reload must leave it with its built-in text
        // immediately.
        Assert.Equal("built in", kept.GetAsset<TextAsset>()?.Text);
        Game.WaitUntil(() => letter.GetAsset<TextAsset>()?.Text == "whole letter");
        Assert.Equal("built in", kept.GetAsset<TextAsset>()?.Text);
    }

    [Fact]
    public void AFamilyOfBundlesDownloadsUntilItsQueueIsEmpty()
    {
        Publish("1", Files);
        Start("1");
        var grouped = new GroupedBundlesSystemBuilder(
            Bundles.AssetBundleDownloader,
            Bundles.AvailableAssetBundleHandler
        ).Build();
        var screens = grouped.ContainerFactory.CreateContainer(new("Screens", "Screens"));
        // The container's prefix is put before each name, so "Rose" stands for the bundle
        // ScreensRose. "Unlisted" matches no bundle.
        screens.CreateBundles(["Rose", "Unlisted", "Lily"]);
        grouped.DownloaderFactory.CreateDownloader(screens);

        Synchronize();

        // The results keep the order of CreateBundles, with null in the place of the unlisted
        // bundle. The asset Motto is found although the folder and the case of the requested path
        // differ.
        Assert.Equal(
            ["rose", null, "lily"],
            screens
                .GetAllBundles()
                .Select(bundle =>
                    grouped.ObjectLoaderFactory.CreateObjectLoader(bundle).GetAsset<TextAsset>("Any/MOTTO")?.Text
                )
        );
    }

    [Fact]
    public void AManagedBundleWaitsOutAPauseAndIsLoadedOncePerBuild()
    {
        Publish("1", Files);
        Start("1");
        // The lambda captures this variable, so setting it to false later ends the pause for the
        // manager.
        var isPaused = true;
        var manager = new ManagedAssetBundleManager(
            () => isPaused,
            Bundles.AssetBundleDownloader,
            Bundles.AvailableAssetBundleHandler
        );
        var rose = manager.RegisterManagedAssetBundleHandler("ScreensRose", this);

        Synchronize();
        Assert.Equal(AVAILABLE, rose.CurrentState);
        isPaused = false;
        Game.WaitUntil(() => rose.CurrentState == AWAITING_CONSUMPTION);
        Assert.Equal("rose", rose.GetAssetFromBundle<TextAsset>("Motto")!.Text);
        rose.ConsumeChanges(unload: true);
        Game.Run(manager.LoadManagedAssetBundles());

        // UNLOADED comes twice, before the loading and again after ConsumeChanges asked for an
        // unload. LOADING comes once, so the last call of LoadManagedAssetBundles did not load the
        // same build again.
        Assert.Equal(
            [UNAVAILABLE, AVAILABLE, UNLOADED, LOADING, AWAITING_CONSUMPTION, CONSUMED, UNLOAD, UNLOADED],
            states
        );
        Assert.Empty(Engine.Bundle.Open);
    }

    [Fact]
    public void ADownloadExpiresOnlyWhenItLiesUnopened()
    {
        Publish("1", Files);
        Start("1");
        // Stopped before the download, so that the age of the file is measured on this clock from
        // the beginning.
        using var clock = new Orvelind.Testing.StoppedClock();
        Download(Pond);

        // A successful check also opens the bundle, which renews its age, so the order of the
        // calls matters.
        bool SurvivesAfter(double seconds)
        {
            clock.Advance(seconds);
            BundleCache.DropExpired(TimeSpan.FromSeconds(100));
            return Automatic.SynchronousAssetBundleLoader.Load(Pond) != null;
        }

        // With a limit of 100 seconds the second check passes at 180 seconds after the download,
        // because the bundle was opened at 90. The third finds it unopened for 110 seconds and
        // gone.
        Assert.Equal([true, true, false], [SurvivesAfter(90), SurvivesAfter(90), SurvivesAfter(110)]);
    }

    /// <summary>
    /// Both paths name the bundle X, one packed and one served, and the build has to report exactly
    /// one error for the pair.
    /// </summary>
    [Fact]
    public void ABundleCannotBeBothPackedAndServed() =>
        Assert.Contains(
            "another way of delivery",
            Assert.Single(Build("1", ("a/X.assetbundle/A.txt", ""), ("served/X.assetbundle/B.txt", ""))).ToString()
        );

    void IManagedAssetBundleHandler.OnStateChanged(ManagedAssetbundle bundle, ManagedAssetbundle.State state) =>
        states.Add(state);

    /// <summary>
    /// Runs the request until it ends. An iterator cannot have out parameters, so the outcome comes
    /// back through the result object; a failed download is told by its Success and error.
    /// </summary>
    private DownloadResult Download(AssetIdentifier id)
    {
        var result = new EnumeratorResult<DownloadResult>();
        Game.Run(Automatic.RequestFactory.CreateRequest(id).Download(result, null));
        return result.value;
    }
}
