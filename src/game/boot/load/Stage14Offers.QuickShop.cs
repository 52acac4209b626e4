using CorvaneModules.GameCore.Shop;
using CorvaneModules.GameCore.UI;
using CorvaneModules.GameItems;
using CorvaneModules.QuickShop;
using CorvaneModules.QuickShopSpecialOffers;
using CorvaneModules.UserSettings;
using CorvaneModules.UserSettingsBackup;
using Moravel.OutOfMovesQuickPurchases;

namespace Moravel.Booting;

internal sealed partial class Stage14Offers
{
    /// <summary>
    /// The offers of the quick shop. Its builder takes this registry over once it exists: it runs the providers of the
    /// location where an offer was bought.
    /// </summary>
    private static (
        IAdditionalRewardsForLocationProvidersRegistry AdditionalRewardsForLocation,
        Moravel.Pending.PendingQuickShopSpecialOffers SpecialOffers
    ) LoadQuickShopOffers() => (new AdditionalRewardsForLocationProvidersRegistry(), new());
}
