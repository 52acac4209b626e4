using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Wardrobes;

/// <summary>One character of the wardrobe, with the outfits it can wear.</summary>
public sealed class Wardrobe
{
    public string Id = "";
    public string Name = "";
    public List<Outfit> Outfits = [];
}

/// <summary>One outfit of a character.</summary>
public sealed class Outfit
{
    public string Id = "";
    public string Name = "";
}

/// <summary>What the player owns and what each character wears; saved.</summary>
public interface IWardrobeModel
{
    void SetOutfit(Wardrobe wardrobe, Outfit outfit);

    /// <param name="context">Handed on to the listeners of owned outfits, such as "Story".</param>
    void SetOutfitOwned(Wardrobe wardrobe, Outfit outfit, string context);
}

/// <summary>Outfits worn for the rest of a story task only; they answer before the saved ones.</summary>
public interface IWardrobeForcedModel
{
    void Add(Wardrobe wardrobe, Outfit outfit);

    void Remove(Wardrobe wardrobe);

    void Clear();
}

/// <summary>Finds characters and outfits by id.</summary>
public interface IWardrobeGetter
{
    /// <summary>True when both exist; the wardrobe is set whenever it exists.</summary>
    bool TryGetWardrobeAndOutfit(string wardrobeId, string outfitId, out Wardrobe? wardrobe, out Outfit? outfit);
}

public interface IWardrobeFlowFactory
{
    /// <summary>The celebration of a new outfit, after a delay in seconds.</summary>
    IFlow CreateOutfitUnlockedFlow(Wardrobe wardrobe, Outfit outfit, float delay);
}
