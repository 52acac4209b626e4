/*
 * Follows pets owned under older save entries until they reach the inventory. PetDataMigrator
 * reads the old entries of a save table, finds their pets through the two lookups and writes a
 * pending list into the table under "ppm". PetPendingMigrationUnlocker later adds the pending pets
 * to the inventory when boot completes, and empties the list. The last class runs the same
 * conversion through the game's own settings setup instead of lookups filled by the test.
 */
using CorvaneModules.Foundation;
using CorvaneModules.PetInventory.Inventory;
using Moravel.Pets;
using Orvelind.Game.Tests.Props;

namespace Orvelind.Game.Tests.Pets;

public sealed class PetMigrationTests
{
    private readonly ThemeStoryPetLookup themed = new();
    private readonly TierOfferPetLookup tiers = new();

    public PetMigrationTests()
    {
        // Bunny and Chick share tier 2, so one saved "Easter2020-2" must give both, while Lamb at
        // tier 3 stays out. Fox and Owl share a tier as well, but a tier offer gives one pet, the
        // first registered.
        themed.AddPetForThemeOffer("Bunny", "Easter2020", 2);
        themed.AddPetForThemeOffer("Chick", "Easter2020", 2);
        themed.AddPetForThemeOffer("Lamb", "Easter2020", 3);
        tiers.AddPetForTierOffer("Fox", "Autumn", 1);
        tiers.AddPetForTierOffer("Owl", "Autumn", 1);
    }

    private List<(string, string?)> Migrate(Hashtable table)
    {
        // The migrator returns nothing and changes the table in place, so the result is read back
        // from its "ppm" entry.
        new PetDataMigrator(themed, tiers).Migrate(table);
        var state = JsonSerializer.HashtableToObject<PetPendingMigrationsPersistableState>(table["ppm"])!;
        return [.. state.PendingMigrations.Select(pending => (pending.PetType, pending.UnlockSource))];
    }

    [Fact]
    public void OlderOwnershipBecomesPendingPetsInOrderWithItsCause()
    {
        // Offer entries read as name, dash, tier. "Easter2020-1" and "Winter-1" have no registered
        // pet, "broken" has no tier and "Autumn-x" no number; each must be skipped without
        // stopping the entries after it.
        var table = new Hashtable
        {
            ["be"] = new Hashtable { ["ids"] = new ArrayList { "Tabby" } },
            ["themedstory"] = new Hashtable
            {
                ["po"] = new ArrayList { "Easter2020-2", "Easter2020-1", "broken" },
            },
            ["tierOffers"] = new Hashtable
            {
                ["po"] = new ArrayList { "Autumn-1", "Autumn-x", "Winter-1" },
            },
        };

        // The order is fixed: directly owned pets without a source, then themed offers, then tier
        // offers. The source is built from the entry, so "Autumn-1" becomes
        // "TierOffers-Autumn-Tier1".
        Assert.Equal(
            [
                ("Tabby", null),
                ("Bunny", "ThemedStoryOffer-Easter2020-Tier2"),
                ("Chick", "ThemedStoryOffer-Easter2020-Tier2"),
                ("Fox", "TierOffers-Autumn-Tier1"),
            ],
            Migrate(table)
        );
    }

    [Fact]
    public void ATableIsMigratedOnceAndOneWithoutOldEntriesGetsAnEmptyList()
    {
        var empty = new Hashtable();
        Assert.Empty(Migrate(empty));

        // An existing "ppm" entry marks the table as migrated. Its value here is a plain string,
        // which would be lost if the migrator wrote its list again for Tabby.
        var done = new Hashtable
        {
            ["ppm"] = "kept",
            ["be"] = new Hashtable { ["ids"] = new ArrayList { "Tabby" } },
        };
        new PetDataMigrator(themed, tiers).Migrate(done);
        Assert.Equal("kept", done["ppm"]);
    }

    [Fact]
    public void PendingPetsAreUnlockedAtBootUnlessOwnedAndTheListIsEmptied()
    {
        var settings = new MemorySettings();
        var inventory = new PetInventory(settings);
        // Fox is owned before boot, so its pending entry must add nothing and still leave the
        // list.
        inventory.Add("Fox", "Shop", null);
        settings.GetSettings<PetPendingMigrationsPersistableState>().PendingMigrations =
        [
            new() { PetType = "Fox", UnlockSource = "TierOffers-Autumn-Tier1" },
            new() { PetType = "Bunny", UnlockSource = "ThemedStoryOffer-Easter2020-Tier2" },
        ];
        var life = new ApplicationLifeCycleEvents();
        // Nothing refers to the unlocker afterwards: it acts through the life cycle object alone,
        // so it must exist before BootWasCompleted is called.
        _ = new PetPendingMigrationUnlocker(settings, inventory, life);
        List<PetAddedParameters> added = [];
        // Attached after Fox was added, so only pets unlocked at boot are collected.
        inventory.PetAdded += added.Add;

        life.BootWasCompleted();

        Assert.Equal(
            [("Bunny0", "ThemedStoryOffer-Easter2020-Tier2")],
            added.Select(pet => (pet.PetId, pet.ShopItemProduct))
        );
        Assert.Empty(settings.GetSettings<PetPendingMigrationsPersistableState>().PendingMigrations);

        // Pending pets of another save are not taken over: Owl must not appear after the merge.
        var cloud = new PetPendingMigrationsPersistableState { PendingMigrations = [new() { PetType = "Owl" }] };
        settings.GetSettings<PetPendingMigrationsPersistableState>().MergeFromOther(cloud, null);
        Assert.Empty(settings.GetSettings<PetPendingMigrationsPersistableState>().PendingMigrations);
    }
}

public sealed class BuiltPetMigrationTests
{
    [Fact]
    public void TheGamesSavesOfOfferPetsBecomePendingPets()
    {
        var data = new Moravel.UserSettings.UserSettingsInitializationSystemBuilder(new NoConfiguration())
            .Build()
            .UserSettingsInitializationData;
        var table = new Hashtable
        {
            ["themedstory"] = new Hashtable
            {
                ["po"] = new ArrayList { "Easter2020-2", "Christmas-1" },
            },
            ["tierOffers"] = new Hashtable
            {
                ["po"] = new ArrayList { "PandaTierOffer-2", "FawnTierOffer-3" },
            },
        };

        data.VersionConverter!(table, new Hashtable());

        var state = JsonSerializer.HashtableToObject<PetPendingMigrationsPersistableState>(table["ppm"])!;
        // "Easter2020-2" gives the two rabbits and "PandaTierOffer-2" the panda, themed offers
        // first; "Christmas-1" and "FawnTierOffer-3" give nothing.
        Assert.Equal(
            ["easter2020_rabbitA", "easter2020_rabbitB", "panda"],
            state.PendingMigrations.Select(pending => pending.PetType)
        );
    }

    private sealed class NoConfiguration : CorvaneModules.LiveConfiguration.IConfigurationGetterFactory
    {
        /// <summary>
        /// Hands out null for every configuration, so building the settings and converting a save
        /// must work without a live one.
        /// </summary>
        public CorvaneModules.LiveConfiguration.IConfigGetter<T> GetConfiguration<T>() => null!;
    }
}
