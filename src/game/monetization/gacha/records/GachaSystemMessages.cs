/*
 * Holds the gacha's message texts as constants, one class each for errors, exceptions and
 * warnings. The numbered holes follow the composite format of string.Format, so values must be
 * passed in the order of the numbers, and a format call with too few of them throws. Because
 * constants are copied into the code that uses them at compile time, an assembly that refers to
 * them has to be rebuilt to pick up a changed text.
 */
namespace CorvaneModules.Gacha;

public static class GachaSystemErrorMessages
{
    public const string MACHINE_IN_COOLDOWN = "Gacha machine with currency: {0} is currently in cooldown.";
    public const string COMPLETION_REWARD_NOT_AVAILABLE_DUE_TO_INCOMPLETE_SETS =
        "Cannot claim completion rewards yet since all sets are not complete.";
    public const string INCOMPATIBLE_CURRENCY_FOR_GACHA_MACHINE =
        "Cannot pull Gacha with currency: {0}. No machine using that currency is configured on the dashboard.";
    public const string REREGISTERING_GACHA_FLOW = "Trying to re-register gacha flow for the view {0}.";
    public const string GACHA_FLOW_NOT_REGISTERED = "Gacha flow for the view {0} has not been registered.";
    public const string NOT_ENOUGH_CURRENCY_FOR_GACHA_PULL = "Not enough currency: {0} to pull a gacha.";
    /// <summary>
    /// GetUniqueCard logs this as it stands, with no values, just before it returns the empty text.
    /// </summary>
    public const string NO_UNIQUE_CARD_FOUND = "Cannot pick a unique card since all the cards have been collected.";
    public const string ASSET_PROVIDER_NOT_FOUND = "Could not find an asset provider for reward ID: {0}";
}

public static class GachaSystemExceptionMessages
{
    /// <summary>
    /// The three rates go in the order of CardRarityEnum after Undefined: common, rare, super rare.
    /// </summary>
    public const string CARD_DROP_NO_CANDIDATES_FOUND =
        "Could not find a card given the following drop rates. Common: {0}, Rare: {1}, Super Rare: {2}";
    public const string MACHINE_CONTENT_TYPE_UNDEFINED = "Cannot pull a pack with content type: {0}";
    public const string PACK_NOT_DEFINED_IN_METADATA =
        "Pack: {0} used in Gacha Machine with currency: {1} is not defined in the PACKS section.";
    public const string MACHINE_WITH_CURRENCY_NOT_DEFINED_IN_METADATA =
        "A gacha machine that takes {0} as a currency is not configured on the dashboard.";
    /// <summary>
    /// The balance comes before the amount asked for: 3 tokens held and 5 wanted read "Available:
    /// 3, Trying to spend: 5".
    /// </summary>
    public const string NOT_ENOUGH_GACHA_TOKENS_TO_SPEND =
        "Trying to spend more Gacha Tokens than are available. Available: {0}, Trying to spend: {1}";
    public const string NOT_ENOUGH_DUPLICATE_TOKENS_TO_SPEND =
        "Trying to spend more Duplicate Tokens than are available. Available: {0}, Trying to spend: {1}";
    public const string CARD_NOT_DEFINED_IN_METADATA =
        "Trying to add a card: {0} which doesn't exist in any sets on the dashboard.";
    public const string CARD_IN_METADATA_WITH_UNDEFINED_RARITY =
        "On the dashboard, the card: {0} in the set: {1} has rarity set to Undefined. This is not supported!";
    public const string ASSET_FETCH_ATTEMPT_BEFORE_DOWNLOAD =
        "Tried to get a Gacha System asset before the feature asset bundle was downloaded";
}

public static class GachaSystemWarningMessages
{
    /// <summary>
    /// The required level comes first, then the player's own; swapped values would still format but
    /// read the wrong way round.
    /// </summary>
    public const string NOT_HIGH_ENOUGH_LEVEL_TO_ACTIVATE_FEATURE =
        "Not high enough LEVEL to activate GachaSystem scheduled feature. Level required: {0}, Current level: {1}";
    public const string NOT_HIGH_ENOUGH_DAY_TO_ACTIVATE_FEATURE =
        "Not high enough DAY to activate GachaSystem scheduled feature. Day required: {0}, Current day: {1}";
}
