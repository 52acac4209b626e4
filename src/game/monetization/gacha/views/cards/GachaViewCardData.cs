namespace CorvaneModules.Gacha;

/// <summary>One card as a card widget shows it, in the reveal view or a set's page.</summary>
public sealed record GachaViewCardData
{
    public string DisplayName { get; init; } = "";

    public CardRarityEnum Rarity { get; init; }

    /// <summary>The card's picture in the cards' atlas, named as the card's id.</summary>
    public string AtlasImageName { get; init; } = "";

    /// <summary>In the reveal view: shown as a duplicate rather than as new.</summary>
    public bool CardInInventory { get; init; }

    public bool CardSeenBefore { get; init; }
}
