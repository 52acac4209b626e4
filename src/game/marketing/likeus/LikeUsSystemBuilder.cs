/*
 * Wires the like-us feature together and hangs its prompt on a button. Build makes one LikeUsModel
 * and hands it to both the button and the view controllers, so both work on the same state. The
 * button controller only registers callbacks; nothing is shown until a tap starts a newly built
 * view controller on its fiber.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Social;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserSettings;
using CorvaneModules.VisualTransactions;

namespace CorvaneModules.GameCore;

/// <summary>Puts the like-us button in its area; a tap runs the prompt on the controller's fiber, a new tap afresh.</summary>
public sealed class LikeUsButtonController
{
    /// <summary>
    /// One fiber serves all taps of this button, so the prompts of two taps do not run side by side
    /// on fibers of their own.
    /// </summary>
    private readonly Fiber fiber = new();

    /// <summary>
    /// The button area calls these callbacks later. A button object without a LikeUsButton
    /// component is passed over by the null checks, yet its tap still opens the prompt.
    /// </summary>
    public LikeUsButtonController(
        LikeUsModel model,
        LikeUsViewControllerFactory viewControllerFactory,
        IButtonAreaModel buttonAreaModel,
        IAssetModel socialAssets,
        ButtonAreaCategory category,
        IUserSettings userSettings
    ) =>
        buttonAreaModel.RegisterButton(
            category,
            socialAssets.GetLikeUsButton(),
            button => button.SceneObject.Get<LikeUsButton>()?.Initialize(model, userSettings),
            button => button.SceneObject.Get<LikeUsButton>()?.StopListening(),
            () => fiber.Start(viewControllerFactory.Build())
        );
}

/// <summary>Builds the like-us prompt over the social configuration.</summary>
public sealed class LikeUsSystemBuilder(
    IConfigurationGetterFactory configurationManager,
    IUserSettings userSettings,
    IUIController uiController,
    IAssetModel socialAssets,
    IRewardFlowFactory rewardFlowFactory,
    IButtonAreaModel buttonAreaModel,
    ButtonAreaCategory category,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory
) : SystemBuilder<LikeUsSystem>
{
    public override LikeUsSystem Build()
    {
        var config = configurationManager.GetConfiguration<SocialConfig>();
        var model = new LikeUsModel(userSettings, config);
        var transactions = new InventoryTransactionFactory(inventoryManager, visualInventory);
        var viewControllers = new LikeUsViewControllerFactory(
            model,
            uiController,
            socialAssets,
            transactions,
            rewardFlowFactory
        );
        // The result is dropped because the constructor does the work; the tap callback refers to
        // the controller's fiber and so keeps the controller reachable while the button area holds
        // it.
        _ = new LikeUsButtonController(model, viewControllers, buttonAreaModel, socialAssets, category, userSettings);
        return new LikeUsSystem(config);
    }
}
