/*
 * Creates the pet inventory over the user settings, attaches analytics to it, and registers pets
 * with the two item registries so that general item code can handle them. The inventory and
 * database returned to other modules are the same objects the registrations use, so a pet granted
 * as an item lands in the inventory that everyone sees.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.GameItemAssets;
using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.GameItems;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.UserSettings;

namespace CorvaneModules.PetInventory;

/// <summary>The owned pets and the catalogue of pets.</summary>
public sealed record PetInventorySystem(IPetInventory Inventory, IPetDatabase Database) : ISystem;

/// <summary>Builds the pet inventory, and registers pets as items that can be granted and shown.</summary>
public sealed class PetInventorySystemBuilder(
    IUserSettings userSettings,
    IAnalytics analytics,
    ISupportedGameItemsRegistry supportedGameItemsRegistry,
    IGameItemAssetsProviderRegistry gameItemAssetsProviderRegistry,
    IGameItemAssetsFactory gameItemAssetsFactory
) : SystemBuilder<PetInventorySystem>
{
    public override PetInventorySystem Build()
    {
        var inventory = new Inventory.PetInventory(userSettings);
        // The result is discarded because the reporter's subscription to the inventory keeps it
        // alive. Pets added before this line would go unreported.
        _ = new Analytics.AnalyticsReporter(inventory, analytics);
        var database = PetDatabase.Instance;
        supportedGameItemsRegistry.RegisterSupportedGameItems(new SupportedGameItems(database, inventory));
        gameItemAssetsProviderRegistry.RegisterGameItemAssetsProvider(
            new GameItemAssetsProviderPets(database, gameItemAssetsFactory)
        );
        return new PetInventorySystem(inventory, database);
    }
}
