namespace Moravel.Wardrobes;

/// <summary>The game-item id under which an outfit travels through shops, rewards and gifts.</summary>
public interface IWardrobeIdConverter
{
    string GetCombinedId(Wardrobe wardrobe, Outfit outfit);

    bool TryGetWardrobeAndOutfitIds(string combinedId, out string? wardrobeId, out string? outfitId);
}

/// <inheritdoc/>
/// <remarks>"Wardrobe.", the wardrobe id, a dot and the outfit id; so neither id may hold a dot.</remarks>
public sealed class WardrobeIdConverter : IWardrobeIdConverter
{
    public const string Prefix = "Wardrobe.";

    public string GetCombinedId(Wardrobe wardrobe, Outfit outfit) => Prefix + wardrobe.Id + "." + outfit.Id;

    public bool TryGetWardrobeAndOutfitIds(string combinedId, out string? wardrobeId, out string? outfitId)
    {
        (wardrobeId, outfitId) = (null, null);
        if (combinedId == null || !combinedId.StartsWith(Prefix, StringComparison.Ordinal))
            return false;
        var parts = combinedId[Prefix.Length..].Split('.');
        if (parts.Length != 2)
            return false;
        (wardrobeId, outfitId) = (parts[0], parts[1]);
        return true;
    }
}

/// <summary>The item type under which purchases and rewards carry outfits.</summary>
public static class OutfitGameItem
{
    public const string ItemType = "Outfit";
}
