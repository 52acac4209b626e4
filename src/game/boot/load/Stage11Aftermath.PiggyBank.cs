using Corvane.GameCore.ButtonArea;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.BriskUi;
using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.AftermathForRureze;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.GameItems;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PiggyBankRureze;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.ShopItemPurchasing;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewAssetBundles;

namespace Moravel.Booting;

internal sealed partial class Stage11Aftermath
{
    /// <summary>The piggy bank that coins of won levels fill, over the runner that plays its banner.</summary>
    private PiggyBankSystem LoadPiggyBank(IAftermathRunner aftermathRunner) =>
        new PiggyBankSystemBuilder(
            aftermathRunner,
            Result<IConfigurationGetterFactory>(),
            Result<IUserSettingsGetterFactory>(),
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IButtonAreaModel>(),
            Result<IUserSettings>(),
            Result<IFlowStack>(),
            Result<IViewPresenter>(),
            Result<IInventoryManager>(),
            Result<IVisualInventory>(),
            Result<IShop>(),
            Result<IPlacementRunnableRegistry>(),
            Result<IProducts>(),
            Result<IAnalytics>(),
            Result<ISupportedGameItemsRegistry>(),
            Result<IAssetsDownloaderFactory>(),
            Result<ApplicationLifeCycleEvents>(),
            Result<IDeferredPurchaseNotifier>(),
            sharedFactories.DefaultRewardFlows,
            Result<IFeatureManager>(),
            Result<IPurchaseSettlement>(),
            Result<IPersistedPendingIapPurchases>()
        ).Build();
}
