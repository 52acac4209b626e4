using CorvaneModules.GameItems;

namespace Moravel.Booting;

internal sealed partial class BootLoad
{
    /// <summary>Stage 14: purchases offered along the way.</summary>
    private void LoadOffers()
    {
        Result<ISupportedGameItemsRegistry>()
            .RegisterSupportedGameItems(new InventorySupportedGameItems(Result<IShopManager>()));

        // >> quick-shop offers (pending), OutOfMovesQuickPurchasesSystemBuilder
    }
}
