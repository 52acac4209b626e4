/*
 * Wires the social features together and returns the like-us system, the one part that callers get
 * a handle on. The configurations and the asset model come first, then the lives flow factory,
 * because both the button controller and the analytics logger take it. Those two do their work in
 * their constructors, by registering callbacks and subscribing to events, and need no further
 * call.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CommonRewardFlows;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PlatformAuthentication;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SocialConfiguration;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace CorvaneModules.Social;

/// <summary>Builds the social buttons, the Facebook lives flows and their analytics over one social asset model.</summary>
public sealed class SocialSystemBuilder(
    IConfigurationGetterFactory configurationGetters,
    IPortraitLoader portraitLoader,
    IAppRequestSender appRequestSender,
    ISendableAppRequestFactory appRequestFactory,
    ICooldownRepository cooldownRepository,
    IFacebookCache facebookCache,
    IControllersFactory facebookControllersFactory,
    IAccount account,
    IExternalAccountRepository externalAccountRepository,
    IUIController uiController,
    IBasicDialogViewController basicDialogViewController,
    IButtonAreaModel buttonAreaModel,
    IFlowStack flowStack,
    IAnalytics analytics,
    IAuthenticationControllerFactory authenticationControllerFactory,
    IUserSettings userSettings,
    IRewardFlowFactory rewardFlowFactory,
    IInventoryManager inventoryManager,
    IVisualInventory visualInventory
) : SystemBuilder<LikeUsSystem>
{
    /// <summary>
    /// Each call makes a new set of controllers and registers the buttons again, so call it once
    /// for a button area model.
    /// </summary>
    public override LikeUsSystem Build()
    {
        // Serves the lives flows, the buttons and the like-us system alike; it holds no state of
        // its own.
        var assets = new AssetModel();
        var socialConfig = configurationGetters.GetConfiguration<SocialConfig>();
        var livesConfig = configurationGetters.GetConfiguration<LivesConfig>();
        // The buttons and the logger must get this same factory: the logger hears only of flows
        // created by the instance it subscribed to.
        var livesFlows = new FacebookRequestLivesFlowFactory(
            portraitLoader,
            account,
            facebookCache,
            appRequestSender,
            appRequestFactory,
            cooldownRepository,
            facebookControllersFactory,
            livesConfig,
            uiController,
            basicDialogViewController,
            assets
        );
        // Kept in no variable, because the callbacks it registers hold the reference to it.
        _ = new SocialButtonController(
            account,
            buttonAreaModel,
            flowStack,
            authenticationControllerFactory,
            livesFlows,
            assets,
            externalAccountRepository,
            socialConfig
        );
        _ = new FacebookLogicStateToggleController(account);
        // The buttons create flows only when pressed, so subscribing after their registration
        // still comes before their first flow.
        _ = new SocialAnalyticsEventLogger(analytics, livesFlows);
        return new LikeUsSystemBuilder(
            configurationGetters,
            userSettings,
            uiController,
            assets,
            rewardFlowFactory,
            buttonAreaModel,
            ButtonAreaCategory.TopRight,
            inventoryManager,
            visualInventory
        ).Build();
    }
}
