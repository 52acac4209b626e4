/*
 * Holds the settings of one season, and the reward type that the player's saved unclaimed rewards
 * share with them. SeasonPassMetadata is the root: the purchase handler takes product identifiers
 * and the extra stages offer from it, and the reminder conditions take their limits. Its nested
 * blocks start as objects, so readers check the root for null and then go straight through, except
 * for the about-to-end block, which may be null. The classes only carry values; ranges and order
 * are left to whoever configures the season.
 */
using ConfigSchema;
using CorvaneModules.FeatureManager.DataClasses;

namespace CorvaneModules.SeasonPass;

/// <summary>What the dashboard configures for one season of "season-pass", metadata version 7.</summary>
public sealed class SeasonPassMetadata : FeatureMetaData
{
    [JsonSerializable("seasonId"), Title("Season ID"), Description("This should be unique for every season.")]
    public string SeasonId { get; set; } = "";

    [JsonSerializable("seasonName"), Title("Season Name")]
    [Description("This name is shown in all the UI. Can be reused between seasons.")]
    public string SeasonName { get; set; } = "";

    [JsonSerializable("iap"), Title("IAP")]
    public SeasonPassIAPConfig SeasonPassIAPConfig { get; set; } = new();

    [JsonSerializable("extraStagesPurchase"), Title("Extra Stages Purchase")]
    public SeasonPassExtraStagesPurchaseConfig SeasonPassExtraStagesPurchaseConfig { get; set; } = new();

    /// <summary>Null when older metadata had no about-to-end settings: then no about-to-end reminder shows.</summary>
    [JsonSerializable("aboutToEndReminder"), Title("About To End Reminder")]
    public SeasonPassAboutToEndReminderConfig? SeasonPassAboutToEndReminderConfig { get; set; } = new();

    /// <summary>
    /// Not nullable, unlike the about-to-end settings: the targeted condition reads its list
    /// without a null check, and an empty list means no targeted reminder.
    /// </summary>
    [JsonSerializable("targetedStagesReminder"), Title("Targeted Stages Reminder")]
    public SeasonPassTargetedStagesReminderConfig SeasonPassTargetedStagesReminderConfig { get; set; } = new();

    [JsonSerializable("rewardPromotion"), Title("Reward Promotion")]
    public SeasonPassRewardPromotionConfig SeasonPassRewardPromotionConfig { get; set; } = new();

    [JsonSerializable("mainViewContext"), Title("Context to show Main View")]
    public SeasonPassMainViewContextConfig SeasonPassMainViewContextConfig { get; set; } = new();

    /// <summary>
    /// The order matters, since the extra stages purchase uses the player's stage as a position in
    /// this list, not as a Stage number. With 30 entries, a player at 28 who buys 5 stages gets
    /// target 33, clamped to the last position, 29.
    /// </summary>
    [JsonSerializable("rewards"), ConfigSchema.Required, Title("REWARDS")]
    public List<SeasonPassRewardsConfig> Rewards { get; set; } = [];

    /// <summary>
    /// Returns the identifier without the store prefix; the purchase handler and the reminder each
    /// add the prefix, so one configured here would be doubled.
    /// </summary>
    public string GetIAPIdentifier() => SeasonPassIAPConfig.IAPIdentifier;

    public string? GetPromotionRewardIdentifier() => SeasonPassRewardPromotionConfig.PromotedRewardIdentifier;
}

/// <summary>One stage of the track: reached at <see cref="Points"/>, claimed and remembered under <see cref="Stage"/>.</summary>
public sealed class SeasonPassRewardsConfig
{
    /// <summary>
    /// The number that a claim is saved under, so renumbering the stages of a running season would
    /// detach the claims already stored.
    /// </summary>
    [JsonSerializable("stage"), ConfigSchema.Required, Title("Stage")]
    public int Stage { get; set; } = -1;

    [JsonSerializable("stageBadge"), ConfigSchema.Required, Title("Stage Badge")]
    public SeasonPassStageBadge StageBadge { get; set; } = SeasonPassStageBadge.BRONZE;

