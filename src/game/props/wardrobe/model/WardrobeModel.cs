/*
 * Answers and changes what each character wears and which outfits are owned, discovered, announced
 * and on offer, all held in one state object of the user settings. Reads go through Find, which
 * leaves that state as it is; writes go through GetOrCreate, which adds an entry when a wardrobe
 * id is first used. The four outfit lists share Has and Add, and each caller only picks its list.
 * SetOutfit and Add save before an event is raised, so handlers run after the save call.
 */
using CorvaneModules.UserSettings;

namespace Moravel.Wardrobes;

/// <inheritdoc/>
/// <remarks>The state is fetched afresh each time, since a restore or a merge may put another object in its place.</remarks>
public sealed class WardrobeModel(IUserSettings userSettings) : IWardrobeModel
{
    public event Action<Wardrobe> OutfitChanged = delegate { };
    public event Action<Wardrobe, Outfit, string> OutfitBecameOwned = delegate { };
    public event Action<Wardrobe, Outfit> OutfitDiscovered = delegate { };

    private WardrobeModelPersistableState State => userSettings.GetSettings<WardrobeModelPersistableState>();

    public string? SelectedWardrobeId
    {
        get => State.SelectedWardrobeId;
        // Only changes the state object; unlike SetOutfit, it neither saves nor raises an event.
        set => State.SelectedWardrobeId = value;
    }

    /// <summary>
    /// Does not compare with the outfit already worn: setting the same one again still renews the
    /// time, saves and raises OutfitChanged.
    /// </summary>
    public void SetOutfit(Wardrobe wardrobe, Outfit newOutfit)
    {
        var state = GetOrCreate(wardrobe);
        state.CurrentOutfitId = newOutfit.Id;
        // The merger keeps the outfit with the later time, so this must move with CurrentOutfitId.
        // An entry made only by Add keeps DateTime.MinValue and loses to a real change.
        state.LastChanged = Clock.UtcNow;
        userSettings.SaveLocalSettings();
        OutfitChanged(wardrobe);
    }

    public Outfit? GetOutfit(Wardrobe wardrobe)
    {
        // A missing entry, a null id or an id that is no longer among the wardrobe's outfits all
        // fall through to the default; the result is null only if there is no default either.
        if (
            Find(wardrobe) is { } state
            && wardrobe.Outfits.Find(outfit => outfit.Id == state.CurrentOutfitId) is { } worn
        )
            return worn;
        return wardrobe.Outfits.Find(outfit => outfit.IsDefault);
    }

    public bool IsOutfitOwned(Wardrobe wardrobe, Outfit outfit) => Has(wardrobe, outfit, state => state.OwnedOutfits);

    public void SetOutfitOwned(Wardrobe wardrobe, Outfit outfit, string context)
    {
        if (Add(wardrobe, outfit, state => state.OwnedOutfits))
            OutfitBecameOwned(wardrobe, outfit, context);
    }

    public bool IsOutfitDiscovered(Wardrobe wardrobe, Outfit outfit) =>
        Has(wardrobe, outfit, state => state.DiscoveredOutfits);

    public void DiscoverOutfit(Wardrobe wardrobe, Outfit outfit)
    {
        if (Add(wardrobe, outfit, state => state.DiscoveredOutfits))
            OutfitDiscovered(wardrobe, outfit);
    }

    public bool HasBeenNotifiedAboutOutfit(Wardrobe wardrobe, Outfit outfit) =>
        Has(wardrobe, outfit, state => state.NotifiedOutfits);

    public void SetNotifiedAboutOutfit(Wardrobe wardrobe, Outfit outfit) =>
        Add(wardrobe, outfit, state => state.NotifiedOutfits);

    public bool IsOutfitAvailable(Wardrobe wardrobe, Outfit outfit) =>
        Has(wardrobe, outfit, state => state.AvailableOutfits);

    public void SetOutfitAvailable(Wardrobe wardrobe, Outfit outfit) =>
        Add(wardrobe, outfit, state => state.AvailableOutfits);

    private WardrobePersistableState? Find(Wardrobe wardrobe) => State.Wardrobes.GetValueOrDefault(wardrobe.Id);

    private WardrobePersistableState GetOrCreate(Wardrobe wardrobe)
    {
        var wardrobes = State.Wardrobes;
        if (!wardrobes.TryGetValue(wardrobe.Id, out var state))
            wardrobes[wardrobe.Id] = state = new();
        return state;
    }

    // A default outfit counts as in every list without being stored.
    private bool Has(Wardrobe wardrobe, Outfit outfit, Func<WardrobePersistableState, List<string>> list) =>
        outfit.IsDefault || (Find(wardrobe) is { } state && list(state).Contains(outfit.Id));

    /// <summary>
    /// Returns true only for an id that was not yet in the list, which lets SetOutfitOwned and
    /// DiscoverOutfit stay silent on repeats. Unlike Has, it makes no exception for a default
    /// outfit: the first call stores its id and returns true.
    /// </summary>
    private bool Add(Wardrobe wardrobe, Outfit outfit, Func<WardrobePersistableState, List<string>> list)
    {
        var ids = list(GetOrCreate(wardrobe));
        if (ids.Contains(outfit.Id))
            return false;
        ids.Add(outfit.Id);
        userSettings.SaveLocalSettings();
        return true;
    }
}
