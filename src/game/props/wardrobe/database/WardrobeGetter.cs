/*
 * Finds characters and outfits by scanning the database's lists in order, comparing ids ordinally,
 * so case counts. The lookups chain: a null character yields a null outfit, which lets
 * TryGetWardrobeAndOutfit run both without a check in between. Nothing is cached here, so each
 * call reads the lists as they stand.
 */
namespace Moravel.Wardrobes;

/// <summary>Finds characters and outfits by id.</summary>
public interface IWardrobeGetter
{
    Wardrobe? GetWardrobe(string wardrobeId);

    Outfit? GetOutfit(Wardrobe? wardrobe, string outfitId);

    Wardrobe? GetFirstWardrobe();

    /// <summary>True when both exist; the wardrobe is set whenever it exists.</summary>
    bool TryGetWardrobeAndOutfit(string wardrobeId, string outfitId, out Wardrobe? wardrobe, out Outfit? outfit);
}

/// <inheritdoc/>
public sealed class WardrobeGetter(IWardrobeDatabase database) : IWardrobeGetter
{
    /// <summary>
    /// If two characters shared an id, the first in list order would win.
    /// </summary>
    public Wardrobe? GetWardrobe(string wardrobeId) =>
        database.Wardrobes.Find(wardrobe => string.Equals(wardrobe.Id, wardrobeId, StringComparison.Ordinal));

    public Outfit? GetOutfit(Wardrobe? wardrobe, string outfitId) =>
        wardrobe?.Outfits.Find(outfit => string.Equals(outfit.Id, outfitId, StringComparison.Ordinal));

    public Wardrobe? GetFirstWardrobe() => database.Wardrobes.Count > 0 ? database.Wardrobes[0] : null;

    public bool TryGetWardrobeAndOutfit(string wardrobeId, string outfitId, out Wardrobe? wardrobe, out Outfit? outfit)
    {
        wardrobe = GetWardrobe(wardrobeId);
        outfit = GetOutfit(wardrobe, outfitId);
        return wardrobe != null && outfit != null;
    }
}
