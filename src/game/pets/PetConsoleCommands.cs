/*
 * Offers three console commands that reach the pets by different routes. Grant goes through the
 * static Inventory, which must have been set before. Owned reads the saved state from the user
 * settings and does not need Inventory. Show asks the most recent map pet system for its spawned
 * pets.
 */
using CorvaneModules.MapPets;
using CorvaneModules.PetInventory.Inventory;
using CorvaneModules.RuntimeConsole;
using CorvaneModules.UserSettings;
using Orvelind.Platform;

namespace CorvaneModules.PetInventory;

/// <summary>Lets a developer give pets and see where they roam, from the console.</summary>
public sealed class PetConsoleCommands : BaseCommandHandler
{
    static PetConsoleCommands() => StaticState.Register(typeof(PetConsoleCommands), () => Inventory = default);

    /// <summary>The game's inventory, set at boot.</summary>
    public static IPetInventory? Inventory { get; set; }

    /// <summary>
    /// While Inventory is null the command does nothing and logs nothing.
    /// </summary>
    [CommandHandler(Name = "Pets.Grant", Description = "Gives the player a pet of a type, as a reward would.")]
    public static void Grant(string petType) => Inventory?.Add(petType, "Console", null);

    [CommandHandler(Name = "Pets.Owned", Description = "Logs every pet the player owns, by its id and its type.")]
    public static void Owned() =>
        Log(
            "Owned pets: "
                + string.Join(
                    ", ",
                    UserSettingsManager.Get<PetInventoryPersistableState>().Pets.Select(pet => $"{pet.Id} {pet.Type}")
                )
        );

    [CommandHandler(
        Name = "Pets.Show",
        Description = "Logs every pet on the map, where it is and whether it is shown."
    )]
    public static void Show()
    {
        // With no map pet system yet, the loop runs over an empty list, so the command prints
        // nothing.
        foreach (var pet in MapPetSystemBuilder.Latest?.SpawnedPets ?? [])
            Log(
                $"{pet.CharacterId} at {pet.Transform.Position} shown {pet.SceneObject.ActiveInHierarchy} ready {pet.IsReadyForInstructions}"
            );
    }
}
