/*
 * Wires user support so that gifts attached to its messages reach the player's inventories, pets,
 * wardrobe, season pass and gacha. The claimers are built first, a listener is put in front of
 * them, and the support system is built around that listener; the placement steps then reuse both.
 * One listener serves the conversation, the steps at the map's rest and the record passed to later
 * stages. It must run after the season pass and the gacha are built, and before the settings
 * screen, which takes the conversations and unread messages from here.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CloudSynchronization;
using CorvaneModules.ConsecutiveOffers;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.Foundation;
using CorvaneModules.Gacha;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.Placements;
using CorvaneModules.PushNotifications;
using CorvaneModules.SeasonPass;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Placements;
using Moravel.UserSupportAttachments;

namespace Moravel.Booting;

internal sealed partial class Stage16BoardAndSettings
{
    /// <summary>
    /// User support: the claimers that grant its gifts and their listener, the conversation and its screens, and the
    /// steps that grant gifts an earlier start was handed and announce new answers when the map comes to rest.
    /// </summary>
    private (UserSupportSystem, IAttachmentsListener) LoadUserSupport(SeasonPassSystem seasonPass, GachaSystem gacha)
    {
        // Holds the collection of storylines, not the Story object it is read from. The claimers
        // get the main storyline's progression from it, fetched once during the load.
        var story = storyAndMap.Story.StorylineProgressionCollection;
        // The season pass and gacha parts come from the systems passed in, so a claimed gift acts
        // on the same progression the features show. The consecutive offers result needs a cast to
        // reach availableSpecialOffers; if that field ever holds another type, the cast throws
        // here, during the load.
        var claimers = new UserSupportAttachmentsSystemBuilder(
            Result<BasicDialogViewController>(),
            mapHooks.ThemedStory.StorylineCompletionModel,
            mapHooks.ThemedStory.SetupCollection,
            storyAndMap.MainLevels.MainLevelsManager,
            shared.MainProgression,
            hubAndPets.Pets.Inventory,
            hubAndPets.Pets.Database,
            storyAndMap.Wardrobe.WardrobeGetter,
            storyAndMap.Wardrobe.Model,
            (
                (ConsecutiveOffersSystemResult)offers.ConsecutiveOffers.consecutiveOffersSystemResult
            ).availableSpecialOffers,
            Result<ISupportedGameItemsRegistry>(),
            seasonPass.FeatureDataProvider,
            seasonPass.FeatureActivation,
            seasonPass.Progression,
            aftermath.PiggyBank.piggyBank,
            aftermath.PiggyBank.contentClaimer,
            story.GetMainStorylineProgression(),
            Result<IUserSettings>(),
            gacha.FeatureDataProvider,
            gacha.Progression,
            shared.DefaultRewardFlows,
            Result<IInventoryManager>(),
            Result<IVisualInventory>()
        ).Build();
        // Keep this a single instance, since everything below that hands out gifts goes through
        // it. The owed gifts are built over the user settings, which outlive a run.
        var attachments = new AttachmentsListener(
            claimers.Claimer,
            Result<IUserSettings>(),
            new OwedSupportGifts(Result<IUserSettings>())
        );
        // Support is given the listener and not the claimers, so a gift opened in a conversation
        // takes the same way as one granted at the map's rest.
        var support = new UserSupportSystemBuilder(
            attachments,
            offers.SupportMetaData,
            Result<IUIViewManager>(),
            new SupportedAttachments(),
            offers.BackupRestorer,
            offers.BackupDetails,
            Result<IAnalytics>(),
            Result<IRequestFactory>(),
            Result<IAccount>(),
            Result<ApplicationLifeCycleEvents>(),
            Result<ICloudSynchronizer>(),
            Result<IPushNotification>(),
            Result<SpinnerViewController>(),
            Result<ISystemInfo>()
        ).Build();
        // The badges on buttons that no handler is told of find support here.
        Boot.Repository.Register(support);
        // Uses the controller factory that the settings screen also gets, so both ways into
        // support lead through one system.
        _ = new UserSupportForPlacementsSystemBuilder(
            support.ControllerFactory,
            Result<IPlacementRunnableRegistry>()
        ).Build();
        // Only registers the step; its work waits until the placement runs. The inner claims
        // object shares the listener, conversations and unread messages with the rest of support.
        Result<IPlacementRunnableRegistry>()
            .RegisterRunnable(
                new OwedSupportGiftsPlacementRunnable(
                    attachments,
                    new UnansweredSupportClaims(
                        attachments,
                        Result<IRequestFactory>(),
                        support.Conversations,
                        support.UnreadMessages
                    )
                )
            );
        // The listener goes back beside the system because Load stores it in Built as
        // SupportAttachments, while from support itself it stores only the user.
        return (support, attachments);
    }
}
