/*
 * Holds the remote settings of the wardrobe as nested data: the feature switch and level, then
 * characters, then their outfits. WardrobeAvailabilityProvider reads the switch and level, while
 * the system builder passes the configuration to WardrobeRuntimeDatabase along with the authored
 * catalogue. Characters and outfits are tied to that catalogue by identifier.
 */
using ConfigSchema;
using CorvaneModules.LiveConfiguration;

namespace Moravel.Wardrobes;

/// <summary>The wardrobe's switch, the level that opens it, and remote changes to outfits.</summary>
[ConfigProvider("Wardrobe")]
public sealed class WardrobeConfig
{
    [JsonSerializable("Enabled"), Description("Whether or not the wardrobe feature is enabled")]
    public bool Enabled { get; set; }

    /// <summary>
    /// The provider compares progress with one less than this, so 34 opens the wardrobe at a
    /// progress of 33. DefaultValue does not assign the property: an instance created in code holds
    /// 0.
    /// </summary>
    [
        JsonSerializable("Available Level"),
        DefaultValue(34),
        Description(
            "The level at which the wardrobe feature becomes available for the users, i.e. when the button will show up on the main map."
        )
    ]
    public int AvailableLevel { get; set; }

    [JsonSerializable("CharacterWardrobes"), Description("Individual configuration of outfits for each character.")]
    public List<CharacterWardrobeConfig> CharacterWardrobes { get; set; } = [];
}

/// <summary>Remote changes to the outfits of one character.</summary>
public sealed class CharacterWardrobeConfig
{
    [
        JsonSerializable("Identifier"),
        ConfigSchema.Required,
        Description("Indentifier of the character. Needs to match the identifier in WardrobeDatabase in client.")
    ]
    public string Identifier { get; set; } = "";

    [JsonSerializable("Outfits"), ConfigSchema.Required, Description("Character outfits.")]
    public List<OutfitConfig> Outfits { get; set; } = [];
}

/// <summary>Remote changes to one outfit.</summary>
public sealed class OutfitConfig
{
    [
        JsonSerializable("Identifier"),
        ConfigSchema.Required,
        Description("Indentifier of the outfit. Needs to match the identifier in WardrobeDatabase in client.")
    ]
    public string Identifier { get; set; } = "";

    /// <summary>
    /// OutfitEvaluator checks the stored offer before the condition, so an outfit once stored as
    /// available stays so when conditions change later.
    /// </summary>
    [
        JsonSerializable("ForceAvailability"),
        ConfigSchema.Required,
        Description(
            "Force availability of the outfit overriting local conditions. Setting this to true will make the outfit visible and available to purchase"
        )
    ]
    public bool ForceAvailability { get; set; }

    /// <summary>
    /// A separate flag is needed because a price of 0 is meaningful: OutfitPrice counts a cost
    /// below 1 as free.
    /// </summary>
    [JsonSerializable("OverridePrice"), ConfigSchema.Required, Description("Override price of the outfit")]
    public bool OverridePrice { get; set; }

    [
        JsonSerializable("CoinPrice"),
        Description("Currency price for the outfit. Will be ignored if IAPIdentifier is not null.")
    ]
    public int CoinPrice { get; set; }

    /// <summary>
    /// OutfitPrice treats an empty identifier as no store product, and keeps its own without the
    /// store's prefix.
    /// </summary>
    [JsonSerializable("IAPIdentifier"), Description("In-App Purchase indentifier for the outfit.")]
    public string IAPIdentifier { get; set; } = "";

    /// <summary>
    /// Only -1 means "leave as authored"; 0 is an ordinary weight, listed after heavier outfits.
    /// </summary>
    [
        JsonSerializable("Weight"),
        DefaultValue(-1),
        Description(
            "Weight of the outfit. This is used to change the order the outfit is displayed. Use -1 to ignore this field"
        )
    ]
    public int Weight { get; set; }
}
