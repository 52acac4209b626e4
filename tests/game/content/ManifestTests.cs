/*
 * Checks when a downloaded content manifest takes over from the one embedded in the game, and what
 * remains in the cache. Tests publish releases, call Boot to start the game on "old" and build the
 * manifest system, and use Synchronize to bring in the newest release. A further Boot acts as a
 * restart over the same cache. The class is also the transition provider: ChangeScreen sets
 * entersMap, which the system reads back while the screen changes.
 */
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.UnusedAssetBundles;
using Moravel.Providers;

namespace Orvelind.Game.Tests;

public sealed class ManifestTests : DeliveryRig, IContentManifestTransitionProvider
{
    /// <summary>
    /// Boot fills this field and the next and replaces both at a restart, so a test has to call it
    /// before anything else.
    /// </summary>
    private FullScreenManager screens = null!;
    private RurezeContentManifestSystem manifest = null!;
    private bool entersMap;

    /// <summary>
    /// Release writes its own name into this asset, so the text tells which manifest is loaded at
    /// the moment of the call.
    /// </summary>
    private string Story => manifest.AssetLoader.LoadAsset<TextAsset>()!.Text;
    private string Label =>
        new ContentManifestVersionLabelLifecycleHandler(manifest.ManifestAnalyticsData).GetLabelText();

    [Fact]
    public void ANewManifestIsAppliedOnlyOnceEnabledAndOnlyOnTheWayIntoTheMap()
    {
        Publish("old", Release("old"));
        Publish("new", Release("new"));
        Boot();
        var (seen, oldLabel) = (new List<string>(), Label);
        manifest.ContentManifestTransition.NewManifestWillLoad.Register(() => Note(seen));
        manifest.ContentManifestTransition.NewManifestLoaded.Register(() => Note(seen));

        Synchronize();
        // The new manifest is downloaded by now, but without being enabled it does not count as a
        // change.
        Assert.False(manifest.ChangeInfo.WillManifestChange());
        manifest.DownloadedManifestsEnabler.EnableDownloadedManifests();
        ChangeScreen(toMap: false);
        Assert.True(manifest.ChangeInfo.WillManifestChange());
        Assert.Equal("old", Story);

        // The second change finds nothing left to apply. Otherwise the callbacks would run again
        // and add to the two entries in seen.
        ChangeScreen(toMap: true);
        ChangeScreen(toMap: true);
        // The first callback still reads the old manifest and the second already reads the new
        // one.
        Assert.Equal(["old", "new"], seen);
        Assert.Matches(@"^ContentManifest \w+$", oldLabel);
        Assert.Matches(@"^ContentManifest \w+ \([0-9a-f]+\)$", Label);
        // The hexadecimal suffix alone would leave the old label as the beginning of the new one,
        // so this shows that the version differs too.
        Assert.DoesNotContain(oldLabel, Label);
        // What the new release left alone is still read from the game's own files.
        Assert.True(Automatic.UrlDatabaseRegistry.GetEntry(new AssetIdentifier("Lawn")).IsLocal);
        Assert.False(Automatic.SynchronousAssetBundleLoader.IsReadyToLoad(new AssetIdentifier("Pond")));
    }

    [Fact]
    public void TheLastGoodManifestServesUntilItsSuccessorIsWholeAndThenLeavesTheCache()
    {
        Publish("old", Release("old"));
        Publish("new", Release("new"));
        Boot();
        manifest.DownloadedManifestsEnabler.EnableDownloadedManifests();
        Synchronize();

        // The last byte is missing, so this release cannot be used and the restart has to fall
        // back on "new".
        Publish("newest", Release("newest"), bytes => bytes[..^1]);
        Synchronize();
        Boot();
        Assert.Equal("new", Story);

        Publish("newest", Release("newest"));
        External.NormalAssetBundles.CheckForDownloads();
        Game.WaitUntil(manifest.ChangeInfo.WillManifestChange);
        // The manifest in use and its downloaded successor lie side by side until the next start.
        Assert.Equal(2, BundleCache.DownloadedNames.Count);
        Boot();
        Assert.Equal("newest", Story);
        Assert.Single(BundleCache.DownloadedNames);
    }

    [Fact]
    public void ACopyThatWasDamagedOnDiskGivesWayToTheEmbeddedOne()
    {
        Publish("old", Release("old"));
        Publish("new", Release("new"));
        Boot();
        manifest.DownloadedManifestsEnabler.EnableDownloadedManifests();
        Synchronize();

        // Single also asserts that the cache holds exactly one file, the downloaded manifest.
        File.WriteAllText(Directory.GetFiles(BundleCache.Folder, "*", SearchOption.AllDirectories).Single(), "rubbish");
        Boot();

        Assert.Equal("old", Story);
        Assert.Equal("", manifest.ManifestAnalyticsData.GetUrl());
    }

    bool IContentManifestTransitionProvider.CanApplyNewManifestOnTransition(ChangeInfo changeInfo) => entersMap;

    /// <summary>
    /// Lawn has the same text in each release and so stays unchanged, while Pond's text follows the
    /// name and changes with it.
    /// </summary>
    private static (string, string)[] Release(string name) =>
        [
            ("ContentManifest.assetbundle/TextAsset.txt", name),
            ("Lawn.assetbundle/Note.txt", "lawn"),
            ("Pond.assetbundle/Note.txt", name),
        ];

    /// <summary>
    /// Returns null because the transition has nothing to wait for.
    /// </summary>
    private IEnumerator? Note(List<string> seen)
    {
        seen.Add(Story);
        return null;
    }

    private void Boot()
    {
        Start("old");
        screens = new(new DipToBlackFullScreenTransition());
        manifest = new RurezeContentManifestSystemBuilder(
            External.NormalAssetBundles,
            screens,
            Automatic.UrlDatabaseRegistry,
            this
        ).Build();
        // Runs after the manifest system is built. The provider of remembered bundles is
        // registered before the deletion, so that the deleter knows which downloads are still
        // wanted.
        var cleanup = new UnusedAssetBundlesSystemBuilder(
            Bundles.AvailableAssetBundleHandler,
            Automatic.UrlDatabaseRegistry,
            Analytics
        ).Build();
        cleanup.Finder.RegisterProvider(new RememberedAssetBundlesProvider(External.RememberedAssetBundles));
        cleanup.Deleter.DeleteUnusedBundles();
    }

    private void ChangeScreen(bool toMap)
    {
        // Set before the callbacks run, since they ask CanApplyNewManifestOnTransition on the way.
        entersMap = toMap;
        Game.Run(screens.MidChange.InvokeAll(new(null, null)));
    }
}
