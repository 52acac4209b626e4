using CorvaneModules.UserSettings;

namespace Moravel.Wardrobes;

/// <summary>The player's outfits for every character, under the wardrobe's id.</summary>
[SettingsProvider("wardrobeModel", false)]
public sealed class WardrobeModelPersistableState(IWardrobePersistableStateMerger merger)
    : IPersistableState<WardrobeModelPersistableState>
{
    public WardrobeModelPersistableState()
        : this(new WardrobePersistableStateMerger()) { }

    /// <summary>Kept and merged, though nothing chooses a wardrobe this way yet.</summary>
    [JsonSerializable("selected")]
    public string? SelectedWardrobeId { get; set; }

    [JsonSerializable("wardrobes")]
    public Dictionary<string, WardrobePersistableState> Wardrobes { get; set; } = [];

    /// <summary>The cloud's choice of wardrobe always wins; each character merges on its own; local-only ones stay.</summary>
    public void MergeFromOther(WardrobeModelPersistableState newest, WardrobeModelPersistableState? last)
    {
        SelectedWardrobeId = newest.SelectedWardrobeId;
        foreach (var (id, cloud) in newest.Wardrobes)
            if (Wardrobes.TryGetValue(id, out var local))
                merger.Merge(local, cloud);
            else
                Wardrobes[id] = cloud;
    }
}

/// <summary>One character's outfits: what it wears since when, and the ids owned, seen, announced and on offer.</summary>
public sealed class WardrobePersistableState
{
    [JsonSerializable("i")]
    public string? CurrentOutfitId { get; set; }

    [JsonSerializable("t")]
    public DateTime LastChanged { get; set; } = DateTime.MinValue;

    [JsonSerializable("u")]
    public List<string> OwnedOutfits { get; set; } = [];

    [JsonSerializable("d")]
    public List<string> DiscoveredOutfits { get; set; } = [];

    [JsonSerializable("n")]
    public List<string> NotifiedOutfits { get; set; } = [];

    [JsonSerializable("a")]
    public List<string> AvailableOutfits { get; set; } = [];
}

public interface IWardrobePersistableStateMerger
{
    void Merge(WardrobePersistableState stateToMerge, WardrobePersistableState newState);
}

/// <summary>The later change of outfit wins and brings its offer list; ownership and discoveries are united.</summary>
/// <remarks>The announced list stays local: each device tells its player once.</remarks>
public sealed class WardrobePersistableStateMerger : IWardrobePersistableStateMerger
{
    public void Merge(WardrobePersistableState stateToMerge, WardrobePersistableState newState)
    {
        if (newState.LastChanged > stateToMerge.LastChanged)
        {
            stateToMerge.CurrentOutfitId = newState.CurrentOutfitId;
            stateToMerge.LastChanged = newState.LastChanged;
            stateToMerge.AvailableOutfits = newState.AvailableOutfits;
        }
        stateToMerge.OwnedOutfits = Union(stateToMerge.OwnedOutfits, newState.OwnedOutfits);
        stateToMerge.DiscoveredOutfits = Union(stateToMerge.DiscoveredOutfits, newState.DiscoveredOutfits);
        stateToMerge.AvailableOutfits = Union(stateToMerge.AvailableOutfits, newState.AvailableOutfits);
    }

    private static List<string> Union(List<string> first, List<string> second) => [.. first.Concat(second).Distinct()];
}
