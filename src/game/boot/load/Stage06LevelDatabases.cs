/*
 * Builds the level database collection, publishes it in Boot's repository and connects asset
 * bundle handling to it. It takes the play flow events from stage 5, so that stage has to be
 * finished first. The Built record carries the same collection instance that was registered.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.ExternalAssets;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Localization;
using CorvaneModules.ManagedAssetBundles;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.ExternalAssets;

namespace Moravel.Booting;

/// <summary>Stage 6: the levels and the bundles that they come in.</summary>
internal sealed class Stage06LevelDatabases(Boot boot, Stage05LevelPlay.Built levelPlay) : BootStage(boot)
{
    public sealed record Built(LevelDatabaseCollection LevelDatabases);

    public Built Load()
    {
        var levelDatabases = new LevelDatabaseSystemBuilder(Result<IAnalytics>(), Result<IAssetLocatorFactory>())
            .Build()
            .LevelDatabaseCollection;
        // Registered twice, once without a type and once explicitly as ILevelDatabaseCollection,
        // so that the interface is a key of its own; both registrations hold the same object.
        Boot.Repository.Register(levelDatabases);
        Boot.Repository.Register(levelDatabases, typeof(ILevelDatabaseCollection));
        _ = new ManagedLevelBundles(
            levelDatabases,
            levelPlay.PlayFlowEvents,
            Result<INormalAssetBundles>(),
            [MapIdentifier.Main, MapIdentifier.Bonus]
        );

        _ = new DownloadInitiator(
            Result<IFullScreenManager>(),
            Result<INormalAssetBundles>(),
            new CorvaneDateTime(),
            cooldownInSeconds: 60
        );

        LocalizationSystemBuilder.BuildAssetBundleHandler(
            Result<ILocalizationRuntime>(),
            Result<IManagedAssetBundleManager>()
        );
        return new(levelDatabases);
    }
}
