using CorvaneModules.GameCore.StreamingAssets;

namespace Moravel.Wardrobes;

/// <summary>One character of the wardrobe, with the outfits it can wear.</summary>
[Authored]
public sealed class Wardrobe
{
    /// <summary>Stands for "no character selected".</summary>
    public static readonly Wardrobe Null = new() { Color = Color.White };

    public string Id = "";

    public string Name = "";

    /// <summary>Tints the wardrobe screen's colourable parts while this character is chosen.</summary>
    public Color Color = Color.White;

    public List<Outfit> Outfits = [];

    /// <summary>Whether the character can be chosen yet; one that cannot shows as coming soon.</summary>
    public bool Available;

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
