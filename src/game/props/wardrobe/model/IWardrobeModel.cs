namespace Moravel.Wardrobes;

/// <summary>What each character wears, for those who only show it.</summary>
public interface IWardrobeModelReader
{
    event Action<Wardrobe> OutfitChanged;

    Outfit? GetOutfit(Wardrobe wardrobe);
}

/// <summary>The player's outfit state of every character; saved with the user settings.</summary>
public interface IWardrobeModel : IWardrobeModelReader
{
    /// <summary>With the wardrobe, the outfit and where it came from, such as "Story" or a purchase's tag.</summary>
    event Action<Wardrobe, Outfit, string> OutfitBecameOwned;

    event Action<Wardrobe, Outfit> OutfitDiscovered;

    string? SelectedWardrobeId { get; set; }

    void SetOutfit(Wardrobe wardrobe, Outfit newOutfit);

    bool IsOutfitOwned(Wardrobe wardrobe, Outfit outfit);

    void SetOutfitOwned(Wardrobe wardrobe, Outfit outfit, string context);

    bool IsOutfitDiscovered(Wardrobe wardrobe, Outfit outfit);

    void DiscoverOutfit(Wardrobe wardrobe, Outfit outfit);

    bool HasBeenNotifiedAboutOutfit(Wardrobe wardrobe, Outfit outfit);

    void SetNotifiedAboutOutfit(Wardrobe wardrobe, Outfit outfit);

    bool IsOutfitAvailable(Wardrobe wardrobe, Outfit outfit);

    void SetOutfitAvailable(Wardrobe wardrobe, Outfit outfit);
}

/// <summary>Outfits worn for the rest of a story task only; they answer before the saved ones.</summary>
public interface IWardrobeForcedModel
{
    void Add(Wardrobe wardrobe, Outfit outfit);

    void Remove(Wardrobe wardrobe);

    void Clear();
}
