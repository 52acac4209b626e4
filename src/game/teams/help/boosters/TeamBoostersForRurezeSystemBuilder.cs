/*
 * Wires the booster help by hand and hooks it into the chat and the placements. Build first makes
 * the two stores that protect a claim, one for claims sent but unanswered and one for boosters
 * earned but not given. It then makes the factories that use them, and last registers the request
 * choice, the chat rows and the tutorial with the chat's registries. The claimer and the placement
 * runnable must work on the same pending claims.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Placements;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>
/// Builds the booster help: the boosters choice of the chat's request selector, the booster rows, the claim with its
/// present and its safety nets for answers never received and presents never opened, and the first help's tutorial.
/// </summary>
public sealed class TeamBoostersForRurezeSystemBuilder(
    IViewPresenter viewPresenter,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory,
    IRewardFlowFactory rewardFlowFactory,
    IUserImagesUpdater userImagesUpdater,
    IApplicationLifeCycleEvents applicationLifeCycleEvents,
    ITeamUserAccount teamUserAccount,
    ITeamDetails teamDetails,
    ITeamOperations teamOperations,
    IDialogDisplayer dialogDisplayer,
    IAssetsDownloader teamAssetsDownloader,
    TeamChatForRurezeSystem chat,
    ITeamCloud teamCloud,
    IPlacementRunnableRegistry placementRunnableRegistry
) : SystemBuilder<TeamBoostersForRurezeSystem>
{
    public override TeamBoostersForRurezeSystem Build()
    {
        // Takes the downloader, not a bundle: the bundle is required only when this factory's own
        // Build is called, as for each view shown, so wiring the system does not ask for it.
        var assets = new AssetModelFactory(teamAssetsDownloader, ViewAssetLinkerFactory.Build());
        var viewProvider = new ViewProvider(assets, viewPresenter);
        // The constructor subscribes to BootCompleted, and that handler is what gives the boosters
        // an earlier run stored.
        var reclaimer = new UnclaimedItemsReclaimer(
            LocalStorageJSONObject.Signed<StoredUnclaimedItems>("Team", "UnclaimedItems"),
            inventoryManager,
            applicationLifeCycleEvents
        );
        // One instance for both users below: the claims in flight are known only in its memory,
        // and the loaded record is cached. With a second instance the garden's rest could resend a
        // claim still being waited on, and each would save over the other's list.
        var pendingClaims = new PendingBoosterClaims(
            LocalStorageJSONObject.Signed<StoredPendingBoosterClaims>(
                PendingBoosterClaims.Domain,
                PendingBoosterClaims.Key
            )
        );
        var transactions = new InventoryTransactionFactory(inventoryManager, visualInventory);
        // Goes through the cloud directly, where the claimer goes through the team operations;
        // both send the claim under its stored id.
        placementRunnableRegistry.RegisterRunnable(
            new UnansweredBoosterClaims(pendingClaims, teamCloud, transactions, rewardFlowFactory)
        );
        var viewControllers = new ViewControllersFactory(viewProvider, rewardFlowFactory, transactions);
        var controllers = new ControllersFactory(
            teamUserAccount,
            teamOperations,
            dialogDisplayer,
            viewControllers,
            reclaimer,
            pendingClaims
        );
        var widgetControllers = new WidgetControllersFactory(
            assets,
            new BoostersRequestListEntryProvider(assets, teamUserAccount),
            userImagesUpdater,
            new ProgressBarWidgetControllersFactory(teamUserAccount, new WidgetProvider(assets)),
            controllers,
            new HelpSentCommandFactory(inventoryManager),
            chat.viewChatState,
            teamDetails.GetHelpDetails()
        );
        chat.generalHelpRequestProviderRegistry.RegisterProvider(
            new HelpRequestProvider(widgetControllers, teamOperations)
        );
        chat.chatMessageProviderRegistry.RegisterProvider(new ChatMessageProvider(widgetControllers));
        chat.teamChatTutorialRegistry.RegisterFactory(
            new BoosterHelpTutorialTriggerFactory(
                new PlayerPrefsSignedString("TeamChat", BoosterHelpTutorialTriggerFactory.StoredFlagKey),
                chat.viewChatState,
                new BoosterRequestTutorialViewControllerFactory(viewProvider),
                chat.chat,
                teamUserAccount
            )
        );
        // Only the reclaimer is handed out; the other parts are reached through the registrations
        // above.
        return new TeamBoostersForRurezeSystem(reclaimer);
    }
}
