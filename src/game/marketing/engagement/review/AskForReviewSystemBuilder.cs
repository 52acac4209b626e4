/*
 * Wires the review prompt together by hand and hands it to the placement system. Build creates the
 * storage handler and the views first, then the feedback chain from the inside out, as each
 * controller takes the next one in its constructor: the keyboard controller goes into the feedback
 * controller, and that into ReviewRunner. Registering the runner is the step that makes the prompt
 * reachable.
 */
using CorvaneModules.AppStoreLauncher;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.CorvaneCloud.Api;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.MainLevels;
using CorvaneModules.Placements;
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.Cloud.Requests;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.AskForReview;

/// <summary>The review prompt keeps nothing for others.</summary>
public sealed record AskForReviewSystem : ISystem;

/// <summary>Builds the review prompt, with a support request factory of its own for the feedback, and registers its runnable.</summary>
public sealed class AskForReviewSystemBuilder(
    IConfigurationGetterFactory configurationManager,
    IMainLevels mainLevels,
    IUser user,
    IPlacementRunnableRegistry placementRunnableRegistry,
    IRequestFactory requestFactory,
    IAttachmentsListener attachmentsListener,
    ISupportedAttachments supportedAttachments,
    IStoreLauncher storeLauncher,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory
) : SystemBuilder<AskForReviewSystem>
{
    public override AskForReviewSystem Build()
    {
        // One handler is shared by the keyboard, the feedback controller and the runner, so all
        // three work on the same saved data.
        var handler = new PersistentDataHandler(
            LocalStorageJSONObject.Unsigned<PersistentData>(PersistentDataHandler.Domain, "")
        );
        var views = new ViewProvider(new AssetModel());
        var supportRequests = new CloudRequestFactory(
            new Conversations(attachmentsListener, new DefaultSupportedAttachments(supportedAttachments)),
            requestFactory
        );
        // Passes a feedback result only to widgets created after SetResult was called on it, so
        // the keyboard controller must be given this same instance.
        var widgets = new FeedbackResultWidgetController();
        var keyboard = new FeedbackKeyboardViewController(user, supportRequests, views, handler, widgets);
        var feedback = new AskForFeedbackViewController(views, handler, keyboard);
        placementRunnableRegistry.RegisterRunnable(
            new ReviewRunner(
                handler,
                configurationManager.GetConfiguration<ReviewConfig>(),
                mainLevels,
                views,
                feedback,
                storeLauncher,
                rewardFlowFactory,
                new InventoryTransactionFactory(inventoryManager, visualInventory)
            )
        );
        // The record is empty because the work is done by the registration above; dropping that
        // call would still compile but leave the prompt unregistered.
        return new();
    }
}
