/*
 * Reads three older tables of the private settings and writes the pets they imply as one pending
 * list. Migrate joins the results of three searches: behaviour IDs are used directly as pet types,
 * while themed and tier offer purchases are split into ID and tier and looked up.
 * PetPendingMigrationUnlocker later reads the list and puts the pets into the inventory.
 */
using System.Globalization;
using Moravel.UserSettings;

namespace Moravel.Pets;

/// <summary>Turns the pets that older saves owned as behaviours or offer tiers into pending pets, once per table.</summary>
public sealed class PetDataMigrator(ThemeStoryPetLookup themeStoryPetLookup, TierOfferPetLookup tierOfferPetLookup)
    : IPrivateSettingsMigrator
{
    /// <summary>
    /// Must equal the name in the SettingsProvider attribute of
    /// PetPendingMigrationsPersistableState, since the list is written here by key and read back
    /// through that type.
    /// </summary>
    public const string Key = "ppm";

    public void Migrate(Hashtable privateSettings)
    {
        // The key itself marks the migration as done. It is written even when nothing was found,
        // so an empty result is not searched for again.
        if (privateSettings.ContainsKey(Key))
            return;
        // Spreading runs the lazy searches here, before the key is written. A pet found in two
        // tables is listed twice; the unlocker checks ownership before each one.
        List<PetPendingMigration> pending =
        [
            .. BehaviourMigrations(privateSettings),
            .. ThemedOfferMigrations(privateSettings),
            .. TierOfferMigrations(privateSettings),
        ];
        privateSettings[Key] = JsonSerializer.ObjectToHashtable(
            new PetPendingMigrationsPersistableState { PendingMigrations = pending }
        );
    }

    private static IEnumerable<PetPendingMigration> BehaviourMigrations(Hashtable settings) =>
        Entries(settings, "be", "ids").Select(id => new PetPendingMigration { PetType = id, UnlockSource = null });

    private IEnumerable<PetPendingMigration> ThemedOfferMigrations(Hashtable settings)
    {
        // One purchase can yield several pets or none, depending on the rows registered for that
        // storyline and tier.
        foreach (var key in Entries(settings, "themedstory", "po"))
            if (SplitPurchaseKey(key) is var (storylineId, tier))
                foreach (var pet in themeStoryPetLookup.GetPetTypesForThemeOffer(storylineId, tier))
                    yield return new PetPendingMigration
                    {
                        PetType = pet,
                        UnlockSource = string.Format(
                            CultureInfo.InvariantCulture,
                            "ThemedStoryOffer-{0}-Tier{1}",
                            storylineId,
                            tier
                        ),
                    };
    }

    private IEnumerable<PetPendingMigration> TierOfferMigrations(Hashtable settings)
    {
        // The lookup gives null when no row matches, and the length pattern drops null and empty
        // types alike.
        foreach (var key in Entries(settings, "tierOffers", "po"))
            if (
                SplitPurchaseKey(key) is var (offerId, tier)
                && tierOfferPetLookup.GetPetTypeForTierOffer(offerId, tier) is { Length: > 0 } pet
            )
                yield return new PetPendingMigration
                {
                    PetType = pet,
                    UnlockSource = string.Format(CultureInfo.InvariantCulture, "TierOffers-{0}-Tier{1}", offerId, tier),
                };
    }

    /// <summary>
    /// A missing table, a missing entry or a value of another kind yields an empty sequence, so a
    /// save without these tables migrates to an empty list. Null items are left out.
    /// </summary>
    private static IEnumerable<string> Entries(Hashtable settings, string state, string entry) =>
        settings[state] is Hashtable table && table[entry] is IEnumerable list
            ? list.OfType<object>().Select(item => Convert.ToString(item, CultureInfo.InvariantCulture) ?? "")
            : [];

    // The offers write "id-tier"; a key of another form names no tier, and so no pet.
    private static (string Id, int Tier)? SplitPurchaseKey(string key)
    {
        // Splits at the first dash: "abc-2" gives "abc" and 2, while "a-b-2" leaves "b-2", which
        // is not a number, and so gives null.
        var dash = key.IndexOf('-', StringComparison.Ordinal);
        if (dash < 0)
            return null;
        return int.TryParse(key[(dash + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out var tier)
            ? (key[..dash], tier)
            : null;
    }
}
