namespace Moravel.Wardrobes;

/// <summary>The characters and their outfits.</summary>
public interface IWardrobeDatabase
{
    List<Wardrobe> Wardrobes { get; }
}

/// <summary>The authored catalogue; the game reads it only through <see cref="WardrobeRuntimeDatabase"/>.</summary>
[Authored]
public sealed class WardrobeDatabase : Asset, IWardrobeDatabase
{
    public const string ResourcePath = "WardrobeDatabase";

    public List<Wardrobe> wardrobes = [];

    public List<Wardrobe> Wardrobes => wardrobes;
}

/// <summary>One kind of outfit look, for the authoring tools; nothing reads it at run time.</summary>
[Authored]
public sealed class OutfitVisualType
{
    public string Id = "";

    public string AssetType = "";
}

/// <summary>The kinds of outfit look that authors may give.</summary>
[Authored]
public sealed class OutfitVisualTypeDatabase : Asset
{
    public const string ResourcePath = "OutfitVisualTypeDatabase";

    public List<OutfitVisualType> Types = [];
}
