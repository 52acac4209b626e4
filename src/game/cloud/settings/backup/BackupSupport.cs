using Corvane;
using CorvaneModules.JSON;
using CorvaneModules.MainLevels;
using CorvaneModules.UserSettings;

namespace CorvaneModules.UserSettingsBackup;

/// <summary>How far a game state has come, to set an offered backup beside the running game.</summary>
public sealed record BackupSummary(int MaxReachedLevel, int Coins);

/// <summary>Puts an offered backup in place of the running game state.</summary>
public interface IUserSupportBackupRestorer
{
    /// <summary>False, with nothing changed, when the backup cannot be read.</summary>
    bool TryRestore(string backupData);
}

/// <summary>Summarises the running game state and an offered backup.</summary>
public interface IUserSupportBackupDetailsProvider
{
    BackupSummary GetCurrentUserSettingsDetails();

    BackupSummary GetNewBackupSummary(string rawBackupData);
}

/// <summary>Restores a backup of the form that the backup upload sends: "publicSettings" and "privateSettings".</summary>
public sealed class BackupRestorer(IUserSettings userSettings) : IUserSupportBackupRestorer
{
    public bool TryRestore(string backupData)
    {
        var backup = JsonText.ParseTable(backupData);
        var restored = userSettings.Restore(
            backup?["publicSettings"] as Hashtable,
            backup?["privateSettings"] as Hashtable
        );
        if (restored)
            userSettings.SaveLocalSettings();
        return restored;
    }
}

/// <summary>Coins and the farthest level, of the running game and of a backup.</summary>
public sealed class UserSettingsBackupSummaryProvider(
    IMainLevels mainLevels,
    IUserSettings userSettings,
    IInventoryManager inventoryManager
) : IUserSupportBackupDetailsProvider
{
    public BackupSummary GetCurrentUserSettingsDetails() =>
        new(
            mainLevels.GetHumanNumberFromLevelIndex(mainLevels.GetFarthestUnlockedLevelIndex()),
            inventoryManager.Coins
        );

    /// <remarks>The backup's states are decoded apart from the store, which stays untouched.</remarks>
    public BackupSummary GetNewBackupSummary(string rawBackupData)
    {
        var inventory = userSettings.GetSettingsFromRawData<InventoryManager.PersistableState>(rawBackupData);
        var progression = userSettings.GetSettingsFromRawData<MainProgressionModel.PersistableState>(rawBackupData);
        return new(progression?.Progress ?? 0, inventory?.items.GetValueOrDefault(InventoryItem.Coin) ?? 0);
    }
}
