using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.ExternalAccounts;
using CorvaneModules.Facebook;
using CorvaneModules.FacebookAppRequests;
using CorvaneModules.FacebookPortraits;
using CorvaneModules.FacebookSynchronization;
using CorvaneModules.GameCore;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PlatformAuthentication;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Social;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;

namespace Moravel.Booting;

internal sealed partial class Stage05LevelPlay
{
    /// <summary>Friends, requests and the like-us button.</summary>
    private LikeUsSystem LoadLikeUs() =>
        new SocialSystemBuilder(
            Result<IConfigurationGetterFactory>(),
            Result<IPortraitLoader>(),
            Result<IAppRequestSender>(),
            Result<ISendableAppRequestFactory>(),
            Result<ICooldownRepository>(),
            Result<IFacebookCache>(),
            Result<IControllersFactory>(),
            Result<IAccount>(),
            Result<IExternalAccountRepository>(),
            Result<IUIController>(),
            Result<BasicDialogViewController>(),
            Result<IButtonAreaModel>(),
            Result<IFlowStack>(),
            Result<IAnalytics>(),
            Result<IAuthenticationControllerFactory>(),
            Result<IUserSettings>(),
            shared.GiftRewardFlows,
            Result<IInventoryManager>(),
            Result<IVisualInventory>()
        ).Build();
}
