using ConfigSchema;

namespace CorvaneModules.Gacha;

/// <summary>One card of a set.</summary>
public sealed class Card
{
    /// <summary>The name that the views show, and by which a flight finds its set.</summary>
    [JsonSerializable("displayId"), Title("Display ID")]
    public string DisplayId { get; set; } = "";

    /// <summary>The card's identity, and the name of its picture in the card atlas.</summary>
    [JsonSerializable("id"), Title("Card ID")]
    public string Id { get; set; } = "";

    [JsonSerializable("rarity"), Title("Rarity")]
    public CardRarityEnum Rarity { get; set; }
}

/// <summary>One card set; a card belongs to the first set of the list that holds its id.</summary>
public sealed class Set
{
    [JsonSerializable("name"), Title("Name of the Set")]
    public string Name { get; set; } = "";

    [JsonSerializable("imageUrl"), Title("Display Image URL")]
    public string ImageUrl { get; set; } = "";

    [JsonSerializable("imageChest"), Title("Display Image Chest (ignored if Display Image Url is provided)")]
    public string ImageChest { get; set; } = "";

    [JsonSerializable("frameType"), Title("Frame type")]
    public SetFrameType FrameType { get; set; }

    [JsonSerializable("cards"), Title("Cards")]
    public List<Card> Cards { get; set; } = [];

    [JsonSerializable("rewards"), Title("Rewards")]
    public InventoryItems Rewards { get; set; } = new();
}

public sealed class SetList
{
    [JsonSerializable("sets"), ConfigSchema.Required, Title("Define all Gacha Sets here")]
    public List<Set> Sets { get; set; } = [];

    [JsonSerializable("completionReward"), ConfigSchema.Required, Title("Completion Reward")]
    public InventoryItems CompletionReward { get; set; } = new();

    [JsonSerializable("completionRewardName"), ConfigSchema.Required, Title("Completion Reward Name")]
    public string CompletionRewardName { get; set; } = "";

    [JsonSerializable("completionRewardChest"), Title("Completion Reward Chest")]
    public string CompletionRewardChest { get; set; } = "";

    [JsonSerializable("completionRewardUrl"), Title("Completion Reward URL")]
    public string CompletionRewardUrl { get; set; } = "";

    [JsonSerializable("promotedRewardId"), Title("Promoted Reward Id (Shown in InfoView)")]
    public string PromotedRewardId { get; set; } = "";

    /// <summary>Every card of every set, in set and card order.</summary>
    public IEnumerable<Card> AllCards => Sets.SelectMany(set => set.Cards);
}

/// <summary>The duplicate tokens that a duplicate card gives, by rarity.</summary>
public sealed class DuplicatesConfig
{
    [JsonSerializable("contributionCommon"), ConfigSchema.Required, Title("COMMON duplicate contribution")]
    public int ContributionCommon { get; set; }

    [JsonSerializable("contributionRare"), ConfigSchema.Required, Title("RARE duplicate contribution")]
    public int ContributionRare { get; set; }

    [JsonSerializable("contributionSuperRare"), ConfigSchema.Required, Title("SUPER RARE duplicate contribution")]
    public int ContributionSuperRare { get; set; }
}

public sealed class StartCurrencyConfig
{
    [JsonSerializable("grantToAllPlayers")]
    [Title("Grant to all players (choose false to grant only to those who see the Gacha feature for the first time)")]
    public bool ShouldGrantToAllPlayers { get; set; }

    [JsonSerializable("startGachaTokens"), Title("Gacha Tokens at Feature Start")]
    public int StartGachaTokens { get; set; }

    [JsonSerializable("startDuplicateTokens"), Title("Duplicate Tokens at Feature Start")]
    public int StartDuplicateTokens { get; set; }
}
