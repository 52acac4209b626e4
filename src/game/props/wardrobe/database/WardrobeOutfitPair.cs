namespace Moravel.Wardrobes;

/// <summary>A character and one of its outfits, as lists and tiles pass them around.</summary>
public sealed class WardrobeOutfitPair(Wardrobe wardrobe, Outfit outfit)
{
    /// <summary>Stands for "no outfit highlighted".</summary>
    public static WardrobeOutfitPair Null { get; } = new(new Wardrobe { Color = Color.White }, new Outfit());

    public Wardrobe Wardrobe { get; set; } = wardrobe;
    public Outfit Outfit { get; set; } = outfit;

    public bool DoesWardrobeAndOutfitMatch(Wardrobe wardrobe, Outfit outfit) =>
        Wardrobe.Id == wardrobe.Id && Outfit.Id == outfit.Id;
}
