/*
 * Moves pending pets from the user settings into the pet inventory, then empties the list. It runs
 * on the boot and sync events it subscribes to, and can also be called directly; with an empty
 * list it changes nothing.
 */
using CorvaneModules.Foundation;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.UserSettings;

namespace Moravel.Pets;

/// <summary>After boot and after every synchronisation, gives the pending pets that are not owned yet.</summary>
public sealed class PetPendingMigrationUnlocker
{
    private readonly IUserSettings userSettings;
    private readonly IPetInventory inventory;

    public PetPendingMigrationUnlocker(
        IUserSettings userSettings,
        IPetInventory inventory,
        IApplicationLifeCycleEvents lifeCycleEvents
    )
    {
        (this.userSettings, this.inventory) = (userSettings, inventory);
        lifeCycleEvents.BootCompleted += UnlockPetsPendingMigration;
        userSettings.SettingsSynced += UnlockPetsPendingMigration;
    }

    public void UnlockPetsPendingMigration()
    {
        var state = userSettings.GetSettings<PetPendingMigrationsPersistableState>();
        // Loops over a copy, since adding a pet may set off code that changes the list.
        foreach (var migration in state.PendingMigrations.ToList())
            if (!inventory.IsPetUnlocked(migration.PetType))
                inventory.Add(migration.PetType, migration.UnlockSource, null);
        // Cleared only after the loop: if adding a pet throws, the list stays for the next run,
        // which skips the pets owned by then.
        state.PendingMigrations.Clear();
    }
}
