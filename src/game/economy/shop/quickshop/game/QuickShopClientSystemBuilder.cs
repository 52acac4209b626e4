/*
 * Builds the quick shop's client system from two parts: a provider that turns shop items into
 * purchase requests, and an animator that plays rewards already given. Both reach the system
 * through one initialization object.
 */
using CorvaneModules.Foundation;
using CorvaneModules.GameCore.Inventory;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.QuickShop;
using CorvaneModules.VisualTransactions;
using Moravel.CustomRewardFlows;

namespace Moravel.QuickShop;

/// <summary>Hands the quick shop's core the game's purchase requests and rewards animation.</summary>
public sealed class QuickShopClientSystemBuilder(
    ICustomRewardControllerFactory customRewardControllerFactory,
    IShopManager shopManager,
    IConfigurationGetterFactory configuration,
    IVisualInventory visualInventory
) : SystemBuilder<QuickShopClientSystem>
{
    public override QuickShopClientSystem Build()
    {
        var flows = new BasicRewardFlowFactory(customRewardControllerFactory);
        // The provider gets the configuration's getter, not a value, so it reads the unlimited
        // lives' duration when it prepares a request.
        var provider = new ShopItemPurchaseDataProvider(shopManager, configuration.GetConfiguration<LivesConfig>());
        var animator = new RewardsAnimator(new VisualInventoryDeltaValuesTransactionFactory(visualInventory), flows);
        return new(new QuickShopInitialization(provider, animator));
    }
}
