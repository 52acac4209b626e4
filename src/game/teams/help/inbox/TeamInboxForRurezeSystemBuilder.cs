/*
 * Wires the team inbox and hands its tab to the team screen. Build makes the assets and the item
 * repository first, then the synchronizer and the inbox over them, then the list entry providers
 * and helpers, and registers the tab factory once these exist. The synchronizer and the inbox
 * share one repository and one lives retriever, so both work on the same items. Registering is a
 * side effect of Build, so a second call would hand the registry a second tab factory.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.Inbox;
using CorvaneModules.ProfileInbox;
using CorvaneModules.PuzzleGames.Lives;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;
using CorvaneModules.UserImages;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The team inbox and its tab, registered with the team screen's tabs.</summary>
public sealed class TeamInboxForRurezeSystemBuilder(
    IAssetsDownloader assetsDownloader,
    ITeamOperations teamOperations,
    ITeamUserAccount teamUserAccount,
    ITabFactoryRegistry tabFactoryRegistry,
    ITeamTabEvents teamTabEvents,
    IUserImagesUpdater userImagesUpdater,
    IAboutTeamViewDisplayer aboutTeamViewDisplayer,
    IProfileInboxConsumer profileInboxConsumer,
    IInboxItemProvider livesInboxItemProvider,
    ILivesManager livesManager,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory
) : SystemBuilder<TeamInboxForRurezeSystem>
{
    public override TeamInboxForRurezeSystem Build()
    {
        var assets = new AssetModelFactory(assetsDownloader, ViewAssetLinkerFactory.Build());
        var repository = new InboxItemRepository(new TimestampComparer());
        var retriever = new LivesInboxItemRetriever(livesInboxItemProvider);
        var synchronizer = new InboxSynchronizer(repository, teamOperations, teamUserAccount, retriever);
        var state = new InboxState();
        // The tab factory and the returned system get this same instance; with two, a change made
        // on the tab's side would not reach those who read the system.
        var viewInboxState = new ViewInboxState();
        var inbox = new Inbox(repository, synchronizer, state, teamOperations, retriever);
        var buttons = new InboxTabButtonProvider(assets);
        var contents = new InboxTabContentProvider(assets);
        var invites = new InviteListEntryProvider(assets);
        var joinRequests = new JoinRequestListEntryProvider(assets);
        var lives = new LivesListEntryProvider(assets);
        // The reference is discarded, so the handler is made only for what its construction sets
        // going.
        _ = new LivesIconLifecycleHandler(new LivesIconHandler(), teamTabEvents);
        // The list factory gets this one animator with its one fiber.
        // LivesInboxListEntryController listens to its AnimationDone only from an accepted claim
        // until the animation ends or the row is torn down.
        var animator = new InboxItemAnimator(visualInventory, new Fiber(), inventoryManager);
        var lists = new ListWidgetControllerFactory(
            invites,
            joinRequests,
            lives,
            teamOperations,
            userImagesUpdater,
            animator,
            new LivesHelper(inventoryManager, livesManager),
            new InboxLivesConsumer(profileInboxConsumer),
            new SenderInfoTextProvider()
        );
        tabFactoryRegistry.Register(
            new InboxTabFactory(
                buttons,
                contents,
                teamTabEvents,
                inbox,
                lists,
                viewInboxState,
                teamUserAccount,
                aboutTeamViewDisplayer
            )
        );
        return new TeamInboxForRurezeSystem(inbox, viewInboxState);
    }
}
