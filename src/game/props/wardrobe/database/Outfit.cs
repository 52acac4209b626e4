using CorvaneModules.GameCore.StreamingAssets;

namespace Moravel.Wardrobes;

/// <summary>One outfit of a character: how it is bought, when it shows, and what it looks like in each place.</summary>
[Authored]
public sealed class Outfit
{
    public string Id = "";

    public string Name = "";

    /// <summary>The character's basic outfit: always owned, seen and on offer, and listed first.</summary>
    public bool IsDefault;

    public OutfitPrice Price = new();

    /// <summary>The condition that lets the wardrobe show the outfit, locked or not; empty for none.</summary>
    [WardrobeCondition]
    public string VisibilityId = "";

    /// <summary>The condition that lets the player buy the outfit; empty for none.</summary>
    [WardrobeCondition]
    public string AvailabilityId = "";

    public StreamingAsset Image = new();

    public List<OutfitVisual> Visuals = [];

    /// <summary>Heavier outfits are listed first.</summary>
    public int Weight;

    public OutfitVisual? FindVisual(string type) => Visuals.Find(visual => visual.Type == type);

    public Outfit Copy() =>
        new()
        {
            Id = Id,
            Name = Name,
            IsDefault = IsDefault,
            Price = Price.Copy(),
            VisibilityId = VisibilityId,
            AvailabilityId = AvailabilityId,
            Image = Image,
            Visuals = [.. Visuals],
            Weight = Weight,
        };
}

/// <summary>An amount of an inventory item, or a store product, which wins over the amount.</summary>
[Authored]
public sealed class OutfitPrice
{
    public const string Coin = "Coin";

    public string InventoryItem = "";

    public int InventoryCost;

    /// <summary>The store product, without the store's prefix.</summary>
    public string IAPIdentifier = "";

    public bool IsIAP => !string.IsNullOrEmpty(IAPIdentifier);
    public bool IsFree => !IsIAP && InventoryCost < 1;

    public string FullIapIdentifier(string prefix) => prefix + IAPIdentifier;

    public OutfitPrice Copy() =>
        new()
        {
            InventoryItem = InventoryItem,
            InventoryCost = InventoryCost,
            IAPIdentifier = IAPIdentifier,
        };
}

/// <summary>The asset that shows an outfit in one place, such as "MapCharacter" or "OutfitTexture".</summary>
[Authored]
public sealed class OutfitVisual
{
    public string Type = "";

    public StreamingAsset Asset = new();
}

/// <summary>The places in which the code itself asks for an outfit's look.</summary>
public static class OutfitVisualTypes
{
    public const string MapCharacter = "MapCharacter";
    public const string DialogCharacter = "DialogCharacter";
    public const string CharacterTexture = "CharacterTexture";
    public const string OutfitTexture = "OutfitTexture";
}

/// <summary>Marks a field that names a wardrobe condition, for the authoring tools.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class WardrobeConditionAttribute : Attribute;
