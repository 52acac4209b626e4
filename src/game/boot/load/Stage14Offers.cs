using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Placements;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.SpecialOffers;
using CorvaneModules.UserSettingsBackup;
using Moravel.ConsecutiveOffers;
using Moravel.OutOfMovesQuickPurchases;

namespace Moravel.Booting;

/// <summary>Stage 14: purchases offered along the way, and what user support reads of the player's progress.</summary>
internal sealed partial class Stage14Offers(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap,
    Stage12MapHooks.Built mapHooks,
    Stage13HubAndPets.Built hubAndPets
) : BootStage(boot)
{
    /// <param name="SupportMetaData">The game's facts that travel with each message to support.</param>
    /// <param name="BackupRestorer">What user support restores and compares backups with.</param>
    /// <param name="BackupDetails">What user support shows of a backup.</param>
    /// <param name="ConsecutiveOffersClient">The prize providers of the consecutive offers.</param>
    /// <param name="ConsecutiveOffers">The chains of offers, whose controller factory shows a final prize.</param>
    /// <param name="SpecialOffers">The popup offers, for the map's offer buttons.</param>
    /// <param name="LevelCalendar">The level calendar, whose handler goes to the feature manager (17).</param>
    public sealed record Built(
        ClientMessageMetaDataProvider SupportMetaData,
        IUserSupportBackupRestorer BackupRestorer,
        IUserSupportBackupDetailsProvider BackupDetails,
        ConsecutiveOffersClientSystemBuilder.ConsecutiveOffersClientSystem ConsecutiveOffersClient,
        ConsecutiveOffersSystem ConsecutiveOffers,
        SpecialOffersSystemResult SpecialOffers,
        CorvaneModules.LevelCalendar.LevelCalendarSystem LevelCalendar
    );

    public Built Load()
    {
        // One start-up record for every offer family: their popups run when the map comes to rest, and take the
        // rests by turns.
        var placements = Result<IPlacementRunner>();
        var offersInitialization = new SpecialOffersInitializationData(
            PlacementIdentifier.MapIdle,
            () => placements.PlaysStarted
        );
        var families = LoadOfferFamilies(OfferServices(offersInitialization));
        RegisterOfferFamilies(families);
        var consecutiveOffers = OfferFamilyRow.SystemOf<ConsecutiveOffersSystem>(
            families,
            ConsecutiveOffersSystemBuilder.Kind
        );
        var quickShopOffers = OfferFamilyRow.SystemOf<QuickShopSpecialOffersSystem>(
            families,
            QuickShopSpecialOffersSystemBuilder.Kind
        );
        _ = new OutOfMovesQuickPurchasesSystemBuilder(
            Result<IShopManager>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>(),
            Result<IUIController>(),
            Result<IShop>(),
            Result<ICompletedPurchases>(),
            Result<IShopViewItemDataFactory>(),
            levelPlay.PlayLevel.OutOfMovesViewAditionalClosingReasonsHandler,
            Result<IQuickShopLocationFlowFactory>(),
            quickShopOffers.additionalRewardsForLocationProvidersRegistry,
            quickShopOffers.locationFlowFactory
        ).Build();
        var levelCalendar = LoadLevelCalendar(consecutiveOffersClient!, consecutiveOffers);

        var (supportMetaData, backupRestorer, backupDetails) = LoadSupportBackups();
        return new(
            supportMetaData,
            backupRestorer,
            backupDetails,
            consecutiveOffersClient!,
            consecutiveOffers,
            (SpecialOffersSystemResult)
                OfferFamilyRow
                    .SystemOf<SpecialOffersSystem>(families, SpecialOffersSystemBuilder.Kind)
                    .specialOffersSystemResult,
            levelCalendar
        );
    }
}
