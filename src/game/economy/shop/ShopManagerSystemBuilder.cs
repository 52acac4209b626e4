using CorvaneModules.Foundation;
using CorvaneModules.InAppPurchase;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace CorvaneModules.ShopManagerModule;

public sealed record ShopManagerSystem(IShopManager ShopManager) : ISystem;

/// <summary>
/// Makes the shop manager over a game hook of the caller's choosing. The game builds its manager through the coin shop's
/// own builder instead, which supplies the hook that opens the coin shop.
/// </summary>
public sealed class ShopManagerSystemBuilder(
    ShopManager.IShopManagerInterface managerInterface,
    IUserSettings userSettings,
    IInventoryManager inventory,
    IProducts products,
    IDeferredPurchaseNotifier deferredPurchaseNotifier,
    IPurchaseSettlement settlement,
    IConfigurationGetterFactory configuration
) : SystemBuilder<ShopManagerSystem>
{
    public override ShopManagerSystem Build() =>
        new(
            ShopManager.CreateInstance(
                managerInterface,
                userSettings,
                inventory,
                products,
                deferredPurchaseNotifier,
                settlement,
                configuration.GetConfiguration<ShopConfig>()
            )
        );
}
