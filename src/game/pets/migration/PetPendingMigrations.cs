using CorvaneModules.UserSettings;

namespace Moravel.Pets;

/// <summary>Pets that older saves owned in other ways, still to be put into the pet inventory.</summary>
[SettingsProvider("ppm", false)]
public sealed class PetPendingMigrationsPersistableState : IPersistableState<PetPendingMigrationsPersistableState>
{
    [JsonSerializable("pets")]
    public List<PetPendingMigration> PendingMigrations { get; set; } = [];

    /// <summary>A cloud copy's pending pets stay there: the device only unlocks what it found itself.</summary>
    public void MergeFromOther(
        PetPendingMigrationsPersistableState newest,
        PetPendingMigrationsPersistableState? last
    ) { }
}

/// <summary>One pet to unlock, and the cause that the inventory reports.</summary>
public sealed class PetPendingMigration
{
    [JsonSerializable("type")]
    public string PetType { get; set; } = "";

    [JsonSerializable("source")]
    public string? UnlockSource { get; set; }
}

/// <summary>Which pet each tier of a tier offer gave.</summary>
public sealed class TierOfferPetLookup
{
    private readonly List<(string PetId, string TierOfferId, int Tier)> rows = [];

    public void AddPetForTierOffer(string petId, string tierOfferId, int tier) => rows.Add((petId, tierOfferId, tier));

    public string? GetPetTypeForTierOffer(string tierOfferId, int tier) =>
        rows.Find(row => row.TierOfferId == tierOfferId && row.Tier == tier).PetId;
}

/// <summary>Which pets each tier of a themed story offer gave.</summary>
public sealed class ThemeStoryPetLookup
{
    private readonly List<(string PetId, string StorylineId, int Tier)> rows = [];

    public void AddPetForThemeOffer(string petId, string storylineId, int tier) => rows.Add((petId, storylineId, tier));

    public IEnumerable<string> GetPetTypesForThemeOffer(string storylineId, int tier) =>
        rows.Where(row => row.StorylineId == storylineId && row.Tier == tier).Select(row => row.PetId);
}
