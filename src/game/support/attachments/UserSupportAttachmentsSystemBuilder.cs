/*
 * Builds the object that grants support's gifts, by pairing each claimer with the provider that
 * lists its ids. At a claim, AttachmentClaimer asks the registry to split the gifts by those ids
 * and runs the claimers that got a share, each to its end before the next starts. The order of the
 * registrations below is therefore the order in which the player sees the dialogs and reward
 * flows. The claimers share one reward giver and one message presenter where they need them, and a
 * new kind of gift needs both a claimer and a provider registered here.
 */
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Foundation;
using CorvaneModules.Gacha;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.MainLevels;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.RurezeStory;
using CorvaneModules.SeasonPass;
using CorvaneModules.SpecialOffers;
using CorvaneModules.ThemedStoryEvent;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;
using Moravel.Wardrobes;

namespace Moravel.UserSupportAttachments;

/// <summary>What grants support's gifts: every claimer, in the order in which a claim runs them.</summary>
public sealed record UserSupportAttachmentsSystem(AttachmentClaimer Claimer) : ISystem;

/// <summary>Wires each family of gifts to the claimer that grants it in the game.</summary>
public sealed class UserSupportAttachmentsSystemBuilder(
    IBasicDialogViewController basicDialogViewController,
    IThemedStorylineCompletionModel storylineCompletionModel,
    IThemedStoryFeatureSetupCollection featureSetupCollection,
    IMainLevelsManager mainLevelsManager,
    IMainProgressionModelWriter mainProgressionModel,
    IPetInventory petInventory,
    IPetDatabase petDatabase,
    IWardrobeGetter wardrobeGetter,
    IWardrobeModel wardrobeModel,
    IAvailableSpecialOffers availableConsecutiveOffers,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    ISeasonPassFeatureDataProvider seasonPassFeatureDataProvider,
    ISeasonPassActivation seasonPassActivation,
    ISeasonPassProgression seasonPassProgression,
    IPiggyBank piggyBank,
    IPiggyBankContentClaimer piggyBankContentClaimer,
    IStorylineProgression mainStorylineProgression,
    IUserSettings userSettings,
    IGachaSystemFeatureDataProvider gachaSystemFeatureDataProvider,
    IGachaSystemProgression gachaSystemProgression,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory
) : SystemBuilder<UserSupportAttachmentsSystem>
{
    /// <summary>
    /// Passed to the reward giver as the source of its transactions, so it marks inventory items
    /// and level stars; the pet, wardrobe and piggy bank claimers use constants of their own.
    /// </summary>
    public const string SourceForAnalytics = "UserSupport Gift";

    public override UserSupportAttachmentsSystem Build()
    {
        // Refuses the same claimer instance twice, but does not compare providers: an id listed by
        // two of them would go to both claimers and be granted twice, so the providers' ids must
        // not overlap.
        var registry = new AttachmentClaimerRegistry();
        var transactions = new InventoryTransactionFactory(inventoryManager, visualInventory);
        // Shared by the inventory and level claimers, so both save the settings before their flow
        // shows. Each call makes a transaction of its own, so a claim with coins and a level gift
        // shows two flows in turn.
        var rewardGiver = new AttachmentRewardGiver(rewardFlowFactory, transactions, SourceForAnalytics, userSettings);
        var messagePresenter = new AttachmentMessagePresenter(basicDialogViewController);
        registry.RegisterClaimer(new InventoryItemClaimer(rewardGiver), new InventoryItemAttachments());
        registry.RegisterClaimer(
            new ThemedStoryClaimer(messagePresenter, storylineCompletionModel, featureSetupCollection),
            new ThemedStoryAttachments()
        );
        // A gift of level 15 to a player with 10 levels done sets the progress to 14 and gives 4
        // stars, provided that the game has that many levels.
        registry.RegisterClaimer(
            new LevelProgressClaimer(rewardGiver, mainLevelsManager, mainProgressionModel),
            new LevelProgressAttachments()
        );
        // Comes before the skipping of tasks: in a claim with both kinds the day moves first, and
        // the tasks completed are those active after the move. Neither claimer waits for its
        // closing dialog, so the claimers registered below still run.
        registry.RegisterClaimer(
            new StoryDayClaimer(mainStorylineProgression, userSettings),
            new StoryDayAttachments()
        );
        registry.RegisterClaimer(
            new SkipActiveTasksClaimer(mainStorylineProgression, userSettings),
            new SkipActiveTasksAttachments()
        );
        registry.RegisterClaimer(new PetClaimer(petInventory, petDatabase, messagePresenter), new PetAttachments());
        registry.RegisterClaimer(new WardrobeClaimer(wardrobeGetter, wardrobeModel), new WardrobeAttachments());
        registry.RegisterClaimer(
            new ConsecutiveOfferClaimer(availableConsecutiveOffers),
            new ConsecutiveOffersAttachments()
        );
        registry.RegisterClaimer(
            new SeasonPassAttachmentClaimer(
                supportedGameItemsRegistry,
                seasonPassFeatureDataProvider,
                seasonPassActivation,
                seasonPassProgression
            ),
            new SeasonPassAttachments()
        );
        // Gets a transaction factory of its own instead of the shared one, because opening the
        // vault has already put the coins into the inventory and its transaction only has to show
        // them.
        registry.RegisterClaimer(
            new PiggyBankAttachmentClaimer(
                piggyBank,
                piggyBankContentClaimer,
                new VisualInventoryDeltaValuesTransactionFactory(visualInventory),
                rewardFlowFactory,
                messagePresenter
            ),
            new PiggyBankAttachments()
        );
        registry.RegisterClaimer(
            new GachaSystemAttachmentClaimer(gachaSystemFeatureDataProvider, gachaSystemProgression),
            new GachaSystemAttachments()
        );
        // The claimer keeps this registry and asks it again at each claim.
        return new(new AttachmentClaimer(registry));
    }
}
