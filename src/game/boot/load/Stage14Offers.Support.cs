using CorvaneModules.TieredPerformance;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>
    /// The facts that travel with a message to support, what user support shows of a backup of the player's progress,
    /// and how it restores one.
    /// </summary>
    private (
        ClientMessageMetaDataProvider,
        IUserSupportBackupRestorer,
        IUserSupportBackupDetailsProvider
    ) LoadSupportBackups()
    {
        var metaData = new ClientMessageMetaDataProvider(
            Result<IUserSettings>(),
            storyAndMap.MainLevels.MainLevelsManager,
            levelPlay.PlayFlowEvents,
            Result<IDeviceTier>()
        );
        var backupDetails = new UserSettingsBackupSummaryProvider(
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IUserSettings>(),
            Result<IInventoryManager>()
        );
        return (metaData, new BackupRestorer(Result<IUserSettings>()), backupDetails);
    }
}
