/*
 * Wraps the string that names a shop item and converts implicitly both ways, so constants and
 * plain strings can be passed as identifiers. ShopManager compares the value with ShopItem.Type
 * exactly, case included.
 */
namespace Corvane;

/// <summary>The name of something that the shop sells.</summary>
public record struct ShopItemIdentifier([field: Authored] string value)
{
    public const string BoosterRocket = "ShopItemBoosterRocket";
    public const string BoosterBomb = "ShopItemBoosterBomb";
    public const string BoosterMagic = "ShopItemBoosterMagic";
    public const string BoosterClearSingle = "ShopItemBoosterClearSingle";
    public const string BoosterClearCross = "ShopItemBoosterClearCross";
    public const string BoosterSwap = "ShopItemBoosterSwap";
    public const string Continue = "ShopItemContinue";
    public const string BuyCoinsForGachaPull = "ShopItemCoinGachaPull";
    public const string QuickRefill = "ShopItemQuickRefill";
    public const string ExtraLives = "ShopItemExtraLives";

    public static implicit operator ShopItemIdentifier(string value) => new(value);

    public static implicit operator string(ShopItemIdentifier id) => id.value;

    /// <summary>
    /// A default instance holds null, which prints as empty text here, while the conversion to
    /// string still gives null.
    /// </summary>
    public override readonly string ToString() => value ?? "";
}
