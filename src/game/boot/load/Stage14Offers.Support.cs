using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItems;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>What user support shows of a backup of the player's progress, and how it restores one.</summary>
    private (IUserSupportBackupRestorer, IUserSupportBackupDetailsProvider) LoadSupportBackups()
    {
        var backupDetails = new UserSettingsBackupSummaryProvider(
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IUserSettings>(),
            Result<IInventoryManager>()
        );
        return (new BackupRestorer(Result<IUserSettings>()), backupDetails);
    }
}
