using CorvaneModules.GameCore.StreamingAssets;

namespace Moravel.Wardrobes;

/// <summary>One character of the wardrobe, with the outfits it can wear.</summary>
public sealed class Wardrobe
{
    /// <summary>Stands for "no character selected".</summary>
    public static readonly Wardrobe Null = new() { Color = Color.White };

    [Authored]
    public string Id = "";

    [Authored]
    public string Name = "";

    /// <summary>Tints the wardrobe screen's colourable parts while this character is chosen.</summary>
    [Authored]
    public Color Color = Color.White;

    [Authored]
    public List<Outfit> Outfits = [];

    /// <summary>Whether the character can be chosen yet; one that cannot shows as coming soon.</summary>
    [Authored]
    public bool Available;

    [Authored]
    public StreamingAsset RoomTextureAsset = new();

    public Wardrobe Copy() =>
        new()
        {
            Id = Id,
            Name = Name,
            Color = Color,
            Available = Available,
            RoomTextureAsset = RoomTextureAsset,
            Outfits = [.. Outfits.Select(outfit => outfit.Copy())],
        };
}
