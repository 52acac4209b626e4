using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItems;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;
using Moravel.OutOfMovesQuickPurchases;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    private OutOfMovesQuickPurchasesSystem outOfMovesQuickPurchases = null!;
    private IAdditionalRewardsForLocationProvidersRegistry additionalRewardsForLocation = null!;

    /// <summary>What user support restores and compares backups with.</summary>
    public IUserSupportBackupRestorer BackupRestorer { get; private set; } = null!;

    /// <inheritdoc cref="BackupRestorer"/>
    public IUserSupportBackupDetailsProvider BackupDetails { get; private set; } = null!;

    /// <summary>Stage 14: purchases offered along the way.</summary>
    private void LoadOffers()
    {
        // >> quick-shop offers (pending)
        // The quick-shop offers' builder takes this registry over once it exists: it runs the providers of the
        // location where an offer was bought.
        additionalRewardsForLocation = new AdditionalRewardsForLocationProvidersRegistry();
        outOfMovesQuickPurchases = new OutOfMovesQuickPurchasesSystemBuilder(
            Result<IShopManager>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>(),
            Result<IUIController>(),
            Result<IShop>(),
            Result<ICompletedPurchases>(),
            Result<IShopViewItemDataFactory>(),
            playLevel.OutOfMovesViewAditionalClosingReasonsHandler,
            Result<IQuickShopLocationFlowFactory>(),
            additionalRewardsForLocation,
            new Moravel.Pending.PendingQuickShopSpecialOffers()
        ).Build();

        // >> the level calendar; the pets are kept from stage 13; >> the support message's metadata
        BackupDetails = new UserSettingsBackupSummaryProvider(
            mainLevels.MainLevelsManager,
            Result<IUserSettings>(),
            Result<IInventoryManager>()
        );
        BackupRestorer = new BackupRestorer(Result<IUserSettings>());
    }
}
