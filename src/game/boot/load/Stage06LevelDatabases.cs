using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.ExternalAssets;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.Localization;
using CorvaneModules.ManagedAssetBundles;
using CorvaneModules.PuzzleGames.GameCore;
using Moravel.ExternalAssets;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private LevelDatabaseCollection levelDatabases = null!;

    /// <summary>Stage 6: the levels and the bundles that they come in.</summary>
    private void LoadLevelDatabases()
    {
        levelDatabases = new LevelDatabaseSystemBuilder(Result<IAnalytics>(), Result<IAssetLocatorFactory>())
            .Build()
            .LevelDatabaseCollection;
        boot.Repository.Register(levelDatabases);
        boot.Repository.Register(levelDatabases, typeof(ILevelDatabaseCollection));
        _ = new ManagedLevelBundles(
            levelDatabases,
            playFlowEvents,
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
    }
}