    [JsonSerializable("points"), ConfigSchema.Required, Title("Points")]
    public int Points { get; set; } = -1;

    [JsonSerializable("premiumReward"), ConfigSchema.Required, Title("Premium Rewards")]
    public List<SeasonPassItemRewardData> PremiumRewards { get; set; } = [];

    [JsonSerializable("premiumRewardChest"), ConfigSchema.Required]
    [Title("Premium Rewards Chest (put 0 or leave blank for no chest)")]
    public int PremiumRewardChest { get; set; }

    [JsonSerializable("freeReward"), ConfigSchema.Required, Title("Free Rewards")]
    public List<SeasonPassItemRewardData> FreeRewards { get; set; } = [];

    [JsonSerializable("freeRewardChest"), ConfigSchema.Required]
    [Title("Free Rewards Chest (put 0 or leave blank for no chest)")]
    public int FreeRewardChest { get; set; }
}

/// <summary>One reward: a special item (pet, outfit, prize) when <see cref="SpecialItemId"/> is set, else an inventory item.</summary>
public sealed class SeasonPassItemRewardData
{
    /// <summary>
    /// Declaring the copy constructor removes the implicit empty one, so without this a reward
    /// could only be made from another reward.
    /// </summary>
    public SeasonPassItemRewardData() { }

    /// <summary>
    /// Used to copy rewards into the unclaimed record. Strings, numbers and an enum are all it
    /// holds, so the copy shares no changeable state with its source; a property added to the class
    /// must be added here too, or the record loses it.
    /// </summary>
    public SeasonPassItemRewardData(SeasonPassItemRewardData other)
    {
        ItemId = other.ItemId;
        SpecialItemId = other.SpecialItemId;
        Amount = other.Amount;
        SpotlightDisplayMode = other.SpotlightDisplayMode;
    }

    [JsonSerializable("itemId"), Title("Inventory Item")]
    public string ItemId { get; set; } = "";

    [JsonSerializable("specialItemId"), Title("Special Item")]
    public string SpecialItemId { get; set; } = "";

    [JsonSerializable("amount"), Title("Amount")]
    public int Amount { get; set; } = -1;

    [JsonSerializable("spotlightDisplayMode"), Title("Spotlight Display Mode")]
    public SeasonPassSpotlightDisplayMode SpotlightDisplayMode { get; set; } = SeasonPassSpotlightDisplayMode.DontShow;

    /// <summary>
    /// Decides how the shop item is built: a special reward passes SpecialItemId and sets no item
    /// type, so an ItemId set beside it is ignored.
    /// </summary>
    public bool IsSpecial => !string.IsNullOrEmpty(SpecialItemId);
}

public enum SeasonPassStageBadge
{
    BRONZE = 0,
    SILVER = 1,
    GOLD = 2,
    PLATINUM = 3,
}

public enum SeasonPassSpotlightDisplayMode
{
    DontShow = 0,
    ExtraSmall = 1,
    Small = 2,
    Medium = 3,
    Large = 4,
    ExtraLarge = 5,
}

public enum SeasonPassRewardsCategoryEnum
{
    Free = 0,
    Premium = 1,
}

public sealed class SeasonPassIAPConfig
{
    [JsonSerializable("iapIdentifier"), ConfigSchema.Required, Title("IAP Identifier")]
    public string IAPIdentifier { get; set; } = "";
}

public sealed class SeasonPassExtraStagesPurchaseConfig
{
    /// <summary>
    /// Null is passed on as an empty identifier when the purchase is made, so the request is still
    /// queued.
    /// </summary>
    [JsonSerializable("extraStagesIAPIdentifier"), ConfigSchema.Required, Title("Extra Stages IAP Identifier")]
    public string? ExtraStagesIAPIdentifier { get; set; }

    /// <summary>
    /// Compared with the player's current stage, both ends included: from 5 until 10 offers at 5
    /// and at 10 but not at 11. A start above the end never offers.
    /// </summary>
    [JsonSerializable("offerFromStage"), ConfigSchema.Required, Title("Offer from Stage")]
    [Description("The SeasonPass stage that the special offer will be displayed from (inclusive)")]
    public int OfferFromStage { get; set; }

