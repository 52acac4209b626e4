namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 6: the levels and the bundles that they come in.</summary>
    private void LoadLevelDatabases()
    {
        // >> LevelDatabaseCollection, ManagedLevelBundles

        // >> DownloadInitiator

        // >> LocalizationSystemBuilder.BuildAssetBundleHandler
    }
}
