/*
 * Wraps a string id in a small value type that compares by that string, so it can serve as a key,
 * as in the totals of a transaction. Strings convert to it and back implicitly, which lets the
 * constants below be passed wherever an item is expected.
 */
namespace Corvane;

/// <summary>The id of something that a player can own; ids are case-sensitive.</summary>
public readonly record struct InventoryItem([field: Authored] string Value)
{
    public const string Coin = "Coin";
    public const string Life = "Life";
    /// <summary>
    /// Casing differs between these ids and must be kept: "Star" would be another item than "star".
    /// </summary>
    public const string Star = "star";
    public const string ThemedStar = "themedstar";
    public const string UnlimitedLives = "UnlimitedLives";
    public const string BoosterRocket = "BoosterRocket";
    public const string BoosterRocket_Unlimited = "BoosterRocket_Unlimited";
    public const string BoosterBomb = "BoosterBomb";
    public const string BoosterBomb_Unlimited = "BoosterBomb_Unlimited";
    public const string BoosterMagic = "BoosterMagic";
    public const string BoosterMagic_Unlimited = "BoosterMagic_Unlimited";
    public const string BoosterClearSingle = "BoosterClearSingle";
    public const string BoosterClearCross = "BoosterClearCross";
    public const string BoosterSwap = "BoosterSwap";
    public const string Continue = "Continue";
    public const string BonusLevel = "BonusLevel";
    public const string DoubleStars = "DoubleStars";
    public const string GachaToken = "GachaToken";
    public const string GachaDuplicateToken = "GachaDuplicateToken";
    public const string SeasonPassTicket = "season-pass";
    public const string SeasonPassPoints = "season-pass-points";
    public const string SeasonPassExtraStages = "season-pass-extra-stages";

    /// <summary>
    /// Its Value is null, as default runs no constructor, so compare with None before using the
    /// string.
    /// </summary>
    public static readonly InventoryItem None = default;

    /// <summary>
    /// Nothing is checked here: a misspelt id becomes an item of its own.
    /// </summary>
    public static implicit operator InventoryItem(string value) => new(value);

    public static implicit operator string(InventoryItem item) => item.Value;

    public override string ToString() => Value;
}