    [JsonSerializable("offerUntilStage"), ConfigSchema.Required, Title("Offer Until Stage")]
    [Description("The SeasonPass stage that the special offer will be displayed until (inclusive)")]
    public int OfferUntilStage { get; set; }

    /// <summary>
    /// Zero or less turns the offer off whatever the stage range says. The amount becomes points:
    /// those still missing to the entry that many positions further on.
    /// </summary>
    [JsonSerializable("extraStagesAmount"), ConfigSchema.Required, Title("Extra Stages Amount")]
    [Description("The amount of extra stages that the player will be awarded upon purchase")]
    public int ExtraStagesAmount { get; set; }
}

public sealed class SeasonPassAboutToEndReminderConfig
{
    [JsonSerializable("minimumStage"), ConfigSchema.Required]
    [Title("Minimum Season Pass Stage To Show Reminder View In This Context")]
    public int MinimumStage { get; set; }

    /// <summary>
    /// The reminder stops once the count of showings reaches this, so 0 allows none.
    /// </summary>
    [JsonSerializable("maximumTimes"), ConfigSchema.Required]
    [Title("Maximum Number Of Times For Reminder View To Be Shown")]
    public int MaximumTimes { get; set; }

    /// <summary>
    /// Compared with the seconds left divided by 86400, rounded down, plus 1. A value of 3
    /// therefore starts when less than 259200 seconds remain; at exactly three days the result is 4
    /// and nothing shows yet.
    /// </summary>
    [JsonSerializable("daysBeforeEndToStartShowingView"), ConfigSchema.Required]
    [Title("Days Before End, That The Reminder View Starts Showing In This Context")]
    public int DaysBeforeEndToStartShowingView { get; set; }

    /// <summary>
    /// Does not apply to the first showing. Parts of an hour count, so with 24 a gap of 23.9 hours
    /// is still too short.
    /// </summary>
    [JsonSerializable("minimumHoursGap"), ConfigSchema.Required, Title("Minimum Hours Gap Between Reminder Views")]
    public int MinimumHoursGapBetweenViews { get; set; }
}

public sealed class SeasonPassTargetedStagesReminderConfig
{
    /// <summary>
    /// Must be in ascending order, as the search runs from the end and takes the first target that
    /// is at most one stage ahead. With 5, 10, 15 and a player at stage 9, 15 needs 14 and fails,
    /// and 10 needs 9 and matches. Listed as 10, 5, the same player would get 5.
    /// </summary>
    [JsonSerializable("targetStagesToShowReminder"), ConfigSchema.Required]
    [Title("Target Stages To Show Reminder View")]
    public List<int> TargetStagesToShowReminder { get; set; } = [];
}

public sealed class SeasonPassRewardPromotionConfig
{
    [JsonSerializable("promotedRewardIdentifier"), ConfigSchema.Required, Title("Promoted Reward Identifier")]
    [Description(
        "The identifier of the reward that will be shown when promoting rewards of the season pass (e.g. Info Views)"
    )]
    public string? PromotedRewardIdentifier { get; set; }
}

public sealed class SeasonPassMainViewContextConfig
{
    [JsonSerializable("showMainViewOnAppLaunchUnclaimedRewards")]
    [Title("Show Main View on App Launch if there are UNCLAIMED REWARDS")]
    [Description(
        "If this is set to TRUE, the main view is shown if there are any unclaimed rewards in either free or premium rewards rows for SEASON PASS HOLDERS, OR if there are unclaimed rewards in free rewards row for NON SEASON PASS HOLDERS"
    )]
    public bool ShowMainViewOnAppLaunchUnclaimedRewards { get; set; }

    [JsonSerializable("showMainViewOnAppLaunchNonPurchaser")]
    [Title("Show Main View on App Launch for NON SEASON PASS HOLDERS")]
    [Description("If this is set to TRUE, the main view is shown if the player hasn't bought the SEASON PASS")]
    public bool ShowMainViewOnAppLaunchNonPurchaser { get; set; }
}
