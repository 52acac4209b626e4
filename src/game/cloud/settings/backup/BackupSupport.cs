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

/// <summary>
/// Coins and the farthest level, of the running game and of a backup. Both sides show the level as players know it:
/// the stored progression counts the levels won, which is the index of the next level to play.
/// </summary>
public sealed class UserSettingsBackupSummaryProvider(
    IMainLevels mainLevels,
    IUserSettings userSettings,
    IInventoryManager inventoryManager
) : IUserSupportBackupDetailsProvider
{
    public BackupSummary GetCurrentUserSettingsDetails() =>
        new(ReachedLevel(mainLevels.GetFarthestUnlockedLevelIndex()), inventoryManager.Coins);

    /// <remarks>The backup's states are decoded apart from the store, which stays untouched.</remarks>
    public BackupSummary GetNewBackupSummary(string rawBackupData)
    {
        // A backup that cannot be read has reached nothing; a readable one without a progression stands at level 1.
        var backup = JsonText.ParseTable(rawBackupData);
        if (
            backup?["publicSettings"] is not Hashtable publicSettings
            || backup["privateSettings"] is not Hashtable privateSettings
        )
            return new(0, 0);
        var inventory = userSettings.GetSettingsFromRawData<InventoryManager.PersistableState>(
            publicSettings,
            privateSettings
        );
        var progression = userSettings.GetSettingsFromRawData<MainProgressionModel.PersistableState>(
            publicSettings,
            privateSettings
        );
        return new(
            progression is null ? 0 : ReachedLevel(progression.Progress),
            inventory?.items.GetValueOrDefault(InventoryItem.Coin) ?? 0
        );
    }

    // Past the last level there is no level to name; the count of levels won goes on from there.
    private int ReachedLevel(int levelIndex) =>
        mainLevels.GetHumanNumberFromLevelIndex(levelIndex) is var number and > 0 ? number : levelIndex + 1;
}
