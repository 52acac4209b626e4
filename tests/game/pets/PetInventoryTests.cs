/*
 * Checks the pet inventory over in-memory settings: what it stores, when it saves and what it
 * announces through PetAdded. The constructor hands the settings to a new inventory and collects
 * its announcements in a list, while State reads the stored pets back from those same settings.
 * The tests then drive it by adding pets, merging another state into the stored one, passing the
 * state through its table form, and granting game items matched against a pet database.
 */
using CorvaneModules.GameItems;
using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.GameItems;
using CorvaneModules.PetInventory.Inventory;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.Pets;

public sealed class PetInventoryTests
{
    private readonly MemorySettings settings = new();
    private readonly PetInventory inventory;
    private readonly List<PetAddedParameters> announced = [];

    public PetInventoryTests()
    {
        inventory = new PetInventory(settings);
        inventory.PetAdded += announced.Add;
    }

    /// <summary>
    /// Fetched anew at each use, so an assertion sees what the settings hold after the call under
    /// test.
    /// </summary>
    private PetInventoryPersistableState State => settings.GetSettings<PetInventoryPersistableState>();

    [Fact]
    public void TheFirstPetOfATypeIsStoredSavedAndAnnouncedAndASecondChangesNothing()
    {
        inventory.Add("panda", "Shop", "tx1");
        // Only the session id differs, so the one stored pet, the one save and the "tx1" below
        // show that the type alone decides what a duplicate is.
        inventory.Add("panda", "Shop", "tx2");

        var pet = Assert.Single(State.Pets);
        // The id is the type with 0 after it: "panda" becomes "panda0".
        Assert.Equal(("panda0", "panda"), (pet.Id, pet.Type));
        Assert.Equal(1, settings.Saves);
        var added = Assert.Single(announced);
        Assert.Equal(
            ("panda0", "panda", "Shop", "tx1"),
            (added.PetId, added.PetType, added.ShopItemProduct, added.PurchaseSessionId)
        );
        Assert.True(inventory.IsPetUnlocked("panda"));
        Assert.False(inventory.IsPetUnlocked("Panda"));
    }

    [Fact]
    public void AMergedPetIsAnnouncedUnderTheIdItIsStoredUnder()
    {
        inventory.Add("fox", null, null);
        var cloud = new PetInventoryPersistableState
        {
            Pets = [new() { Id = "fox0", Type = "fox" }, new() { Id = "panda0", Type = "panda" }],
        };
        // Drops the announcement made by Add, so the list afterwards holds just what the merge
        // announces.
        announced.Clear();

        // The merge is called on the state, yet PetAdded fires on the inventory, so the inventory
        // has to be listening to the very state object the settings hand out.
        State.MergeFromOther(cloud, null);

        Assert.Equal(["fox0", "panda0"], State.Pets.Select(pet => pet.Id));
        var added = Assert.Single(announced);
        Assert.Equal(
            ("panda0", "panda", "UserDataSync", null),
            (added.PetId, added.PetType, added.ShopItemProduct, added.PurchaseSessionId)
        );

        announced.Clear();
        State.MergeFromOther(cloud, null);
        Assert.Empty(announced);
    }

    [Fact]
    public void TheStoredStateKeepsItsKeysThroughARoundTrip()
    {
        inventory.Add("duck", null, null);
        var table = JsonSerializer.ObjectToHashtable(State)!;
        // The keys are spelled out because they are the stored format: a rename that changed them
        // would leave existing saves unreadable.
        var pets = Assert.IsType<ArrayList>(table["pets"]);
        var first = Assert.IsType<Hashtable>(pets[0]);
        Assert.Equal(("duck0", "duck"), ((string)first["id"]!, (string)first["type"]!));

        var read = JsonSerializer.HashtableToObject<PetInventoryPersistableState>(table)!;
        Assert.Equal("duck0", Assert.Single(read.Pets).Id);
    }

    [Fact]
    public void GrantedItemsAddKnownPetTypesOnceAndLeaveTheRest()
    {
        var database = new PetDatabase
        {
            petDefinitions = [new() { PetType = "Hedgehog" }, new() { PetType = "Tabby" }],
        };
        var items = new SupportedGameItems(database, inventory);
        List<GameItem> granted =
        [
            new() { ItemId = "Hedgehog", Amount = 1 },
            new() { ItemId = "Hedgehog", Amount = 1 },
            new() { ItemId = "Coins", Amount = 5 },
        ];

        // "Coins" matches no PetType in the database, so GiveItems has to pass over it without
        // failing the rest.
        Assert.False(items.IsItemSupported(granted[2]));
        items.GiveItems(granted, new PurchaseInfoDto("Reward"));

        Assert.Equal(["Hedgehog0"], State.Pets.Select(pet => pet.Id));
        Assert.Equal("Reward", Assert.Single(announced).ShopItemProduct);
        Assert.Null(database.GetPet("Unknown"));
        Assert.Equal(["Hedgehog", "Tabby"], database.GetAllPetTypes());
    }
}
