/*
 * Walks the main and bonus levels as loaded from the built content's bundles, and checks that each
 * database can be replaced and loaded again. The locator gets a download source that has nothing,
 * so the levels must come from the content mounted at the start.
 */
using CorvaneModules.AssetBundles;
using CorvaneModules.ExternalAssets;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.PlayLevel;
using Match3.Logic;
using Orvelind.Tools.Content;

namespace CorvaneModules.PuzzleCore.LevelPlaying.Tests;

public class PackedLevelsTests
{
    [Fact]
    public void EveryLevelLoadsFromItsPackedBundleBeforeAndAfterAnUpdate()
    {
        BuiltContent.Mount();
        var locator = new AssetLocatorForRuntime(
            new NoDownloads(),
            new EmbeddedAssetBundles(),
            new LevelAssetGroupClient()
        );
        var collection = new LevelDatabaseCollection(null!, locator);
        // Registered under its interface before any LevelProxy is made, since the proxies below
        // are given a map and an index but no collection.
        new ManagerRepository().Register(collection, typeof(ILevelDatabaseCollection));

        // Main comes twice: its second pass loads the levels again after the first pass's update
        // has destroyed the database.
        foreach (var map in new[] { MapIdentifier.Main, MapIdentifier.Bonus, MapIdentifier.Main })
        {
            var database = collection.Require(map);
            Assert.NotEmpty(database.LevelStubs);
            for (var proxy = new LevelProxy(map, 0); proxy.IsValid; proxy = proxy.NextLevel)
            {
                var level = Assert.IsAssignableFrom<NormalLevel>(proxy.LevelAsset);
                Assert.NotEmpty(level.elements);
                // The index counts from zero and the human number from one, so index 0 must read
                // as level 1. Difficulty and type are compared with the loaded asset's own.
                Assert.Equal(
                    (proxy.Index + 1, level.difficulty, level.LevelType),
                    (proxy.HumanNumber, proxy.LevelDifficulty, proxy.LevelType)
                );
            }
            // The old database must be gone after the update, so a reference to it must not be
            // kept across this call.
            collection.UpdateLevelDatabasesIfAvailable();
            Assert.False(database.IsAlive());
        }
    }

    private sealed class NoDownloads : INormalAssetBundles
    {
        public IAssetBundle? GetAssetBundle(string assetBundleId) => null;

        public AssetBundleInfo? GetCachedAssetBundleInfo(string assetBundleId) => null;

        public void RegisterForAutomaticDownload(string assetBundleId, Action<string> onBundleReady) { }

        public void CheckForDownloads() { }
    }
}
