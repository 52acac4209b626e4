/*
 * Writes the starting stars and lives straight into the live inventory state, taking the lives
 * from the maximum for players not logged in; it does not save.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.UserSettings;

namespace Moravel.UserSettings;

/// <summary>What a new player starts with.</summary>
public sealed class UserSettingsInitializer(IConfigGetter<LivesConfig> livesConfig)
{
    public void ApplyDefaultUserSettings(UserSettingsManager u)
    {
        var items = u.GetSettings<InventoryManager.PersistableState>().items;
        items[InventoryItem.Star] = 0;
        items[InventoryItem.Life] = livesConfig.Get().NotLoggedInMaxlives;
    }
}
